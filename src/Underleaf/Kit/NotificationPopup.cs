namespace Underleaf.UiKit;

/// <summary>The toast: the one way to tell the player something short. It survives scene loads.</summary>
public sealed class NotificationPopup : Singleton<NotificationPopup>
{
    private const int CanvasOrder = 200;
    private const float SlideTime = 0.25f;
    private const float ShowTime = 1.5f;

    /// <summary>What a toast shows when no icon is named for its message.</summary>
    private static readonly Picture Notice = "icons/info";

    private readonly Label notification = Kit.Text("", 44).Tinted(Palette.Paper).Within(820);
    private readonly Image icon = Kit.Image(Notice, 80);
    private readonly Widget panel;
    private Sequence? showUp;
    private DisposableCoroutine? disableCor;

    public NotificationPopup()
    {
        panel = Kit.Toast(icon, notification).Hidden();
        Add(new Canvas(CanvasOrder, panel));
    }

    /// <summary>Shows a text beside an icon of what it is about, unless it is showing already.</summary>
    public static void Show(string text, Picture? about = null) => I.Present(text, about ?? Notice);

    private void Present(string text, Picture about)
    {
        if (panel.Active && notification.Text == text)
        {
            return;
        }

        (notification.Text, icon.Picture, panel.Active) = (text, about, true);
        panel.At(0, -200).Alpha = 0;
        showUp?.Kill();
        showUp = new Sequence(this).Append(panel.MoveLocalYTo(0, SlideTime)).Join(panel.FadeTo(1, SlideTime));
        disableCor?.Dispose();
        disableCor = this.Delay(ShowTime, () => panel.Active = false);
    }
}
