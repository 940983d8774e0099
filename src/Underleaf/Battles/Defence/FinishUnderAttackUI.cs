/*
 * Settles a fought defence and shows how it went. VictoryNoti or FailNoti moves the resources
 * through DefenceStakes, fills the matching row and hands over to Noti, which opens the dialog on
 * one of its two columns. Both buttons lead to HidePopup, which closes the dialog and returns the
 * game to its main mode. Nothing here remembers that a result was settled, so each call pays or
 * charges again: call one of them once per battle.
 */
using Underleaf.Colony;
using Underleaf.Records;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Battles;

/// <summary>The result of a defence. Opening it pays the rewards or takes the penalty.</summary>
public sealed class FinishUnderAttackUI : ResultDialog
{
    private readonly DefenceRewardRow rewards = new();
    private readonly PenaltyRow penalty = new(icon => Kit.Prize(icon, 280));
    private readonly Widget victoryPopup;
    private readonly Widget failPopup;

    public FinishUnderAttackUI() => Frame(
        TrophyLine(),
        victoryPopup = Kit.Column(
            Kit.PaperText("Your colony is safe!", 44),
            rewards,
            Kit.Button("Claim", HidePopup).Sized(460, 150).Named("claim")),
        failPopup = Kit.Column(
            Kit.PaperText("The attackers got into your stores", 44),
            penalty,
            Kit.Button("Return", HidePopup, ButtonStyle.Secondary).Sized(460, 150).Named("return")));

    public void VictoryNoti(UnderAttackDatas datas, long oldTrophy)
    {
        DefenceStakes.PayRewards(datas);
        rewards.Show(datas);
        Noti(isWin: true, oldTrophy);
    }

    public void FailNoti(UnderAttackDatas datas, long oldTrophy)
    {
        Log.Info("FailNoti: ");
        DefenceStakes.TakePenalty(datas);
        penalty.Show(datas);
        Noti(isWin: false, oldTrophy);
    }

    public void HidePopup()
    {
        AudioManager.I.PlayClickBtn();
        AdsManager.I.ShowInterstitial("inter_finish_underAttack");
        Active = false;
        GameManager.Instance.GameMode = GameMode.Main;
    }

    /// <summary>
    /// Shared ending of both results. Exactly one column is left active, so an earlier result's
    /// column cannot stay visible, and the trophy line animates from the count held before the
    /// battle.
    /// </summary>
    private void Noti(bool isWin, long oldTrophy)
    {
        AudioManager.I.Play(isWin ? SoundID.Win : SoundID.Lose);
        (victoryPopup.Active, failPopup.Active) = (isWin, !isWin);
        Open(isWin);
        AnimateRankNum(oldTrophy);
    }
}
