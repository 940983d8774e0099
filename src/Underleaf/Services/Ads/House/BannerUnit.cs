/*
 * Shows a strip with a bug's portrait and a tip along the bottom, and shrinks the safe area while
 * it is up. The constructor builds the canvas once, hidden, and each Present only swaps the
 * picture and tip. Present also arms one timer that loads again; Hide stops it and gives the full
 * screen back.
 */
using Underleaf.UiKit;

namespace Underleaf.Services;

/// <summary>A slim strip along the bottom. It takes its room out of the safe area, so it covers no control.</summary>
internal sealed class BannerUnit : HouseAdUnit
{
    private const float Height = 104;
    private const float RefreshTime = 60;

    /// <summary>Over every scene, but under the loading screen and the curtain.</summary>
    private const int CanvasOrder = 90;

    private readonly Image portrait = Kit.Image(null, 84);
    private readonly Label tip = new Label("", 34) { Color = Palette.Paper, Align = Anchor.Left }.Growing();
    private readonly Canvas canvas;
    private Routine? refresh;

    public BannerUnit(AdInfo info) : base(info)
    {
        var strip = Kit.Row(
            new ColorBox(Palette.Pill).Filling(),
            new ColorBox(Palette.Ink).Sized(Screen.Width, 6).Docked(Anchor.Top),
            new Widget(Kit.Image("ui/disc", 84).Tinted(Palette.Paper), portrait.Scaled(0.86f)),
            tip,
            AdCopy.Mark());
        canvas = Add(new Canvas(CanvasOrder, strip).Hidden());
        strip.Spaced(20).Sized(Screen.Width, Height).Padded(Kit.Margin, 6, Kit.Margin, 0).Docked(Anchor.Bottom).Blocking();
        strip.HidesWhatIsBehind = true;
    }

    public override void Hide()
    {
        refresh?.Stop();
        (canvas.Active, Screen.SafeArea) = (false, Screen.Rect);
    }

    protected override void Present()
    {
        var copy = AdCopy.Pick();
        (portrait.Picture, tip.Text, canvas.Active) = (UIData.BugUISpriteDict[copy.Bug], copy.Tip, true);
        // The bottom edge rises by the strip's 104 units, measured from the full screen, so
        // repeated shows do not add up.
        Screen.SafeArea = Screen.Rect with { Min = Screen.Rect.Min + new Vector2(0, Height) };
        refresh?.Stop();
        // This only loads: the strip keeps its old copy until Show is called again.
        refresh = this.CallWithDelay(Load, RefreshTime);
    }
}
