using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Colony;

// What the design data mean for this player. None of it needs the map, so it can be asked in any scene.
public sealed partial class AntManager
{
    /// <summary>After this many battles, enemies match the player's best Uncommon bug and no longer the average one.</summary>
    private const int BeginnerBattles = 10;

    private const int LevelsPerRarity = 3;

    private static AntData Data => GameDesign.AntData;

    /// <summary>The player's workers of a resource.</summary>
    public static int GetAnAmount(ResourceType resourceType) => resourceType switch
    {
        ResourceType.Rice => NewUserData.Cache.riceAntNum,
        ResourceType.Weed => NewUserData.Cache.weedAntNum,
        _ => 0,
    };

    public static int GetMaxAntAmount(int level) => Data.MaxAntAmount[level - 1];

    /// <summary>What leaving a nest level costs, in rice and again in weed. The top level repeats the last price.</summary>
    public static int GetUpgradePrice(int level) =>
        LevelStatSheet.Get(level == Data.MaxLevel ? level : level + 1).eachResourceRequired;

    /// <summary>The level at which an enemy army fields a bug: about the player's, and lower the rarer it is.</summary>
    public static int GetEnemyLevel(BugsEnum bugID)
    {
        var user = NewUserData.Cache;
        var levels = GameDesign.Bugs.CollectableOf(GeneralRarity.Uncommon).ConvertAll(user.GetBugLevel);
        var standard = user.battlePlayedNum > BeginnerBattles ? levels.Max() : (int)levels.Average();
        return Math.Clamp(standard + Rng.Range(-1, 2) - LevelsPerRarity * (int)RarityOf(bugID), 1, Data.MaxGeneralLevel);
    }

    /// <summary>How many bugs the player owns.</summary>
    public static int AvailableGeneralBugs() => NewUserData.Cache.BugLevels.Values.Count(level => level > 0);

    /// <summary>Different bugs by the chances of the nest's level, the most common first.</summary>
    public static List<BugsEnum> GetRandomBug(int count)
    {
        var draws = Enumerable.InfiniteSequence(0, 1).Select(_ => Data.GetRandomBug(NewUserData.Cache.level));
        return [.. draws.Distinct().Take(count).OrderBy(RarityOf)];
    }

    public static int GetPlayerCP() => NewUserData.Cache.CombatPower;

    public static int CardToUpgrade(int level) => level <= 0 ? 1 : 5 * (level / 10) + 5;

    private static GeneralRarity RarityOf(BugsEnum bug) => GameDesign.Bugs.GetBugModel(bug).Rarity;
}
