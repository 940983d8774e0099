/*
 * Reports a lapsed attack whose penalty UnderAttackController has already taken, so this popup
 * only reads the record. The attacker and amounts are still there, since ending an attack resets
 * just its flag and start time.
 */
using Underleaf.Records;
using Underleaf.UiKit;

namespace Underleaf.Battles;

/// <summary>Tells the player what an attack that nobody answered has taken.</summary>
public sealed class UnderAttackPenaltyPopup : PopupSingleton<UnderAttackPenaltyPopup>
{
    private readonly Matchup matchup = new("icons/skull");
    private readonly PenaltyRow penalty = new(icon => Kit.Prize(icon, 280));

    protected override Node Build() => Kit.Popup(Kit.Ribbon("Plundered!", "ui/ribbon-grey"),
        Kit.CloseButton(BtnOK),
        matchup,
        Kit.PaperText("Nobody defended the colony, and the attackers carried off", 44).Wrapped(760),
        penalty,
        Kit.Button("OK", BtnOK).Sized(400, 150).Named("ok"));

    protected override void LoadData()
    {
        matchup.Show(UnderAttackDatas.Cache.infoOtherPlayer);
        penalty.Show(UnderAttackDatas.Cache);
    }

    private void BtnOK()
    {
        // The countdown ended with the lapse; this starts the next wait.
        UnderAttackController.I.StartUnderAttack();
        HidePopup();
    }
}
