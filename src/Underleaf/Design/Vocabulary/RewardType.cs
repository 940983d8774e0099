namespace Underleaf.Design;

/// <summary>The kinds of thing that a stage pays.</summary>
public enum RewardType
{
    Gem,
    Fragment,
    Exp,
    Resource,
}
