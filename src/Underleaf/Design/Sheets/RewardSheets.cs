namespace Underleaf.Design;

/// <summary>The rice, and the weed, in one pack, by nest level.</summary>
public sealed class ResourcePackSheet(CsvRow row) : Sheet<ResourcePackSheet>
{
    public readonly int level = row.Int();
    public readonly int resourceNum = row.Int();
}

/// <summary>What the campaign produces, by the number of stages won.</summary>
public sealed class IdleRewardSheet(CsvRow row) : Sheet<IdleRewardSheet>
{
    public readonly int stage = row.Int();

    /// <summary>Larvae a minute.</summary>
    public readonly int produceSpeed = row.Int();
}

/// <summary>What one of the shop's offers holds.</summary>
public abstract class OfferSheet<TRow>(CsvRow row) : Sheet<TRow> where TRow : Sheet<TRow>
{
    public readonly float price = row.Float();
    public readonly int gem = row.Int();

    /// <summary>Rice and weed, in packs of <see cref="ResourcePackSheet.resourceNum"/>.</summary>
    public readonly float resourcesMin = row.Float();

    /// <summary>Larvae, in minutes of <see cref="IdleRewardSheet.produceSpeed"/>.</summary>
    public readonly int larvalMin = row.Int();

    public readonly int fragNum = row.Int();
    public readonly BugsEnum bugName = row.Member<BugsEnum>();
}

/// <summary>The starter pack's versions, 1 to 3.</summary>
public sealed class StarterPackSheet(CsvRow row) : OfferSheet<StarterPackSheet>(row)
{
    public readonly int pack = row.Int();
}

/// <summary>The shop's bundles, 0 to 2.</summary>
public sealed class BundleSheet(CsvRow row) : OfferSheet<BundleSheet>(row)
{
    public readonly int id = row.Int();
    public readonly string name = row.Text();
}

/// <summary>The shop's gem cards, 0 to 5.</summary>
public sealed class GemPackSheet(CsvRow row) : Sheet<GemPackSheet>
{
    public readonly int card = row.Int();
    public readonly int gemNum = row.Int();
}

/// <summary>The daily reward, by day from 1.</summary>
public sealed class DailyRewardsData(CsvRow row) : Sheet<DailyRewardsData>
{
    public readonly int day = row.Int();
    public readonly RewardItemModel reward = new(row);
}

/// <summary>The lucky wheel's slots, clockwise from 0 at the top.</summary>
public sealed class LuckyWheelData(CsvRow row) : Sheet<LuckyWheelData>
{
    public readonly int slot = row.Int();

    /// <summary>Its chance, in per cent.</summary>
    public readonly int weight = row.Int();

    public readonly RewardItemModel reward = new(row);
}
