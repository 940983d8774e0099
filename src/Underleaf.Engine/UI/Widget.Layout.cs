/*
 * Works out sizes from the inside out and positions from the outside in, both on demand.
 * EnsureLayout climbs to the outermost widget and places it; Place then hands each child its
 * centre and size, asking Wanted, which measures children in turn. The measured and arranged flags
 * keep finished work until Invalidate clears them.
 */
namespace Underleaf.Engine;

public partial class Widget
{
    private Vector2 size;
    private Vector2 wanted;
    private bool measured;
    private bool arranged;

    internal (Anchor Anchor, Vector2 Inset)? Dock { get; set => Change(ref field, value); }
    internal Margins? FillMargins { get; set => Change(ref field, value); }
    internal bool Stretches { get; set => Change(ref field, value); }
    internal bool Grows { get; set => Change(ref field, value); }

    /// <summary>Whether the widget takes up room in its parent.</summary>
    internal bool InFlow => Active && Dock is null && FillMargins is null;

    /// <summary>The size that the widget asks for.</summary>
    internal Vector2 Wanted
    {
        get
        {
            if (!measured)
            {
                var content = MeasureContent() + Padding.Size;
                // Padding is added to measured content only, so a fixed width includes it: 200
                // wide with 10 on either side leaves 180 for children.
                wanted = new(Width ?? content.X, Height ?? content.Y);
                measured = true;
            }

            return wanted;
        }
    }

    /// <summary>
    /// Clears this widget alone. The widgets round it must be cleared too: their sizes may rest on
    /// this one, and one still arranged at the same size stops the walk down before it gets here.
    /// </summary>
    internal void Invalidate() => measured = arranged = false;

    /// <summary>Layout waits until someone looks, so a headless run pays for it only when it taps or draws.</summary>
    internal void EnsureLayout()
    {
        if (Parent?.FindInParents<Widget>() is { } outer)
        {
            outer.EnsureLayout();
        }
        else
        {
            Place(Vector2.Zero, Wanted);
        }
    }

    internal void Place(Vector2 center, Vector2 newSize)
    {
        LayoutPosition = center;
        // A mere move stops here, as children are placed relative to this widget's centre. The
        // size is stored before arranging because LaidOutRect reads it.
        if (!arranged || newSize != size)
        {
            (size, arranged) = (newSize, true);
            ArrangeFlow(Padding.Shrink(LaidOutRect));
            ArrangeOthers(this);
        }
    }

    private protected virtual Vector2 MeasureContent()
    {
        var largest = Vector2.Zero;
        foreach (var child in ChildSpan)
        {
            largest = child is Widget { InFlow: true } widget ? Vector2.Max(largest, widget.Wanted) : largest;
        }

        return largest;
    }

    /// <summary>
    /// An override must place every in-flow child itself, as ArrangeOthers passes over those
    /// directly in this widget.
    /// </summary>
    private protected virtual void ArrangeFlow(Rect area)
    {
        foreach (var child in ChildSpan)
        {
            if (child is Widget { InFlow: true } widget)
            {
                widget.Place(area.Center, widget.Wanted);
            }
        }
    }

    private protected void Change<T>(ref T target, T value)
    {
        // Setting an equal value, even in every frame, leaves the finished layout alone.
        if (!EqualityComparer<T>.Default.Equals(target, value))
        {
            target = value;
            OnPlaceChanged();
        }
    }

    /// <summary>
    /// Looks through plain nodes to the widgets in them, which dock to and fill this widget but
    /// otherwise rest at their node's origin. They add nothing to its measured size.
    /// </summary>
    private void ArrangeOthers(Node parent)
    {
        foreach (var child in parent.ChildSpan)
        {
            switch (child)
            {
                case { Active: false }:
                    break;
                case Widget { FillMargins: { } margins } widget:
                    var area = margins.Shrink(LaidOutRect);
                    widget.Place(area.Center, area.Size);
                    break;
                case Widget { Dock: var (anchor, inset) } widget:
                    var side = anchor.Direction();
                    var inwards = new Vector2(side.X > 0 ? -1 : 1, side.Y > 0 ? -1 : 1);
                    // In a parent of 400 by 300, a 100 by 50 widget docked top right with inset
                    // (10, 20) lands at (150 - 10, 125 - 20) = (140, 105).
                    widget.Place(side * (size - widget.Wanted) / 2 + inwards * inset, widget.Wanted);
                    break;
                case Widget widget when parent != this:
                    widget.Place(Vector2.Zero, widget.Wanted);
                    break;
                case not Widget:
                    ArrangeOthers(child);
                    break;
            }
        }
    }
}
