using Underleaf.UiKit;

namespace Underleaf.Tutorial;

public enum TutorialType { Dialog, GestureSuggest, SafeSpace }

/// <summary>A step of a scripted tutorial. The main tutorial's stages are <see cref="GameObjectTutorial"/>s instead.</summary>
public sealed record BaseStep(int stepId, TutorialType type, string content, string character);

/// <summary>Points at one button and lets nothing else be pressed until that one has been.</summary>
public sealed class SafeSpaceTutorial : PopupSingleton<SafeSpaceTutorial>
{
    /// <summary>Time for the button's own popup to finish opening.</summary>
    private const float PointDelay = 0.4f;

    private Button? target;
    private TutorialHand? marker;
    private Routine? pointing;
    private Action? onComplete;

    protected override PopupShowMode ShowMode => PopupShowMode.None;
    protected override bool HasBackground => false;

    public void Show(Button button)
    {
        LetGo();
        target = button;
        ShowPopup();
    }

    public void SetOnCompleteAction(Action? action) => onComplete = action;

    protected override Node Build() => new Widget().Filling().Blocking();

    protected override void LoadData() => pointing = this.CallWithDelay(Point, PointDelay);

    private void Point()
    {
        target!.Clicked += Complete;

        // Towards the right end, past the words that the middle holds.
        marker = target.Add(new TutorialHand().At(target.Size.X / 2 - target.Size.Y * 0.3f, 0));
    }

    private void Complete()
    {
        // The button's own work may have had the next one pointed at already.
        if (marker is not null)
        {
            LetGo();
            HidePopupImmediately();
            onComplete?.Invoke();
        }
    }

    private void LetGo()
    {
        pointing?.Stop();
        marker?.DestroyNow();
        target?.Clicked -= Complete;
        (target, marker) = (null, null);
    }
}
