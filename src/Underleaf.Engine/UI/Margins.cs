namespace Underleaf.Engine;

/// <summary>Distances from the four sides of a rectangle.</summary>
public readonly record struct Margins(float Left, float Top, float Right, float Bottom)
{
    public Margins(float all) : this(all, all, all, all) { }

    public Margins(float sides, float ends) : this(sides, ends, sides, ends) { }

    public Vector2 Size => new(Left + Right, Top + Bottom);

    public Rect Shrink(Rect rect) => new(rect.Min + new Vector2(Left, Bottom), rect.Max - new Vector2(Right, Top));
}

/// <summary>A corner, the middle of a side, or the centre.</summary>
public enum Anchor { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

public static class AnchorExtensions
{
    /// <summary>From the centre towards the anchor: -1, 0 or 1 on each axis.</summary>
    public static Vector2 Direction(this Anchor anchor) => new((int)anchor % 3 - 1, 1 - (int)anchor / 3);
}
