using System.Runtime.InteropServices;
using SkiaSharp;

namespace Underleaf.Engine;

/// <summary>
/// Something that is drawn in the world. Higher orders are in front; equal ones are drawn in tree order, except for
/// visuals that may be drawn <see cref="Visual.InAnyOrder"/>.
/// </summary>
public interface ISorted
{
    int Order { get; }
}

/// <summary>Walks the scene and draws it: the world through the camera, then the canvases.</summary>
internal sealed class ScenePainter(Painter painter)
{
    private const float PressedScale = 0.94f;

    // The key of a drawing in the world: its order, then its group, then its place in the tree.
    private const int PlaceBits = 20;
    private const int Groups = (1 << (32 - PlaceBits)) - 1;

    private readonly List<(Node Node, Matrix3x2 Parent, float Opacity)> found = [];
    private readonly List<long> order = [];

    /// <summary>How far short of the screen's edge a cover may end, for rounding: well under a pixel.</summary>
    private const float Slack = 0.01f;

    // The opaque widgets on the screen, and the covers on the canvas being drawn: until one is reached, nothing is drawn.
    private readonly List<(Widget Widget, int Canvas, Rect Rect)> opaque = [];
    private readonly List<Widget> covers = [];
    private bool skipping;

    public void Draw(SKCanvas? target, Rect viewport)
    {
        var toDevice = Matrix3x2.CreateScale(viewport.Size / new Vector2(Screen.Width, -Screen.Height))
            * Matrix3x2.CreateTranslation(viewport.Center);
        var canvases = Canvas.Shown;
        var covered = FindCovers(canvases);
        var lowest = Math.Max(canvases.FindLastIndex(static canvas => canvas.HidesAllBelow), covered);
        painter.Begin(target, viewport);
        if (lowest < 0 && Camera.Main is { } camera)
        {
            DrawWorld(camera.WorldToCanvasMatrix * toDevice);
        }

        for (var i = Math.Max(lowest, 0); i < canvases.Count; i++)
        {
            // On the canvas of a cover, what comes before the cover is passed over, raised widgets still gathered.
            skipping = i == covered;
            DrawTree(canvases[i], toDevice, 1);
        }

        skipping = false;
        covers.Clear();
        painter.End();
    }

    /// <summary>
    /// Finds the widgets that hide the screen now, each with the opaque widgets on the canvases in front of it, such as a
    /// page over everything but the banner's strip; those of the frontmost canvas that has any are kept.
    /// </summary>
    /// <returns>That canvas's place among those shown, or -1.</returns>
    private int FindCovers(List<Canvas> canvases)
    {
        // Those destroyed are no longer in the scene, and are let go of as others are added.
        opaque.Clear();
        foreach (var widget in Widget.Opaque)
        {
            if (widget.IsOpaqueNow && canvases.IndexOf(widget.FindInParents<Canvas>()!) is >= 0 and var place)
            {
                opaque.Add((widget, place, widget.CanvasRect.Grown(Slack)));
            }
        }

        var frontmost = -1;
        Span<Rect> bands = stackalloc Rect[4];
        foreach (var (widget, place, rect) in opaque)
        {
            if (place < frontmost || !HiddenInFront(bands[..LeftOver(rect, bands)], place))
            {
                continue;
            }

            if (place > frontmost)
            {
                frontmost = place;
                covers.Clear();
            }

            covers.Add(widget);
        }

        return frontmost;
    }

