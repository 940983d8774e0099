/*
 * Keeps the player's standing in analytics as user properties: progress, rank, play counts and
 * collection. The setters end in SetProperty, which sends at once, past the event queue, and only
 * when the service is ready. Combat power and bug counts are read from the user cache, so that
 * must be up to date before the call; the other values come from the caller.
 */
using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Services;

public sealed partial class FirebaseManager
{
    public const string PROPERTY_MAX_NEST_LEVEL = "n_lv";
    public const string PROPERTY_MAX_CAMPAIGN_LEVEL = "m_c_lv";
    public const string PROPERTY_INVASION_TIMES = "m_i_t";
    public const string PROPERTY_ARENA_RANK = "m_a_r";
    public const string PROPERTY_UNDERATTACK_TIMES = "m_ua_t";
    public const string PROPERTY_COMBAT_POINT = "c_p";
    public const string PROPERTY_BUG_UNCOMMON_COUNT = "b_c_c";
    public const string PROPERTY_BUG_RARE_COUNT = "b_r_c";
    public const string PROPERTY_BUG_EPIC_COUNT = "b_e_c";
    public const string PROPERTY_BUG_LEGENDARY_COUNT = "b_l_c";
    public const string PROPERTY_ADS_COUNT = "ac";
    public const string PROPERTY_WEEKLY_EVENT_TIMES = "m_we_t";

    public static void SetMaxNestLevel(int level) => SetProperty(PROPERTY_MAX_NEST_LEVEL, level);

    public static void SetMaxCampaignLevel(int level) => SetProperty(PROPERTY_MAX_CAMPAIGN_LEVEL, level);

    public static void SetAdsCount(long count) => SetProperty(PROPERTY_ADS_COUNT, count);

    public static void SetTotalInvasionTimes(int count) => SetProperty(PROPERTY_INVASION_TIMES, count);

    public static void SetPropertyRank(int rank) => SetProperty(PROPERTY_ARENA_RANK, rank);

    public static void SetPropertyUnderAttackTimes(int count) => SetProperty(PROPERTY_UNDERATTACK_TIMES, count);

    public static void SetWeeklyEvent(int count) => SetProperty(PROPERTY_WEEKLY_EVENT_TIMES, count);

    public static void UpdateCPProperty() => SetProperty(PROPERTY_COMBAT_POINT, NewUserData.Cache.CombatPower);

    /// <summary>Counts the bugs of a rarity that the player has cards of. Limited bugs are not counted.</summary>
    public static void SetBugCount(GeneralRarity rarity)
    {
        // Another rarity has no property, so the call ends without sending anything.
        var property = rarity switch
        {
            GeneralRarity.Uncommon => PROPERTY_BUG_UNCOMMON_COUNT,
            GeneralRarity.Rare => PROPERTY_BUG_RARE_COUNT,
            GeneralRarity.Epic => PROPERTY_BUG_EPIC_COUNT,
            GeneralRarity.Legendary => PROPERTY_BUG_LEGENDARY_COUNT,
            _ => null,
        };
        if (property is not null)
        {
            // Level 0 already counts as owned; only a negative level is left out. Levels of -1, 0
            // and 3 give a count of 2.
            SetProperty(property, GameDesign.Bugs.CollectableOf(rarity).Count(bug => NewUserData.Cache.GetBugLevel(bug) >= 0));
        }
    }

    /// <summary>
    /// A value set before the service is ready is dropped, not kept for later; the next call of its
    /// setter sends a new one.
    /// </summary>
    private static void SetProperty(string name, long value) => Ready?.service.SetUserProperty(name, $"{value}");
}
