using System.Collections.Immutable;

namespace Underleaf.Design;

/// <summary>What a defence pays (row 0) and what leaving the colony undefended costs (row 1).</summary>
public sealed class UnderAttackRewardsSheet(CsvRow row) : Sheet<UnderAttackRewardsSheet>
{
    public readonly int id = row.Int();
    public readonly string status = row.Text();

    /// <summary>A share of the nest's upgrade price, where 1 is all of it.</summary>
    public readonly float percentRice = row.Float();

    public readonly float percentWeed = row.Float();
    public readonly int gem = row.Int();

    /// <summary>Larvae, in minutes of <see cref="IdleRewardSheet.produceSpeed"/>.</summary>
    public readonly int larvalMin = row.Int();
}

/// <summary>The rarity of the cards that a defence pays, by nest level.</summary>
public sealed class UnderAttackCardRateSheet(CsvRow row) : RaritySheet<UnderAttackCardRateSheet>(row);

/// <summary>Which rare bug raids a player, by band of ranks.</summary>
public sealed class InvasionRateSheet(CsvRow row) : Sheet<InvasionRateSheet>, IRarityChances
{
    public readonly int id = row.Int();

    /// <summary>The band's worse rank, then its better one.</summary>
    public readonly ImmutableArray<int> rank = row.Pair();

    public readonly float Rare = row.Float();
    public readonly float Epic = row.Float();
    public readonly float Legendary = row.Float();

    /// <summary>The raider's combat power over the player's lies between that of rows 0 and 1.</summary>
    public readonly float CPRatio = row.Float();

    /// <summary>In row 0, the chance of a bug that the player has cards of.</summary>
    public readonly float ownedBugRatio = row.Float();

    public float ChanceOf(GeneralRarity rarity) => rarity switch
    {
        GeneralRarity.Rare => Rare,
        GeneralRarity.Epic => Epic,
        GeneralRarity.Legendary => Legendary,
        _ => 0,
    };
}

/// <summary>What a raid pays when it is won (row 0) and when it is lost (row 1).</summary>
public sealed class InvasionRewardSheet(CsvRow row) : Sheet<InvasionRewardSheet>
{
    public readonly int id = row.Int();
    public readonly string status = row.Text();

    /// <summary>Cards: from the first number up to but without the second.</summary>
    public readonly ImmutableArray<int> bugFrag = row.Pair();

    public readonly int gem = row.Int();

    /// <summary>Larvae, in minutes of <see cref="IdleRewardSheet.produceSpeed"/>.</summary>
    public readonly int larvalMin = row.Int();
}
