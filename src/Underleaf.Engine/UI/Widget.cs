namespace Underleaf.Engine;

/// <summary>
/// A rectangle of the UI, centred on its position. Unless given a size it is as large as its content. Children lie on top
/// of each other in its middle, unless they are docked or filling, or it is a <see cref="Stack"/> or <see cref="Grid"/>.
/// Layout decides where a widget rests; <see cref="Node.LocalPosition"/> is an offset from there. Plain nodes between
/// widgets are looked through.
/// </summary>
public partial class Widget(params ReadOnlySpan<Node> children) : Node(children)
{
    public float? Width { get; set => Change(ref field, value); }
    public float? Height { get; set => Change(ref field, value); }

    /// <summary>Room kept free round the content. Docked and filling children ignore it.</summary>
    public Margins Padding { get; set => Change(ref field, value); }

    /// <summary>Whether the widget stops the pointer from reaching what is behind it. Controls and lists always do.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Lets the pointer through this widget and everything in it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>Off, no control in this widget reacts.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Lifts the widget above everything else on its canvas, masks and popups included, for drawing and for input.</summary>
    public bool Raised { get; set; }

    /// <summary>Cuts off whatever sticks out.</summary>
    public bool Clips { get; set; }

    /// <summary>
    /// Says that the widget paints every pixel of its rectangle opaquely. While such widgets, fully opaque, hide the whole
    /// screen, nothing drawn before them is drawn at all: a still page over the busy world then stands still too.
    /// </summary>
    public bool HidesWhatIsBehind
    {
        get;
        set
        {
            if (value && !field)
            {
                Opaque.Add(this);
            }
            else if (!value && field)
            {
                Opaque.Remove(this);
            }

            field = value;
        }
    }

    /// <summary>The widgets that say they hide what is behind them.</summary>
    internal static List<Widget> Opaque => PerRun<OpaqueWidgets>.Value.Widgets;

    private protected override void Unlist()
    {
        if (HidesWhatIsBehind)
        {
            Opaque.Remove(this);
        }
    }

    /// <summary>Whether it hides what is behind its rectangle now: in the scene, upright and as opaque as it can be.</summary>
    internal bool IsOpaqueNow
    {
        get
        {
            if (!HidesWhatIsBehind || !ActiveInScene)
            {
                return false;
            }

            for (Node? node = this; node is not null; node = node.Parent)
            {
                if (node.Alpha < 1)
                {
                    return false;
                }
            }

            // Turned, its rectangle's bounds would hold more than it covers.
            var matrix = WorldMatrix;
            return matrix.M12 == 0 && matrix.M21 == 0;
        }
    }

    /// <summary>The size that layout has given it.</summary>
    public Vector2 Size
    {
        get
        {
            EnsureLayout();
            return size;
        }
    }

    public override Vector2 Position
    {
        get
        {
            EnsureLayout();
            return base.Position;
        }

        set
        {
            EnsureLayout();
            base.Position = value;
        }
    }

    /// <summary>The rectangle in the widget's own space.</summary>
    public Rect Rect => Rect.Around(Vector2.Zero, Size);

    /// <summary>The rectangle on the canvas.</summary>
    public Rect CanvasRect => Rect.Transformed(WorldMatrix);

    /// <summary>Whether it is in the scene, and neither it nor a widget round it is switched off.</summary>
    public bool IsUsable => ActiveInScene && Interactable && Parent?.FindInParents<Widget>()?.IsUsable != false;

    /// <summary>Whether any of it would be drawn: it is on the screen, not faded out, not clipped away and not behind a cover.</summary>
    public bool IsVisible
    {
        get
        {
            var canvas = FindInParents<Canvas>();
            var hidden = Canvas.Shown.IndexOf(canvas!) < Canvas.Shown.FindLastIndex(static other => other.HidesAllBelow);
            if (!ActiveInScene || hidden)
            {
                return false;
            }

            var rect = CanvasRect;
            var visible = rect.Width > 0 && rect.Overlaps(canvas is null ? Camera.Main?.View ?? default : Screen.Rect);
            for (Node? node = this; visible && node is not null; node = node.Parent)
            {
                visible = node.Alpha > 0 && (node is not Widget { Clips: true } clipper || clipper.CanvasRect.Overlaps(rect));
            }

            return visible;
        }
    }

    internal Rect LaidOutRect => Rect.Around(Vector2.Zero, size);

    internal bool Takes(Vector2 local) => BlocksPointer && Covers(local);

    /// <summary>Whether a point of the widget's own space counts as on it. A mask with a hole says no there.</summary>
    protected virtual bool Covers(Vector2 local) => LaidOutRect.Contains(local);
}

/// <summary>Placing widgets in one expression.</summary>
public static class WidgetExtensions
{
    /// <summary>Fixes the width, the height or both.</summary>
    public static T Sized<T>(this T widget, float? width, float? height) where T : Widget
    {
        (widget.Width, widget.Height) = (width, height);
        return widget;
    }

    public static T Sized<T>(this T widget, float side) where T : Widget => widget.Sized(side, side);

    public static T Padded<T>(this T widget, float sides, float ends) where T : Widget => widget.Padded(sides, ends, sides, ends);

    public static T Padded<T>(this T widget, float left, float top, float right, float bottom) where T : Widget
    {
        widget.Padding = new(left, top, right, bottom);
        return widget;
    }

    /// <summary>
    /// Takes the widget out of the flow and lays it against a side or corner of its parent, <paramref name="x"/> and
    /// <paramref name="y"/> inside it (negative sticks out). Along a centred axis they count right and up.
    /// </summary>
    public static T Docked<T>(this T widget, Anchor anchor, float x = 0, float y = 0) where T : Widget
    {
        widget.Dock = (anchor, new(x, y));
        return widget;
    }

    /// <summary>Takes the widget out of the flow and spreads it over its parent: a background.</summary>
    public static T Filling<T>(this T widget, float margin = 0) where T : Widget => widget.Filling(margin, margin, margin, margin);

    public static T Filling<T>(this T widget, float left, float top, float right, float bottom) where T : Widget
    {
        widget.FillMargins = new(left, top, right, bottom);
        return widget;
    }

    /// <summary>In a stack, takes its full breadth.</summary>
    public static T Stretched<T>(this T widget) where T : Widget
    {
        widget.Stretches = true;
        return widget;
    }

    /// <summary>In a stack, takes the length that the others leave, or gives up what they lack.</summary>
    public static T Growing<T>(this T widget) where T : Widget
    {
        widget.Grows = true;
        return widget;
    }

    public static T Blocking<T>(this T widget) where T : Widget
    {
        widget.BlocksPointer = true;
        return widget;
    }

    public static T Tinted<T>(this T node, Color color) where T : Node, IColored
    {
        node.Color = color;
        return node;
    }
}

/// <summary>The widgets of a run that say they hide what is behind them.</summary>
internal sealed class OpaqueWidgets
{
    public List<Widget> Widgets { get; } = [];
}
