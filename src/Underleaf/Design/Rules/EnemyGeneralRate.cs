using System.Collections.Immutable;

namespace Underleaf.Design;

/// <summary>How many generals of one rarity an enemy army brings. The most come only against a player on a streak.</summary>
public readonly record struct EnemyGeneralNum(int minNum, int maxNum);

/// <summary>The generals of an enemy army in one <see cref="RankBand"/>: a row of <c>enemy-generals.csv</c>.</summary>
public sealed class EnemyGeneralRate(CsvRow row)
{
    public IReadOnlyDictionary<GeneralRarity, EnemyGeneralNum> GeneralNum { get; } =
        RarityDraw.Drawn.ToDictionary(rarity => rarity, rarity => Range(row.Pair(rarity.ToString())));

    private static EnemyGeneralNum Range(ImmutableArray<int> pair) => new(pair[0], pair[1]);
}
