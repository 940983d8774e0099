namespace Underleaf.Engine;

/// <summary>A whole screen of widgets, drawn over the world. Canvases of a higher order are in front.</summary>
public sealed class Canvas : Widget
{
    private readonly int order;

    public Canvas(int order, params ReadOnlySpan<Node> children) : base(children)
    {
        this.order = order;
        this.Sized(Screen.Width, Screen.Height);
    }

    /// <summary>Says that the canvas covers everything, so that nothing behind it need be drawn.</summary>
    public bool HidesAllBelow { get; set; }

    /// <summary>The canvases on the screen, back to front.</summary>
    public static IReadOnlyList<Canvas> Showing => Shown;

    /// <summary>Back to front.</summary>
    internal static List<Canvas> Shown => PerRun<List<Canvas>>.Value;

    /// <summary>The frontmost widget that stops the pointer at a canvas point.</summary>
    public static Widget? WidgetAt(Vector2 point)
    {
        Widget? hit = null;
        for (var i = Shown.Count - 1; i >= 0 && hit is null && Screen.Rect.Contains(point); i--)
        {
            Shown[i].EnsureLayout();
            hit = Hit(Shown[i], point, raised: true) ?? Hit(Shown[i], point, raised: false);
        }

        return hit;
    }

    /// <summary>
    /// The frontmost button that answers Escape, when a tap at its middle would reach it. Covered by something in front,
    /// such as a popup without one, it is left alone, and so is every button behind it.
    /// </summary>
    public static Button? EscapeButton()
    {
        for (var i = Shown.Count - 1; i >= 0; i--)
        {
            Shown[i].EnsureLayout();
            if ((Frontmost(Shown[i], raised: true) ?? Frontmost(Shown[i], raised: false)) is { } found)
            {
                return WidgetAt(found.CanvasRect.Center)?.FindInParents<Control>() == found ? found : null;
            }
        }

        return null;
    }

    /// <summary>Puts nodes in the order in which they are drawn, back to front. Those on no canvas that is up come first.</summary>
    public static List<T> InDrawingOrder<T>(IEnumerable<T> nodes) where T : Node
    {
        var left = nodes.ToHashSet();
        var sorted = new List<T>();
        var raised = new List<Node>();
        foreach (var canvas in Shown)
        {
            raised.Add(canvas);
            for (var i = 0; i < raised.Count; i++)
            {
                Visit(raised[i]);
            }

            raised.Clear();
        }

        return [.. left, .. sorted];

        // As a canvas is drawn: what is raised comes after the rest of the canvas.
        void Visit(Node node)
        {
            if (node is T wanted && left.Remove(wanted))
            {
                sorted.Add(wanted);
            }

            foreach (var child in node.ChildSpan)
            {
                if (child is Widget { Raised: true })
                {
                    raised.Add(child);
                }
                else
                {
                    Visit(child);
                }
            }
        }
    }

    protected override void OnEnable() => Shown.Insert(Shown.FindLastIndex(other => other.order <= order) + 1, this);

    protected override void OnDisable() => Shown.Remove(this);

    /// <summary>As <see cref="Hit"/> searches, for a button that answers Escape and can be used.</summary>
    private static Button? Frontmost(Node node, bool raised)
    {
        if (!node.Active || node is Widget { Alpha: <= 0 })
        {
            return null;
        }

        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var child = node.ChildSpan[i];
            var found = child is not Widget { Raised: true } ? Frontmost(child, raised)
                : raised ? Frontmost(child, raised: true) ?? Frontmost(child, raised: false)
                : null;
            if (found is not null)
            {
                return found;
            }
        }

        return !raised && node is Button { AnswersEscape: true, IsUsable: true, IsVisible: true } button ? button : null;
    }

    /// <summary>Searches front to back, either only inside raised widgets or only outside them.</summary>
    private static Widget? Hit(Node node, Vector2 point, bool raised)
    {
        var widget = node as Widget;
        var faded = widget is { Alpha: <= 0, Interactable: false };
        if (!node.Active || faded || widget is { IgnoresPointer: true } || !Matrix3x2.Invert(node.LocalMatrix, out var toLocal))
        {
            return null;
        }

        var local = Vector2.Transform(point, toLocal);
        if (!raised && widget is { Clips: true } && !widget.LaidOutRect.Contains(local))
        {
            return null;
        }

        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var child = node.ChildSpan[i];
            var hit = child is not Widget { Raised: true } ? Hit(child, local, raised)
                : raised ? Hit(child, local, raised: true) ?? Hit(child, local, raised: false)
                : null;
            if (hit is not null)
            {
                return hit;
            }
        }

        return !raised && widget?.Takes(local) == true ? widget : null;
    }
}

/// <summary>Widgets that stand in the world, in design pixels: a label or a bar over a bug. They take no input.</summary>
public class WorldUi : Widget, ISorted
{
    public WorldUi(int order, params ReadOnlySpan<Node> children) : base(children)
    {
        Order = order;
        Scale = 1 / Visual.PixelsPerUnit;
    }

    public int Order { get; set; }
}
