using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Colony;

/// <summary>Where things are on the map, in world units from the nest. Extents are half a width and half a height.</summary>
public static class ColonyPlan
{
    public static readonly Vector2 Egg = new(19, -1);

    /// <summary>
    /// Where bugs may wander. Across, it leaves room for the largest bug and the wide turns of a stroll inside the opening
    /// view, so that nobody hangs off the side of the colony; above and below, bugs may walk under the bars.
    /// </summary>
    public static readonly Vector2 WalkableExtent = new(25, 45);

    /// <summary>How far the camera's centre may go: far enough to put any mine in the middle of the screen.</summary>
    public static readonly Vector2 CameraExtent = new(32, 46);

    /// <summary>Wide enough for the camera at its limit and zoomed right out.</summary>
    public static readonly Vector2 GroundExtent = new(80, 130);

    /// <summary>A little below the nest, because the screen's lower bar is the taller one.</summary>
    public static readonly Vector2 HomeView = new(0, -2);

    public static IEnumerable<Vector2> FullGrownMines =>
        from resource in new[] { ResourceType.Rice, ResourceType.Weed }
        from position in Enum.GetValues<ResourceMinePosition>()
        select FullGrownMine(resource, position);

    /// <summary>A mine's place at its top level. At level 1 all four fit between the screen's bars and buttons.</summary>
    public static Vector2 FullGrownMine(ResourceType resource, ResourceMinePosition position) => (resource, position) switch
    {
        (ResourceType.Rice, ResourceMinePosition.First) => new(-22.5f, 43),
        (ResourceType.Rice, _) => new(30, -42),
        (_, ResourceMinePosition.First) => new(23.5f, 43),
        _ => new(-30.5f, -41),
    };
}
