namespace Underleaf.Design;

/// <summary>What a worker gathers; <see cref="Null"/> for a bug that gathers nothing.</summary>
public enum ResourceType
{
    Rice,
    Weed,
    Null,
}
