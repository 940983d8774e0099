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

    // The covers on the canvas being drawn; until one of them is reached, nothing is drawn.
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

    /// <summary>Finds the widgets that hide the screen now on the frontmost canvas that has any.</summary>
    /// <returns>The canvas's place among those shown, or -1.</returns>
    private int FindCovers(List<Canvas> canvases)
    {
        var frontmost = -1;
        var all = Widget.HidingScreens;
        for (var i = all.Count - 1; i >= 0; i--)
        {
            var cover = all[i];
            if (cover.IsDestroyed)
            {
                all.RemoveAt(i);
            }
            else if (cover.HidesScreenNow && canvases.IndexOf(cover.FindInParents<Canvas>()!) is var place && place >= frontmost)
            {
                if (place > frontmost)
                {
                    frontmost = place;
                    covers.Clear();
                }

                covers.Add(cover);
            }
        }

        return frontmost;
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
