/*
 * Lays out the older offer: a countdown on the screen and a dialog with the attacker, the prizes
 * and the penalty. The field initialisers run before the constructor calls Build, so the widgets
 * exist when it places them. Build itself assigns the dialog and the penalty container, which are
 * null until then.
 */
using Underleaf.UiKit;

namespace Underleaf.Battles;

public sealed partial class UnderAttackManager
{
    private const float PrizeWidth = 198;

    private readonly AvatarPlayer attacker = new(220, Anchor.Bottom, Kit.Text("", 44).Within(600));
    private readonly Amount riceReward = Kit.Prize(Icon.Rice, PrizeWidth);
    private readonly Amount weedReward = Kit.Prize(Icon.Weed, PrizeWidth);
    private readonly CardPrize bugReward = new(PrizeWidth);
    private readonly PenaltyRow penalty = new(icon => Kit.Amount(icon, 52));
    /// <summary>
    /// Docked outside the dialog, so it can keep counting after the player closes the offer.
    /// </summary>
    private readonly Amount countDownText = Kit.Counter("icons/warning").Hidden();
    private readonly Amount popupCountDownText = Kit.Counter(Icon.Clock);
    private Widget losePenaltyContainer = null!;
    private Dialog underAttackPopup = null!;

    /// <summary>
    /// The gem prize is a constant set once here; Init refreshes the other prizes for each attack.
    /// </summary>
    private SafeArea Build() => new(
        countDownText.Docked(Anchor.Top, 0, 330),
        underAttackPopup = new Dialog(Kit.Popup("Enemy at the gate",
            Kit.CloseButton(Close),
            popupCountDownText,
            Kit.Stage(370, attacker),
            Kit.Row(riceReward, weedReward, Kit.Prize(Icon.Gem, PrizeWidth).Of(GemReward), bugReward).Spaced(16),
            losePenaltyContainer = Kit.Inset(Kit.Row(Kit.PaperText("Or lose", 44), penalty).Spaced(40))
                .Sized(Kit.PopupContentWidth, null),
            Kit.Row(
                Kit.Button("Later", Close, ButtonStyle.Paper).Sized(340, 150).Named("older-later"),
                Kit.Button("Fight", Fight).Sized(476, 150).Named("older-fight")))));
}
