namespace Underleaf.UiKit;

/// <summary>The toast: the one way to tell the player something short. It survives scene loads.</summary>
public sealed class NotificationPopup : Singleton<NotificationPopup>
{
    private const int CanvasOrder = 200;
    private const float SlideTime = 0.25f;
    private const float ShowTime = 1.5f;

    private readonly Label notification = Kit.Text("", 44).Tinted(Palette.Paper).Within(900);
    private readonly Widget panel;
    private Sequence? showUp;
    private DisposableCoroutine? disableCor;

    public NotificationPopup()
    {
        panel = new Widget(Kit.Background("ui/toast"), notification).Padded(60, 30).Hidden();
        Add(new Canvas(CanvasOrder, panel));
    }

    /// <summary>Shows a text, unless it is showing already.</summary>
    public static void Show(string text) => I.Present(text);

    private void Present(string text)
    {
        if (panel.Active && notification.Text == text)
        {
            return;
        }

        (notification.Text, panel.Active) = (text, true);
        panel.At(0, -200).Alpha = 0;
        showUp?.Kill();
        showUp = new Sequence(this).Append(panel.MoveLocalYTo(0, SlideTime)).Join(panel.FadeTo(1, SlideTime));
        disableCor?.Dispose();
        disableCor = this.Delay(ShowTime, () => panel.Active = false);
    }
}
