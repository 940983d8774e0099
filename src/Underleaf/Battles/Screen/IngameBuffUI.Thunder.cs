/*
 * Gives the skill button its thunder. UpdateThunderLoadingImg turns the saved kills into the gauge
 * and into isAvailable, and a click then follows one of three paths: a free strike that spends the
 * kills, a strike for an ad, or a notice that the day's ads are used up.
 */
using Underleaf.Records;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Battles;

// The arena's half: thunder is free after enough kills, and costs an ad before.
public sealed partial class IngameBuffUI
{
    /// <summary>
    /// A float, so that the division keeps its fraction: 250 kills fill a quarter of the gauge,
    /// where whole numbers would give 0.
    /// </summary>
    private const float KillsPerThunder = 1000;

    /// <summary>
    /// Set only together with the gauge, so a click goes by the kills as last drawn.
    /// </summary>
    private bool isAvailable;

    public static IngameBuffUI Thunder()
    {
        var skill = new IngameBuffUI("icons/thunder", "thunder");
        skill.Button.Clicked += skill.CallThunder;
        return skill;
    }

    public void UpdateThunderLoadingImg()
    {
        gauge.FillAmount = Math.Clamp(NewUserData.Cache.EnemyAntsKilledNum / KillsPerThunder, 0, 1);
        isAvailable = gauge.FillAmount >= 1;
        SetUIButton(!isAvailable);
        OnCheckArenaBuffAdLeft();
    }

    public void OnCheckArenaBuffAdLeft() => ShowAdsLeft(PurchaseData.Cache.arenaBuffAdWatched, ArenaProperties.BUFF_AD_PER_DAY);

    public void SetCanStrikeThunder(bool canStrike) => Button.Interactable = canStrike;

    /// <summary>Only looks like a use: the gauge empties and refills.</summary>
    public void ActiveSkill() => CoolDown(() => Button.Interactable = true);

    private void CallThunder()
    {
        if (isAvailable)
        {
            var user = NewUserData.Load();
            // A free strike spends all kills, including those beyond the needed number: 1300 also
            // become 0.
            user.EnemyAntsKilledNum = 0;
            user.Save();
            AntBattleManager.I.CallThunder(isEnemy: true);
        }
        else if (PurchaseData.Load().arenaBuffAdWatched < ArenaProperties.BUFF_AD_PER_DAY)
        {
            AdsManager.I.ShowRewardedAd(StrikeForAd, RewardLogWhy.ingame_buff);
        }
        else
        {
            NotificationPopup.Show($"You have already watched {ArenaProperties.BUFF_AD_PER_DAY} times this day", "icons/ad");
        }
    }

    /// <summary>
    /// Strikes without touching the kills, so the gauge keeps its progress. The ad is counted and
    /// saved here, and the number on the button is then refreshed from the new count.
    /// </summary>
    private void StrikeForAd()
    {
        AntBattleManager.I.CallThunder(isEnemy: true);
        var purchases = PurchaseData.Load();
        purchases.arenaBuffAdWatched++;
        purchases.Save();
        OnCheckArenaBuffAdLeft();
    }
}
