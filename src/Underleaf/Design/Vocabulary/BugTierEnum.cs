namespace Underleaf.Design;

/// <summary>The campaign's name for <see cref="GeneralRarity"/>; the two cast to each other.</summary>
public enum BugTierEnum
{
    None = -1,
    Uncommon,
    Rare,
    Epic,
    Legendary,
    Limited,
}
