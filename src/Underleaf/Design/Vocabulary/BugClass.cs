namespace Underleaf.Design;

/// <summary>What a bug does in a fight.</summary>
public enum BugClass
{
    Worker,
    Tanker,
    Assassin,
    Archer,
    Minion,
}
