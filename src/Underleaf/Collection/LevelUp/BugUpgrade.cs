using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Collection;

/// <summary>What stands between a bug and its next level, if anything.</summary>
public enum UpgradeObstacle { None, MaxLevel, Cards, Larvae }

/// <summary>The price of a bug's next level.</summary>
public static class BugUpgrade
{
    public static bool IsMax(int level) => level >= GameDesign.AntData.MaxGeneralLevel;

    public static int Cards(int level) => IsMax(level) ? 0 : NextRow(level).cardNum;

    public static long Larvae(int level) => IsMax(level) ? 0 : NextRow(level).exp;

    public static UpgradeObstacle Obstacle(NewUserData user, BugsEnum bug) => user.GetBugLevel(bug) switch
    {
        var level when IsMax(level) => UpgradeObstacle.MaxLevel,
        var level when user.GetBugCards(bug) < Cards(level) => UpgradeObstacle.Cards,
        var level when user.larvalNum < Larvae(level) => UpgradeObstacle.Larvae,
        _ => UpgradeObstacle.None,
    };

    /// <summary>Pays for the next level and raises the bug to it. It does not save.</summary>
    public static void Buy(NewUserData user, BugsEnum bug)
    {
        var level = user.GetBugLevel(bug);
        user.LarvalNum -= Larvae(level);
        user.AddGeneralBugCard(bug, -Cards(level));
        user.UpdateGeneralBugLevel(bug, level + 1);
    }

    private static BugUpgradeSheet NextRow(int level) => BugUpgradeSheet.Get(Math.Max(level, 0) + 1);
}
