using Underleaf.UiKit;

namespace Underleaf.Services;

public sealed partial class LoadingManager
{
    private const int CanvasOrder = 100;

    /// <summary>The picture that fills the loading screen, by far the slowest of its pictures to rasterise.</summary>
    public const string Backdrop = "ui/loading";
    private const string Logo = "ui/logo";
    private const string BarFill = "ui/bar-green";

    private readonly Bar loadingBar = Kit.Bar(800, 76, BarFill);
    private readonly Canvas screen;

    public LoadingManager()
    {
        screen = Add(new Canvas(
            CanvasOrder,
            new Image(Backdrop).Filling().Blocking(),
            new Image(Logo).Docked(Anchor.Top, 0, 200),
            loadingBar.Docked(Anchor.Bottom, 0, 170)));
        screen.HidesAllBelow = true;
        Add(new Canvas(CanvasOrder, BlankLoadingImage));

        // The screen may be shown before its first frame runs, and it should not appear without its figure.
        UpdateRatio(0);
    }

    /// <summary>
    /// The loading screen as its first frame shows it, drawn ahead by <c>Playtest first-frame</c>: the window shows it
    /// while the game is being built. A change to the screen's pictures or layout calls for drawing it again.
    /// </summary>
    public const string FirstFrame = "first-frame.png";

    /// <summary>Every picture of the loading screen, which the start reads ahead while the window opens.</summary>
    public static string[] Pictures => [Backdrop, Logo, BarFill, Kit.BarTrack];

    /// <summary>The curtain. It swallows all input for as long as it is up.</summary>
    public ColorBox BlankLoadingImage { get; } = new ColorBox(Palette.Dim.WithAlpha(1)).Filling().Blocking().Hidden();
}
