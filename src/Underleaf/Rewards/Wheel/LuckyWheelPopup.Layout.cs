/*
 * Builds the popup's tree and keeps the wheel and both spin buttons in fields, because ShowButtons
 * later swaps the buttons and writes the ad button's count, left empty here.
 */
using Underleaf.UiKit;

namespace Underleaf.Rewards;

public sealed partial class LuckyWheelPopup
{
    private readonly LuckyWheel wheel = new();
    private TextButton spinBtn = null!;
    private TextButton adSpinBtn = null!;

    protected override Node Build() => Kit.Popup("Lucky Wheel",
        Kit.CloseButton(HidePopup),
        Kit.Stage(900, wheel.At(0, -10)),
        Kit.PaperText("A free spin every day!", 44),
        spinBtn = Kit.Button("Free spin", DoSpinWheel).Sized(520, 140).Named("spin"),
        adSpinBtn = Kit.AdButton("", DoAdsSpinWheel).Sized(520, 140).Named("ad-spin"));
}
