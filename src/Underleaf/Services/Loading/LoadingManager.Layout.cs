using Underleaf.UiKit;

namespace Underleaf.Services;

public sealed partial class LoadingManager
{
    private const int CanvasOrder = 100;

    private readonly Bar loadingBar = Kit.Bar(800, 76, "ui/bar-green");
    private readonly Canvas screen;

    public LoadingManager()
    {
        screen = Add(new Canvas(
            CanvasOrder,
            new Image("ui/loading").Filling().Blocking(),
            new Image("ui/logo").Docked(Anchor.Top, 0, 200),
            loadingBar.Docked(Anchor.Bottom, 0, 170)));
        screen.HidesAllBelow = true;
        Add(new Canvas(CanvasOrder, BlankLoadingImage));
    }

    /// <summary>The curtain. It swallows all input for as long as it is up.</summary>
    public ColorBox BlankLoadingImage { get; } = new ColorBox(Palette.Dim.WithAlpha(1)).Filling().Blocking().Hidden();
}