    /// <summary>Whether every band is held by an opaque widget on a canvas in front of the given one.</summary>
    private bool HiddenInFront(ReadOnlySpan<Rect> bands, int canvas)
    {
        foreach (var band in bands)
        {
            var held = false;
            foreach (var other in opaque)
            {
                held |= other.Canvas > canvas && other.Rect.Contains(band.Min) && other.Rect.Contains(band.Max);
            }

            if (!held)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>What of the screen lies outside a rectangle: bands along its four sides.</summary>
    /// <returns>How many bands there are.</returns>
    private static int LeftOver(Rect rect, Span<Rect> bands)
    {
        var screen = Screen.Rect;
        var (low, high) = (Math.Max(rect.Min.Y, screen.Min.Y), Math.Min(rect.Max.Y, screen.Max.Y));
        var count = 0;
        if (rect.Min.Y > screen.Min.Y)
        {
            bands[count++] = screen with { Max = new(screen.Max.X, Math.Min(rect.Min.Y, screen.Max.Y)) };
        }

        if (rect.Max.Y < screen.Max.Y)
        {
            bands[count++] = screen with { Min = new(screen.Min.X, Math.Max(rect.Max.Y, screen.Min.Y)) };
        }

        if (rect.Min.X > screen.Min.X && low < high)
        {
            bands[count++] = new(new(screen.Min.X, low), new(Math.Min(rect.Min.X, screen.Max.X), high));
        }

        if (rect.Max.X < screen.Max.X && low < high)
        {
            bands[count++] = new(new(Math.Max(rect.Max.X, screen.Min.X), low), new(screen.Max.X, high));
        }

        return count;
    }

    private void DrawWorld(in Matrix3x2 toDevice)
    {
        Collect(App.Current.Scenes.Root, toDevice, 1);
        Collect(App.Current.Scenes.Persistent, toDevice, 1);
        order.Sort();
        foreach (var key in order)
        {
            var (node, parent, opacity) = found[(int)(key & ((1 << PlaceBits) - 1))];
            if (node is Widget widget)
            {
                DrawTree(widget, parent, opacity);
            }
            else
            {
                DrawNode(node, node.LocalMatrix * parent, opacity * node.Alpha);
                (node as Visual)?.DrewFrom = painter.PageDrawnFrom;
            }
        }

        order.Clear();
        found.Clear();
    }

    private void Collect(Node node, in Matrix3x2 parent, float opacity)
    {
        if (!node.Active || node.Alpha <= 0)
        {
            return;
        }

        if (node is ISorted sorted)
        {
            // Those that may go in any order come after the rest of their order, those that drew from one page of the
            // atlas last time together, so that they are drawn in one batch.
            var group = node is Visual { InAnyOrder: true } loose ? 1 + loose.DrewFrom % Groups : 0;
            order.Add((long)sorted.Order << 32 | (uint)(group << PlaceBits | found.Count));
            found.Add((node, parent, opacity));
        }

        if (node.ChildCount > 0 && node is not Widget)
        {
            var matrix = node.LocalMatrix * parent;
            foreach (var child in node.ChildSpan)
            {
                Collect(child, matrix, opacity * node.Alpha);
            }
        }
    }

    /// <summary>Draws a tree of widgets, and then whatever in it is raised.</summary>
    private void DrawTree(Widget top, in Matrix3x2 parent, float opacity)
    {
        top.EnsureLayout();
        var first = found.Count;
        DrawBranch(top, parent, opacity);
        for (var i = first; i < found.Count; i++)
        {
            var raised = found[i];
            DrawBranch(raised.Node, raised.Parent, raised.Opacity);
        }

        CollectionsMarshal.SetCount(found, first);
    }

    private void DrawBranch(Node node, in Matrix3x2 parent, float opacity)
    {
        opacity *= node.Alpha;
        if (opacity <= 0)
        {
            return;
        }

        var matrix = node.LocalMatrix * parent;
        matrix = node is Button { LooksPressed: true } ? Matrix3x2.CreateScale(PressedScale) * matrix : matrix;
        skipping = skipping && !(node is Widget reached && covers.Contains(reached));
        if (!skipping)
        {
            DrawNode(node, matrix, opacity);
        }

        var clipper = node is Widget { Clips: true } widget ? widget : null;
        if (clipper is not null)
        {
            painter.PushClip(clipper.LaidOutRect);
        }

        foreach (var child in node.ChildSpan)
        {
            if (child is Widget { Active: true, Raised: true })
            {
                found.Add((child, matrix, opacity));
            }
            else if (child.Active)
            {
                DrawBranch(child, matrix, opacity);
            }
        }

        if (clipper is not null)
        {
            painter.PopClip();
        }
    }

    private void DrawNode(Node node, in Matrix3x2 matrix, float opacity)
    {
        painter.Transform = matrix;
        painter.Opacity = opacity;
        node.DrawWith(painter);
    }
}
