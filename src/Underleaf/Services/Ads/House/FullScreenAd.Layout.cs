/*
 * Lays out the full-screen ad from its bug, tip and kind. Build runs from OnCreate and fills the
 * two button fields that the routines started in OnEnable switch on and off, so it must come
 * first.
 */
using Underleaf.Design;
using Underleaf.UiKit;

namespace Underleaf.Services;

internal sealed partial class FullScreenAd
{
    private const int CanvasOrder = 300;

    private readonly Bar progress = Kit.Bar(640, 84, "ui/bar-green");
    private Button closeBtn = null!;
    private Button continueBtn = null!;

    private Canvas Build()
    {
        var bug = GameDesign.Bugs.GetBugModel(copy.Bug);
        var hue = Palette.Of(bug.Rarity);
        var rays = Kit.Image("ui/rays", 1700).Tinted(hue.WithAlpha(0.4f)).At(0, 170);
        var portrait = Kit.Image(UIData.BugUISpriteDict[copy.Bug], 620).At(0, 170).Turned(-4);
        // Game time is suspended while the ad is up, so both tweens run in real time. The rays
        // turn an even 15 degrees a second, so the loop shows no seam; the portrait, set at -4,
        // swings to 4 and back.
        rays.RotateBy(-360, 24).Eased(Ease.Linear).Looped(Tween.Forever).InRealTime();
        portrait.RotateBy(8, 1.4f).Eased(Ease.InOutSine).Looped(Tween.Forever, LoopMode.Yoyo).InRealTime();
        // The bar and the hidden continue button both sit at the bottom; the end of the countdown
        // swaps them.
        progress.Active = isRewarded;
        return new Canvas(
            CanvasOrder,
            new ColorBox(Color.Hex(0x2C1B4D)).Filling().Blocking(),
            rays,
            Kit.Image("ui/glow", 1100).Tinted(hue).At(0, 170),
            new Image("ui/logo").Sized(620, null).Docked(Anchor.Top, 0, 130),
            portrait,
            Kit.Popup(
                bug.Name,
                Kit.Row(Kit.Image(Icon.Of(bug.Type), 64), Kit.Text($"{bug.Rarity} {bug.Type}", 46).Tinted(hue)).Spaced(12),
                Kit.PaperText(copy.Tip, 48).Wrapped(700)).Docked(Anchor.Bottom, 0, 250),
            progress.Docked(Anchor.Bottom, 0, 90),
            continueBtn = Kit.Button(isRewarded ? "Claim reward" : "Back to the game", Close)
                .Docked(Anchor.Bottom, 0, 60).Named("finish-ad").Hidden(),
            AdCopy.Mark().Docked(Anchor.TopLeft, 36, 56),
            closeBtn = Kit.CloseButton(Close).Docked(Anchor.TopRight, Kit.Margin, Kit.Margin).Named("close-ad"))
        {
            HidesAllBelow = true,
        };
    }
}
