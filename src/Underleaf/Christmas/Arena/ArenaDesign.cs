using System.Collections.Immutable;
using Underleaf.Design;

namespace Underleaf.Christmas;

public enum FoodType
{
    Rice,
    Water,
    Larva,
    Mushroom,
    Strawberry,
}

/// <summary>The look and worth of one kind of food.</summary>
public sealed record ItemData(Picture icon, int exp);

/// <summary>The food table: a sweet for each kind, in rising worth.</summary>
public static class ItemFoodSO
{
    public static EnumResource<FoodType, ItemData> foodType { get; } = new(
        new ItemData("christmas/food-1", 2),
        new ItemData("christmas/food-2", 3),
        new ItemData("christmas/food-3", 4),
        new ItemData("christmas/food-4", 5),
        new ItemData("christmas/food-5", 6));
}

/// <summary>How a bug looks at one level.</summary>
public sealed record BugLevelSprite(AnimationType animationType, Rig rig)
{
    /// <summary>The walk frames; the first attack frame is the bug at rest.</summary>
    public Picture[] sprites => rig.WalkFrames;
}

/// <summary>The look of each level, from the gingerbread ant to the king of winter. Its length fixes the top level.</summary>
public static class BugLevelSpriteSO
{
    public static ImmutableArray<BugLevelSprite> bugLevelSprites { get; } =
        [.. Enumerable.Range(1, 10).Select(look => new BugLevelSprite(AnimationType.FrameByFrame, $"christmas/bug-{look}"))];

    /// <summary>The highest level, 0-based.</summary>
    public static int TopLevel => bugLevelSprites.Length - 1;

    public static BugLevelSprite At(int level) => bugLevelSprites[Math.Clamp(level, 0, TopLevel)];
}

/// <summary>The arena's sizes and speeds, fitted to the wander circle of the computer bugs.</summary>
public static class ArenaDesign
{
    /// <summary>Round the bug manager, which stands at the middle of the field.</summary>
    public const float WanderRadius = 200;

    /// <summary>No bug leaves this circle; the snow drifts mark it.</summary>
    public const float FieldRadius = 235;

    public const float BugSpawnRadius = 170;
    public const float BugSpawnSpacing = 30;
    public const float FoodRadius = 225;
    public const float FoodSpacing = 4;
    public const int FoodCount = 600;
    public const int AIBugCount = 15;

    /// <summary>Half the height of the view: wide enough to see the food ahead and the rivals coming.</summary>
    public const float CameraSize = 66;

    public const float PlayerSpeed = 22;
    public const float AISpeed = 15;
    public const int StartingMinions = 3;

    /// <summary>From head to tail at level 0, and what each level adds.</summary>
    public const float BugLength = 7;
    public const float LengthPerLevel = 0.55f;

    /// <summary>The contact area at level 0; the ring under the bug shows it.</summary>
    public const float ContactRadius = 4.5f;

    public const float MinionLength = 2.6f;
    /// <summary>As drawn: larger than the contact area, so that a sweet reads from afar.</summary>
    public const float FoodWidth = 6.2f;
    public const float FoodGlowWidth = 9;
    public const float FoodContactRadius = 1.6f;

    /// <summary>Seconds of the clock: the run ends a second after it shows 0, 90 s after the start.</summary>
    public const int RunSeconds = 89;

    public static float LengthAt(int level) => BugLength + LengthPerLevel * Math.Clamp(level, 0, BugLevelSpriteSO.TopLevel);
}
