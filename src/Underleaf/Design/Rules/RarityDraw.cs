using System.Collections.Immutable;

namespace Underleaf.Design;

/// <summary>A sheet's row that gives each rarity a chance.</summary>
public interface IRarityChances
{
    float ChanceOf(GeneralRarity rarity);
}

/// <summary>Turns a roll from 0 to 1 into a rarity.</summary>
public static class RarityDraw
{
    /// <summary>The rarities that chance can bring, ascending. Limited bugs come only from events and packs.</summary>
    public static ImmutableArray<GeneralRarity> Drawn { get; } =
        [GeneralRarity.Uncommon, GeneralRarity.Rare, GeneralRarity.Epic, GeneralRarity.Legendary];

    /// <summary>By the chances as they stand. Legendary takes whatever the others leave.</summary>
    public static GeneralRarity Pick(IRarityChances chances, float roll)
    {
        var sum = 0f;
        foreach (var rarity in Drawn)
        {
            sum += chances.ChanceOf(rarity);
            if (sum > 0 && roll <= sum)
            {
                return rarity;
            }
        }

        return GeneralRarity.Legendary;
    }

    /// <summary>Among some rarities only, with their chances as weights. None when not one of them can be drawn.</summary>
    public static GeneralRarity PickAmong(IRarityChances chances, IEnumerable<GeneralRarity> rarities, float roll)
    {
        var listed = Drawn.Intersect(rarities).ToList();

        // Summed in the order and precision of the walk below, so that a roll of 1 ends on the last rarity.
        var target = roll * listed.Aggregate(0f, (total, rarity) => total + chances.ChanceOf(rarity));
        var sum = 0f;
        foreach (var rarity in listed)
        {
            sum += chances.ChanceOf(rarity);
            if (sum >= target)
            {
                return rarity;
            }
        }

        return GeneralRarity.None;
    }
}
