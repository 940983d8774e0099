namespace Underleaf.Design;

/// <summary>How hard a bug is to come by.</summary>
public enum GeneralRarity
{
    None = -1,
    Uncommon,
    Rare,
    Epic,
    Legendary,
    Limited,
}
