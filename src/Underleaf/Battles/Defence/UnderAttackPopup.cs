/*
 * Presents the announced attack and lets the player fight or put it off. LoadData fills the rows
 * from the saved record, while UnderAttackController sends the clock text each second through
 * ShowTimeLeft. Closing or choosing Later hides the popup without stopping that countdown, so the
 * penalty still falls due.
 */
using Underleaf.Colony;
using Underleaf.Records;
using Underleaf.UiKit;

namespace Underleaf.Battles;

/// <summary>Offers the defence against an announced attack: who comes, what is at stake, and how long there is to answer.</summary>
public sealed class UnderAttackPopup : PopupSingleton<UnderAttackPopup>
{
    private readonly Matchup matchup = new("ui/versus");
    private readonly Amount txtCDTime = Kit.Counter(Icon.Clock);
    private readonly DefenceRewardRow winRewards = new();
    private readonly PenaltyRow penalty = new(icon => Kit.Amount(icon, 52));

    public void ShowTimeLeft(string time) => txtCDTime.Text = time;

    protected override Node Build() => Kit.Popup("Under attack!",
        Kit.CloseButton(HidePopup),
        Kit.Row(Kit.PaperText("Defend your colony within", 42), txtCDTime),
        matchup,
        Kit.Column(Kit.PaperText("Win to earn", 44).Tinted(Palette.DarkGreen), winRewards).Spaced(10),
        Kit.Inset(Kit.Row(Kit.PaperText("Or lose", 44), penalty).Spaced(40)).Sized(Kit.PopupContentWidth, null),
        Kit.Row(
            Kit.Button("Later", HidePopup, ButtonStyle.Paper).Sized(340, 150).Named("defend-later"),
            new TextButton("Start", ButtonStyle.Primary, "icons/shield").OnClick(BtnStart).Sized(476, 150).Named("defend")));

    protected override void LoadData()
    {
        var attack = UnderAttackDatas.Cache;
        matchup.Show(attack.infoOtherPlayer);
        winRewards.Show(attack);
        penalty.Show(attack);
    }

    private void BtnStart()
    {
        HidePopup();
        // The countdown must stop before the battle, or it could run out and charge the penalty
        // for an attack being fought. The mode change then starts the defence.
        UnderAttackController.I.StopUnderAttack();
        GameManager.Instance.GameMode = GameMode.Defend;
    }
}
