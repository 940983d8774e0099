namespace Brennock;

public enum PopupShowMode { None, ScaleUp, FlyRight, FlyLeft }

/// <summary>What all popups tell the game, whatever their type.</summary>
public sealed class PopupEvents
{
    /// <summary>A popup is being closed with its animation; the click sound is wired here.</summary>
    public event Action? Dismissed;

    public static PopupEvents Current => PerRun<PopupEvents>.Value;

    internal void RaiseDismissed() => Dismissed?.Invoke();
}

/// <summary>A popup of any type, as its manager sees it.</summary>
public interface IPopup
{
    bool IsShown { get; }

    void HidePopupImmediately();
}

/// <summary>
/// A panel that is shown and hidden with a short animation over a dimmed screen. A popup says what it looks like in
/// <see cref="Build"/> and fills itself in <see cref="LoadData"/>. It stays in the scene while hidden.
/// </summary>
public abstract class PopupSingleton<T> : Singleton<T>, IPopup where T : PopupSingleton<T>
{
    public const float ANIM_TIME = 0.2f;

    private const float TransBGAlpha = 0.74f;

    private static readonly Color Dimming = Color.Hex(0x170F1E);

    private ColorBox? transBG;
    private Tween? fade;
    private Tween? move;
    private DisposableCoroutine? pendingDeactivation;

    /// <summary>Raised at the start of every hide.</summary>
    public event Action? onHidePopupAction;

    /// <summary>From a show until the next hide begins.</summary>
    public bool IsShown { get; private set; }

    /// <summary>The part that is animated: as large as the screen, with what <see cref="Build"/> made in it.</summary>
    protected Widget Panel { get; } = new Widget().Filling().Hidden();

    protected virtual PopupShowMode ShowMode => PopupShowMode.ScaleUp;

    /// <summary>What gives way while another popup stands in front: the whole panel, unless a popup says otherwise.</summary>
    protected virtual Widget Look => Panel;

    /// <summary>Whether the screen behind is dimmed and takes no input.</summary>
    protected virtual bool HasBackground => true;

    /// <summary>
    /// Whether the panel paints the whole screen opaquely once it has come in, so that nothing behind it need be drawn
    /// while it stands there.
    /// </summary>
    protected virtual bool HidesScreen => false;

    private float OffScreenX => ShowMode == PopupShowMode.FlyRight ? -Screen.Width : Screen.Width;

    public virtual void ShowPopup()
    {
        StopAnimating();
        MoveToFront();
        Panel.Interactable = Panel.Active = IsShown = true;
        if (transBG is not null)
        {
            (transBG.Active, transBG.Alpha) = (true, 0);
        }

        PopupStack.Current.Show(this, Look, transBG);

        Panel.Scale = ShowMode == PopupShowMode.ScaleUp ? 0 : 1;
        Panel.At(ShowMode is PopupShowMode.FlyRight or PopupShowMode.FlyLeft ? OffScreenX : 0, 0);
        Animate(scale: 1, x: 0, OnShowComplete);
        LoadData();
    }

    public virtual void HidePopup()
    {
        PopupEvents.Current.RaiseDismissed();
        StopAnimating();

        // A second tap during the animation must not claim a reward again.
        Panel.Interactable = IsShown = false;
        PopupStack.Current.Hide(this);
        fade = transBG?.FadeTo(0, ANIM_TIME);
        pendingDeactivation = this.Delay(ANIM_TIME, Deactivate);
        Animate(scale: 0, OffScreenX, OnHideComplete);
        onHidePopupAction?.Invoke();
    }

    public virtual void HidePopupImmediately()
    {
        StopAnimating();
        IsShown = false;
        PopupStack.Current.Hide(this);
        Deactivate();
        onHidePopupAction?.Invoke();
    }

    protected abstract Node Build();

    /// <summary>Runs on every show, right after the animation has started.</summary>
    protected abstract void LoadData();

    protected virtual void OnShowComplete() { }

    protected virtual void OnHideComplete() { }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsDestroyed)
        {
            transBG = HasBackground ? Add(new ColorBox(Dimming.WithAlpha(TransBGAlpha)).Filling(-Screen.Height).Blocking().Hidden()) : null;

            // Under a page that hides the screen, the dimming's own colour shows where the page's edges are not opaque.
            Add(HidesScreen ? Panel.With(new ColorBox(Dimming).Filling(), Build()) : Panel.With(Build()));
            Panel.HidesWhatIsBehind = HidesScreen;
        }
    }

    private void Animate(float scale, float x, Action completed)
    {
        if (ShowMode == PopupShowMode.None)
        {
            completed();
        }
        else
        {
            move = (ShowMode == PopupShowMode.ScaleUp ? Panel.ScaleTo(scale, ANIM_TIME) : Panel.MoveLocalXTo(x, ANIM_TIME)).Then(completed);
        }
    }

    private void StopAnimating()
    {
        pendingDeactivation?.Dispose();
        fade?.Kill();
        move?.Kill();
    }

    private void Deactivate()
    {
        Panel.Active = false;
        transBG?.Active = false;
    }
}
