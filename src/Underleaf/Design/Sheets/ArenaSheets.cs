using System.Collections.Immutable;

namespace Underleaf.Design;

/// <summary>An invented opponent. Ids count from 0.</summary>
public sealed class InfoPlayerSheet(CsvRow row) : Sheet<InfoPlayerSheet>
{
    public readonly int id = row.Int();
    public readonly string name = row.Text();

    /// <summary>The code of a picture in <c>flags/</c>.</summary>
    public readonly string country = row.Text();

    public readonly BugsEnum avatarID = row.Member<BugsEnum>();
}

/// <summary>A band of ranks and its trophies. Index 0 of each pair is the worse end, and both ends belong to it.</summary>
public sealed class RankConvertSheet(CsvRow row) : Sheet<RankConvertSheet>
{
    public readonly int idx = row.Int();
    public readonly ImmutableArray<int> rank = row.Pair();
    public readonly ImmutableArray<int> trophy = row.Pair();
}

/// <summary>The least and the most of each resource that an arena win pays, by nest level and band of ranks.</summary>
public sealed class BattleRewardSheet(CsvRow row) : Sheet<BattleRewardSheet>
{
    public readonly int level = row.Int();
    public readonly ImmutableArray<int> rank5000_4000 = row.Pair();
    public readonly ImmutableArray<int> rank4000_3000 = row.Pair();
    public readonly ImmutableArray<int> rank3000_1000 = row.Pair();
    public readonly ImmutableArray<int> rank1000_500 = row.Pair();
    public readonly ImmutableArray<int> rank500_100 = row.Pair();
    public readonly ImmutableArray<int> rank100_1 = row.Pair();

    /// <summary>The pair for a player of this rank.</summary>
    public ImmutableArray<int> ForRank(int rank) => RankBand.Of(rank) switch
    {
        0 => rank5000_4000,
        1 => rank4000_3000,
        2 => rank3000_1000,
        3 => rank1000_500,
        4 => rank500_100,
        _ => rank100_1,
    };
}
