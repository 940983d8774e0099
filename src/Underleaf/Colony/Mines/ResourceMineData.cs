using Underleaf.Design;

namespace Underleaf.Colony;

/// <summary>How mines look and where they stand at each level.</summary>
public static class ResourceMineData
{
    /// <summary>How far a mine moves away from the nest with each level.</summary>
    private const float StepPerLevel = 4;

    public static int MaxLevel => UpgradeResourcesSheet.Rows.Length;

    /// <summary>A level out of range gets the nearest picture.</summary>
    public static Picture GetResourceSprite(ResourceType type, int level) =>
        $"colony/{KeyOf(type)}-mine-{Math.Clamp(level, 1, MaxLevel)}";

    public static Vector2 PositionAt(int level, Vector2 maxPosition, Vector2 nest) =>
        maxPosition + (nest - maxPosition).Normalized() * (MaxLevel - level) * StepPerLevel;

    /// <summary>A resource as pictures, controls and analytics spell it.</summary>
    public static string KeyOf(ResourceType type) => type == ResourceType.Weed ? "weed" : "rice";
}
