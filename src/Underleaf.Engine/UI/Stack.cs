/*
 * Lays out a widget's in-flow children in a line or in equal cells. Both containers override the
 * two hooks of Widget's layout: MeasureContent, through which Wanted learns the content's size,
 * and ArrangeFlow, through which Place sets the children within the padded area. Both passes must
 * count the same children, or the spare room and the cells come out wrong.
 */
namespace Underleaf.Engine;

public enum Axis { Horizontal, Vertical }

/// <summary>Widgets in a row, left to right, or in a column, top to bottom. Inactive ones leave no gap.</summary>
public class Stack(Axis axis, params ReadOnlySpan<Node> children) : Widget(children)
{
    public float Gap { get; set => Change(ref field, value); } = 24;

    /// <summary>Where the children gather when there is room to spare.</summary>
    public Anchor Align { get; set => Change(ref field, value); } = Anchor.Center;

    private protected override Vector2 MeasureContent()
    {
        // Starts one gap short because the loop adds a gap with each child: three of length 100
        // with a gap of 24 give -24 + 3 * 124 = 348. With no child the result is raised to 0.
        var total = new Vector2(-Gap, 0);
        foreach (var child in ChildSpan)
        {
            if (child is Widget { InFlow: true } widget && Flip(widget.Wanted) is var wanted)
            {
                total = new(total.X + Gap + wanted.X, Math.Max(total.Y, wanted.Y));
            }
        }

        return Flip(Vector2.Max(total, Vector2.Zero));
    }

    private protected override void ArrangeFlow(Rect area)
    {
        var growers = 0;
        foreach (var child in ChildSpan)
        {
            growers += child is Widget { InFlow: true, Grows: true } ? 1 : 0;
        }

        var room = Flip(area.Size);
        // Negative when the children want more than there is; growers then shrink by equal shares.
        var spare = room.X - Flip(MeasureContent()).X;
        // Layout's y points up while a column runs down, so y is turned in the alignment and again
        // in the final position.
        var down = new Vector2(1, -1);
        var align = Flip(Align.Direction() * down);
        // Growers use up the spare length, so the line then starts at the edge. Otherwise 348 of
        // children centred in 500 start at -250 + 152 / 2 = -174.
        var along = -room.X / 2 + (growers > 0 ? 0 : spare * (align.X + 1) / 2);
        foreach (var child in ChildSpan)
        {
            if (child is Widget { InFlow: true } widget && Flip(widget.Wanted) is var wanted)
            {
                var size = new Vector2(wanted.X + (widget.Grows ? spare / growers : 0), widget.Stretches ? room.Y : wanted.Y);
                widget.Place(area.Center + Flip(new(along + size.X / 2, align.Y * (room.Y - size.Y) / 2)) * down, Flip(size));
                along += size.X + Gap;
            }
        }
    }

    /// <summary>Between (x, y) and (along, across), either way.</summary>
    private Vector2 Flip(Vector2 vector) => axis == Axis.Horizontal ? vector : new(vector.Y, vector.X);
}

/// <summary>Widgets in rows of equal cells, each as large as the largest widget.</summary>
public class Grid(int columns, params ReadOnlySpan<Node> children) : Widget(children)
{
    public float Gap { get; set => Change(ref field, value); } = 24;

    /// <summary>
    /// From one cell's centre to the next. It needs the base measure, the largest child, as this
    /// class's own measure calls Pitch.
    /// </summary>
    private Vector2 Pitch => base.MeasureContent() + new Vector2(Gap);

    private protected override Vector2 MeasureContent()
    {
        var count = 0;
        foreach (var child in ChildSpan)
        {
            count += child is Widget { InFlow: true } ? 1 : 0;
        }

        // Rows are rounded up: 7 children in 3 columns make (7 + 2) / 3 = 3. The column count must
        // not be 0.
        return Vector2.Max(Pitch * new Vector2(columns, (count + columns - 1) / columns) - new Vector2(Gap), Vector2.Zero);
    }

    private protected override void ArrangeFlow(Rect area)
    {
        var pitch = Pitch;
        var first = new Vector2(area.Center.X - pitch.X * (columns - 1) / 2, area.Max.Y - (pitch.Y - Gap) / 2);
        var index = 0;
        foreach (var child in ChildSpan)
        {
            if (child is Widget { InFlow: true } widget)
            {
                widget.Place(first + pitch * new Vector2(index % columns, -(index / columns)), widget.Wanted);
                index++;
            }
        }
    }
}

public static class StackExtensions
{
    public static T Spaced<T>(this T stack, float gap) where T : Stack
    {
        stack.Gap = gap;
        return stack;
    }

    public static T Aligned<T>(this T stack, Anchor anchor) where T : Stack
    {
        stack.Align = anchor;
        return stack;
    }
}
