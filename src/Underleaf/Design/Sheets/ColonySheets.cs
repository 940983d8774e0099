namespace Underleaf.Design;

/// <summary>A nest level.</summary>
public sealed class LevelStatSheet(CsvRow row) : Sheet<LevelStatSheet>
{
    public readonly int lv = row.Int();

    /// <summary>The price of reaching this level, in rice and again in weed.</summary>
    public readonly int eachResourceRequired = row.Int();

    /// <summary>Workers of both kinds together.</summary>
    public readonly int maxAnts = row.Int();
}

/// <summary>The worker ant, in row 0.</summary>
public sealed class AntStatSheet(CsvRow row) : Sheet<AntStatSheet>
{
    public readonly int id = row.Int();

    /// <summary>The price of one worker.</summary>
    public readonly int resourceRequired = row.Int();

    public readonly int HP = row.Int();
    public readonly int ATK = row.Int();

    /// <summary>Trips to the mine in a minute, and what a worker earns in a minute of absence.</summary>
    public readonly int earnPerMin = row.Int();

    /// <summary>A new colony's workers of each kind.</summary>
    public readonly int firstNum = row.Int();

    /// <summary>A new colony's rice, and its weed.</summary>
    public readonly int firstResource = row.Int();
}

/// <summary>A mine level.</summary>
public sealed class UpgradeResourcesSheet(CsvRow row) : Sheet<UpgradeResourcesSheet>
{
    public readonly int level = row.Int();

    /// <summary>The price of reaching this level, in rice and again in weed.</summary>
    public readonly int price = row.Int();

    /// <summary>One worker's load.</summary>
    public readonly int collectNum = row.Int();

    /// <summary>The workers that one mine holds.</summary>
    public readonly int maxAnts = row.Int();
}

/// <summary>The most that an absence pays of each resource, by nest level.</summary>
public sealed class OfflineRewardSheet(CsvRow row) : Sheet<OfflineRewardSheet>
{
    public readonly int level = row.Int();
    public readonly int maxResource = row.Int();
}
