namespace Underleaf.Design;

/// <summary>The kinds of thing that a stage or a gift pays.</summary>
public enum RewardType
{
    Gem,
    Fragment,
    Exp,
    Resource,
}
