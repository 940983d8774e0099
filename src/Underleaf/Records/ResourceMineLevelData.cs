using Underleaf.Design;

namespace Underleaf.Records;

/// <summary>Which of a resource's two mines.</summary>
public enum ResourceMinePosition { First, Second }

/// <summary>The levels of the four mines, each pair indexed by <see cref="ResourceMinePosition"/>.</summary>
public sealed class ResourceMineLevelData : BaseData<ResourceMineLevelData>
{
    public int[] RiceNestLevels = [1, 1];
    public int[] WeedNestLevels = [1, 1];

    public int this[ResourceType resource, ResourceMinePosition position]
    {
        get => LevelsOf(resource)[(int)position];
        set => LevelsOf(resource)[(int)position] = value;
    }

    private int[] LevelsOf(ResourceType resource) => resource == ResourceType.Weed ? WeedNestLevels : RiceNestLevels;
}
