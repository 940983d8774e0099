namespace Underleaf.Design;

/// <summary>The chance of each rarity at a nest level. The four add up to 1.</summary>
public abstract class RaritySheet<TRow>(CsvRow row) : Sheet<TRow>, IRarityChances where TRow : Sheet<TRow>
{
    public readonly int level = row.Int();
    public readonly float Uncommon = row.Float();
    public readonly float Rare = row.Float();
    public readonly float Epic = row.Float();
    public readonly float Legendary = row.Float();

    public float ChanceOf(GeneralRarity rarity) => rarity switch
    {
        GeneralRarity.Uncommon => Uncommon,
        GeneralRarity.Rare => Rare,
        GeneralRarity.Epic => Epic,
        GeneralRarity.Legendary => Legendary,
        _ => 0,
    };
}
