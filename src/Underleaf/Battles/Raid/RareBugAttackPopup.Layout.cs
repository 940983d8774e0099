/*
 * Arranges the raid popup in Build, leaving the texts and prizes empty until LoadData fills them
 * from the raid's record. The card with the bug's stats is a Dialog of its own, so Later and the
 * close button dismiss only the card while the arrow stays. Attack goes through StartAttacking,
 * which swaps the card for the health bar.
 */
using Underleaf.MainScreen;
using Underleaf.UiKit;

namespace Underleaf.Battles;

public sealed partial class RareBugAttackPopup
{
    private readonly BugCard bugCard = new(width: 330);
    private readonly Amount cpText = Kit.Amount(Icon.Power, 52);
    private readonly Amount atkText = Kit.Amount("icons/attack", 46);
    private readonly Amount hpText = Kit.Amount("icons/heart", 46);
    private readonly Label mineText = Kit.PaperText("", 42);
    private readonly Amount gemReward = Kit.Prize(Icon.Gem);
    private readonly Amount larvalReward = Kit.Prize(Icon.Larva);
    private readonly CardPrize bugReward = new();
    private readonly TargetIndicator targetIndicator;
    private readonly BugHealthUI bugHealthUI = new();
    private readonly FinishRareBugAttackPopup finishRareBugAttackPopup = new();
    /// <summary>
    /// Null until Build has run, because its buttons are bound to methods of this instance, which a
    /// field initializer cannot reach. The methods that open or close the card rely on Build having
    /// come first.
    /// </summary>
    private Dialog statPopup = null!;

    // The arrow to the bug keeps below the bug's health bar.
    public RareBugAttackPopup() =>
        targetIndicator = new() { Room = () => new(Screen.Rect.Min, new(Screen.Rect.Max.X, bugHealthUI.CanvasRect.Min.Y)) };

    protected override Node Build()
    {
        cpText.Label.Color = Palette.Gold;
        statPopup = new Dialog(Kit.Popup("Rare bug raid!",
            Kit.CloseButton(CloseStatPopup),
            mineText,
            Kit.Stage(540, bugCard.At(-205, 10), Kit.Column(cpText, atkText, hpText).Aligned(Anchor.Left).Spaced(36).At(185, 0)),
            Kit.PaperText("Drive it off to earn", 44).Tinted(Palette.DarkGreen),
            Kit.Row(gemReward, larvalReward, bugReward),
            Kit.Row(
                Kit.Button("Later", CloseStatPopup, ButtonStyle.Paper).Sized(340, 150).Named("raid-later"),
                new TextButton("Attack", ButtonStyle.Red, "icons/swords")
                    .OnClick(StartAttacking).Sized(476, 150).Named("raid-attack"))));
        return new Widget(targetIndicator, bugHealthUI.Docked(Anchor.Top, 0, 290), statPopup, finishRareBugAttackPopup).Filling();
    }
}
