/*
 * Turns what happens in play into analytics events: resources earned or spent, and battles won or
 * lost. The methods add the player's progress from the cached records and pass through
 * LogResourcesEvent or LogMode to LogEvent, which drops events until the service is ready.
 * Gathering and breeding are summed in the user record, and LogIdleResourcesEvent sends and clears
 * those sums.
 */
using Underleaf.Records;

namespace Underleaf.Services;

public sealed partial class FirebaseManager
{
    public const string EVENT_CHANGE_RS = "resources";
    public const string PARAMS_NEST_LEVEL = "level";
    public const string PARAMS_CAMPAIGN_LEVEL = "campaign_level";
    public const string PARAMS_INOUT = "inout";
    public const string PARAMS_WHERE = "where";
    public const string PARAMS_WHY = "why";
    public const string PARAMS_ITEM_TYPE = "item_type";
    public const string PARAMS_AMOUNT = "amount";

    /// <summary>Reports something earned (<paramref name="isIn"/>) or spent. An amount of nothing is not reported.</summary>
    public static void LogResourcesEvent(
        ResourceLogType itemType, long amount, bool isIn, ResourceLogWhy why, ResourceLogWhere where)
    {
        if (amount > 0)
        {
            LogEvent(
                EVENT_CHANGE_RS,
                new(PARAMS_NEST_LEVEL, NewUserData.Cache.level),
                new(PARAMS_CAMPAIGN_LEVEL, CampaignData.Cache.currentLevel),
                new(PARAMS_INOUT, isIn ? 0 : 1),
                new(PARAMS_WHY, why),
                new(PARAMS_WHERE, where),
                new(PARAMS_ITEM_TYPE, itemType),
                new(PARAMS_AMOUNT, amount));
        }
    }

    /// <summary>Reports what the workers have gathered and breeding has cost since the last report.</summary>
    public static void LogIdleResourcesEvent()
    {
        // Without this check the events would be dropped but the counters still cleared, and the
        // sums lost.
        if (Ready is null)
        {
            return;
        }

        var user = NewUserData.Load();
        Report(ResourceLogType.rice, ref user.RiceCollectedNum, ResourceLogWhy.idle);
        Report(ResourceLogType.weed, ref user.WeedCollectedNum, ResourceLogWhy.idle);
        Report(ResourceLogType.rice, ref user.RiceBreedNum, ResourceLogWhy.breed);
        Report(ResourceLogType.weed, ref user.WeedBreedNum, ResourceLogWhy.breed);
        // Stores the zeroes, so that a later run does not report the same amounts again.
        user.Save();

        static void Report(ResourceLogType type, ref int counter, ResourceLogWhy why)
        {
            // Only idle counts as earned, so breeding goes out with an inout of 1. A counter of 0
            // sends nothing.
            LogResourcesEvent(type, counter, isIn: why == ResourceLogWhy.idle, why, ResourceLogWhere.main);
            counter = 0;
        }
    }

    public static void LogArenaEvent(bool isWin) =>
        LogMode("arena", isWin, NewUserData.Cache.battlePlayedNum, new Parameter("arena_rank", NewUserData.Cache.rank));

    public static void LogUnderAttackEvent(bool isWin) =>
        LogMode("underattack", isWin, UnderAttackDatas.Cache.totalUnderAttackTimes);

    public static void LogInvasionEvent(bool isWin) => LogMode("invasion", isWin, RareBugAttackData.Cache.totalInvasionTimes);

    public static void LogCampaignEvent(bool isWin)
    {
        var campaign = CampaignData.Cache;
        // A stored level of 4 goes out as 5 here, but as 4 in a resource event.
        LogMode("campaign", isWin, campaign.totalBattlePlayed, new Parameter(PARAMS_CAMPAIGN_LEVEL, campaign.currentLevel + 1));
    }

    public static void LogWeeklyEvent(bool isWin) => LogMode("weeklyevent", isWin, WeeklyEventData.Cache.playTimes);

    /// <summary>
    /// For "arena" this sends mode_arena with arena_times, then arena_rank, then arena_winlose as
    /// "win" or "lose".
    /// </summary>
    private static void LogMode(string mode, bool isWin, long times, params ReadOnlySpan<Parameter> details) =>
        LogEvent($"mode_{mode}", [new($"{mode}_times", times), .. details, new($"{mode}_winlose", isWin ? "win" : "lose")]);
}
