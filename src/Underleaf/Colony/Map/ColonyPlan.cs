using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Colony;

/// <summary>Where things are on the map, in world units from the nest. Extents are half a width and half a height.</summary>
public static class ColonyPlan
{
    public static readonly Vector2 Egg = new(19, -1);

    /// <summary>Where bugs may wander.</summary>
    public static readonly Vector2 WalkableExtent = new(35, 45);

    /// <summary>How far the camera's centre may go: far enough to put any mine in the middle of the screen.</summary>
    public static readonly Vector2 CameraExtent = new(32, 46);

    /// <summary>Wide enough for the camera at its limit and zoomed right out.</summary>
    public static readonly Vector2 GroundExtent = new(80, 130);

    /// <summary>A little below the nest, because the screen's lower bar is the taller one.</summary>
    public static readonly Vector2 HomeView = new(0, -2);

    /// <summary>
    /// The part of the canvas that the main screen leaves clear at the opening view: below the counters, above the
    /// breeding panel (with a banner under the tab bar), and left of the right-hand openers, where the egg stands.
    /// </summary>
    public static readonly Rect ClearCanvas = new(new(190, 250), new(890, 1350));

    /// <summary>How far above a mine's centre its bubble reaches, beyond the mine's own radius.</summary>
    public const float BubbleReach = 6;

    /// <summary>How far the egg's picture reaches from its centre.</summary>
    public const float EggRadius = 3;

    /// <summary>
    /// Where the camera opens and how much it shows: every mine, bubble and all, between the counters and the breeding
    /// panel, and the egg clear of the openers; never nearer than <paramref name="levelSize"/>, nor farther than
    /// <paramref name="maxSize"/>, where the mines' middle is put in the clear part's middle.
    /// </summary>
    /// <param name="mines">Each mine's centre and radius.</param>
    public static (Vector2 Position, float Size) OpeningView(
        ReadOnlySpan<(Vector2 At, float Radius)> mines, float levelSize, float maxSize)
    {
        var (top, bottom) = (Egg.Y + EggRadius, Egg.Y - EggRadius);
        foreach (var (at, radius) in mines)
        {
            (top, bottom) = (Math.Max(top, at.Y + radius + BubbleReach), Math.Min(bottom, at.Y - radius));
        }

        // Canvas units per world unit, y down on the canvas and up in the world.
        var zoom = MathF.Min(Screen.Height / 2 / levelSize, ClearCanvas.Size.Y / (top - bottom));
        zoom = MathF.Min(zoom, (ClearCanvas.Max.X - Screen.Width / 2) / (Egg.X + EggRadius - HomeView.X));
        zoom = MathF.Max(zoom, Screen.Height / 2 / maxSize);
        var size = Screen.Height / 2 / zoom;
        var middle = (top + bottom) / 2 + (ClearCanvas.Center.Y - Screen.Height / 2) / zoom;
        return (new(HomeView.X, middle), size);
    }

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
