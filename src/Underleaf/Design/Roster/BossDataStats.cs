using System.Collections.Immutable;

namespace Underleaf.Design;

/// <summary>One campaign boss: a row of <c>bosses.csv</c>. It stands on the field at its own length, unscaled.</summary>
public sealed class BossDataStats(CsvRow row, ImmutableArray<float> growth) : FighterStats(row, growth)
{
    public BossEnum Boss { get; } = row.Member<BossEnum>();
}
