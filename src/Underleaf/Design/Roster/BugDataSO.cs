using System.Collections.Immutable;

namespace Underleaf.Design;

/// <summary>The roster: every bug and every boss.</summary>
public sealed class BugDataSO
{
    private readonly ILookup<GeneralRarity, BugsEnum> collectableByRarity;

    internal BugDataSO(Deserializer files)
    {
        var growth = files.Rows("growth").Select(ReadGrowth).ToImmutableArray();
        bugModelData = files.Keyed("bugs", row => row.Member<BugsEnum>("Bug"), row => new BugDataStats(row, growth));
        bossModelData = files.Keyed("bosses", row => row.Member<BossEnum>("Boss"), row => new BossDataStats(row, growth));
        collectableBugList = [.. bugModelData.Values.Where(bug => bug.IsCollectable).Select(bug => bug.Bug)];
        collectableByRarity = collectableBugList.ToLookup(bug => GetBugModel(bug).Rarity);
    }

    public IReadOnlyDictionary<BugsEnum, BugDataStats> bugModelData { get; }
    public IReadOnlyDictionary<BossEnum, BossDataStats> bossModelData { get; }

    /// <summary>The bugs that have cards, in the roster's order.</summary>
    public ImmutableArray<BugsEnum> collectableBugList { get; }

    public BugDataStats GetBugModel(BugsEnum bug) => bugModelData[bug];

    public BossDataStats GetBossModel(BossEnum boss) => bossModelData[boss];

    /// <summary>A new list of the collectable bugs of one rarity, in the roster's order.</summary>
    public List<BugsEnum> CollectableOf(GeneralRarity rarity) => [.. collectableByRarity[rarity]];

    private static float ReadGrowth(CsvRow row, int index) =>
        row.Int("level") == index + 1 ? row.Float("factor") : throw row.Error("level", $"level {index + 1} belongs here");
}
