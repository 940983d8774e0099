using Underleaf.Design;
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Campaign;

/// <summary>A stage as its win screen shows it, once the win has been booked.</summary>
/// <param name="Number">The stage's number, from 1.</param>
public sealed record WonStage(int Number, CampaignRewardModel Reward);

/// <summary>What the end of a battle changes in the player's records.</summary>
public static class CampaignProgress
{
    /// <summary>What the next stage pays.</summary>
    public static CampaignRewardModel Reward
    {
        get
        {
            var campaign = CampaignData.Cache;
            var stages = GameDesign.WorldMaps.SelectWorldmap(campaign.WorldMapStatus[0]);
            return campaign.IsBossStage
                ? stages.GetLevelBossData(campaign.currentBossLevel - 1).Reward
                : stages.GetLevelCampaignData(campaign.currentCampaignLevel).Reward;
        }
    }

    /// <summary>Whether the next stage can be started without a visit to the world map.</summary>
    public static bool IsNextStageOpen => CampaignData.Cache is { WorldMapStatus: [var map, not 0] } campaign
        && campaign.currentLevel < GameDesign.WorldMaps.AllLevel(map);

    /// <summary>
    /// Books a battle the moment it ends: it is counted and, when it was won, the stage's reward and the next stage are
    /// saved in the same frame. The screens that follow only show what was booked, so a game that dies on them loses
    /// nothing, and nothing is paid twice.
    /// </summary>
    /// <returns>The stage won, or null after a loss.</returns>
    public static WonStage? Book(bool isWin)
    {
        CountBattle(isWin);
        if (!isWin)
        {
            return null;
        }

        var won = new WonStage(CampaignData.Cache.currentLevel + 1, Reward);
        Pay(won.Reward);
        UpdateDataCampaign();
        return won;
    }

    public static void CountBattle(bool isWin)
    {
        var campaign = CampaignData.Load();
        campaign.totalBattlePlayed++;
        campaign.Save();
        FirebaseManager.LogCampaignEvent(isWin);
    }

    private static void Pay(CampaignRewardModel reward)
    {
        var user = NewUserData.Load();
        user.LarvalNum += reward.Exp;
        user.RiceNum += reward.Rice;
        user.WeedNum += reward.Weed;
        user.GemNum += reward.Gem;
        if (reward.BugFragment is { NameBug: not BugsEnum.None, Quantity: > 0 } cards)
        {
            user.AddGeneralBugCard(cards.NameBug, cards.Quantity);
        }

        user.Save();
        LogIncome(ResourceLogType.larval, reward.Exp);
        LogIncome(ResourceLogType.rice, reward.Rice);
        LogIncome(ResourceLogType.weed, reward.Weed);
        LogIncome(ResourceLogType.gem, reward.Gem);
    }

    /// <summary>Moves on to the next stage and, after a map's last, to the next map.</summary>
    public static void UpdateDataCampaign()
    {
        var campaign = CampaignData.Load();
        campaign.currentIdleEarn = IdleReward.Earned(IdleReward.Elapsed, IdleReward.Rate, campaign.currentIdleEarn);
        if (campaign.IsBossStage)
        {
            campaign.currentBossLevel++;
        }
        else
        {
            campaign.currentCampaignLevel++;
        }

        campaign.currentLevel++;
        var map = campaign.WorldMapStatus[0];
        if (campaign.currentLevel >= GameDesign.WorldMaps.AllLevel(map))
        {
            (campaign.WorldMapStatus, campaign.currentBossLevel, campaign.currentCampaignLevel) = ([map + 1, 0], 1, 0);
        }

        campaign.Save();
        FirebaseManager.SetMaxCampaignLevel(campaign.currentLevel);
        AdjustManager.I.TrackEvent(GameAdjustEvent.CampaignLevelUp);
    }

    private static void LogIncome(ResourceLogType type, int amount) =>
        FirebaseManager.LogResourcesEvent(type, amount, isIn: true, ResourceLogWhy.win, ResourceLogWhere.campaign);
}
