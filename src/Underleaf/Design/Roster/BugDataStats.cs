using System.Collections.Immutable;

namespace Underleaf.Design;

/// <summary>One bug of the roster: a row of <c>bugs.csv</c>.</summary>
public sealed class BugDataStats(CsvRow row, ImmutableArray<float> growth) : FighterStats(row, growth)
{
    public BugsEnum Bug { get; } = row.Member<BugsEnum>();
    public BugClass Type { get; } = row.Member<BugClass>();
    public GeneralRarity Rarity { get; } = row.Member<GeneralRarity>();

    /// <summary>Whether it has cards.</summary>
    public bool IsCollectable { get; } = row.Bool();

    /// <summary>What the campaign multiplies its length, body radius and attack range by.</summary>
    public float CampaignScale { get; } = row.Float();

    /// <summary>The chance that it drops cards when it dies as a campaign enemy.</summary>
    public float DropCardRatio { get; } = row.Float();

    public override BugModel CreateModel(int level) => base.CreateModel(level) with { BugType = Type, BugName = Bug };
}
