using Underleaf.Design;

namespace Underleaf.Records;

/// <summary>
/// The player's profile. These fields are the save file, key for key and in order, so even the unused ones stay. Where a
/// field has a property, write through the property: it clamps and tells the rest of the game.
/// </summary>
public sealed partial class NewUserData : BaseData<NewUserData>
{
    /// <summary>The lucky wheel's spins for an ad, each day.</summary>
    public const int AdSpinsPerDay = 5;

    public int riceAntNum;
    public int weedAntNum;
    public long riceNum;
    public long weedNum;
    public long gemNum;
    public long larvalNum;

    /// <summary>The nest's level.</summary>
    public int level = 1;

    // Older saves keyed bugs by display name; these two are read only until the next two are written.
    public string? generalBugLevelDict;
    public string? generalBugCardDict;
    public string? bugLevelDict;
    public string? bugCardDict;

    public int highestRarityBugs;
    public long trophy;
    public int rank = ArenaRanks.Unranked;
    public long winStreak;

    /// <summary>The charge of the arena's thunder skill. A new player starts charged.</summary>
    public long EnemyAntsKilledNum = 1000;

    public string name = "You";
    public long lastTimePlayed;
    public string? resourcePackLastTriggerTime;
    public string? gemPackLastTriggerTime;
    public bool isRemoveAds;
    public bool isRemoveAds_all;
    public long adsCount;
    public long adBreakCount;
    public string? lastTimeInter;

    /// <summary>The day that <see cref="dailyUnderAttackTime"/> counts.</summary>
    public long playDate;

    public int tutorialStep = 1;
    public bool isClaimTutorialReward;
    public long battlePlayedNum;
    public string? underAttack;
    public string? defendTimeLeft;
    public long dailyUnderAttackTime;
    public BugsEnum avatar = BugsEnum.TankerAnt;
    public string? lastTimeGeneralAppear;
    public long lastTimeClaimDaily;
    public string currentDailyNumber = "0,0";
    public long lastTimeSpin;
    public string currentSpinNumber = "0,5";
    public int FirstDayPlayed = -1;
    public long FirstPlayDate;

    // Gathered and spent on breeding since the last report to analytics.
    public int RiceCollectedNum;
    public int WeedCollectedNum;
    public int RiceBreedNum;
    public int WeedBreedNum;

    public bool IsConvertNewAnt;

    /// <summary>The version of the game that last migrated the saves.</summary>
    public string? version;

    public bool first1000Rank;
    public bool first3000Rank;
    public long interCount;
    public long bannerCount;
    public bool isRewardTracked_5;
    public bool isInterTracked_5;
    public bool isBannerTracked_10;

    private static void Post(EventID eventID, object? param = null) => EventDispatcher.Instance.PostEvent(eventID, param);

    private static void Store<T>(out T target, T value, EventID eventID, object? param = null)
    {
        target = value;
        Post(eventID, param);
    }

    private static void TrackOnce(Milestone milestone, bool isReached, ref bool isTracked)
    {
        if (isReached && !isTracked)
        {
            isTracked = true;
            RecordEvents.I.OnMilestoneReached(milestone);
        }
    }
}
