namespace Underleaf.Playtest;

/// <summary>
/// Walks what a screen shows, in the order in which it is drawn, and finds what a player would see as broken: a text
/// that is cut off, shrunk below the smallest size of the style, or broken over lines where it was laid out on one; a
/// text or control over another that is neither its parent nor its child, or past the edge of the screen; a control too
/// small for a thumb. Whatever lies behind a dimming, a picture or a mask over the whole screen is out of sight and not
/// looked at.
/// </summary>
public static class LayoutCheck
{
    public const float SmallestText = 34;
    public const float SmallestTouch = 120;

    // Layout works in fractions of a design pixel; less than this is rounding, not a fault.
    private const float Slack = 1;

    private enum Kind
    {
        Text,
        Control,

        /// <summary>A widget that stops the pointer, such as a popup's paper: it hides what is drawn before it.</summary>
        Panel,

        /// <summary>Something of the world that can be pressed.</summary>
        Thing,
    }

    /// <summary>What is wrong with the screen that these trees show, one line a fault.</summary>
    /// <param name="world">
    /// Whether to look at the things of the world under the screen's widgets: only at a view that the game chose, as the
    /// player may drag anything anywhere.
    /// </param>
    public static List<string> Check(bool world, params Node[] roots)
    {
        var shown = new Walk(world);
        shown.Visit(roots);
        var front = shown.Elements.Where(element => element.Order > shown.LastCover).ToList();
        var findings = new List<string>();
        foreach (var element in front)
        {
            Inspect(element, findings);
        }

        findings.AddRange(Overlaps(front));
        return findings;
    }

    private static void Inspect(Element element, List<string> findings)
    {
        var (node, rect) = (element.Node, element.Shown);
        if (node is Label label)
        {
            var size = label.ShownFontSize * element.Scale;
            if (size < SmallestText - 0.5f)
            {
                findings.Add($"{Describe(node)} is {size:0} high, below {SmallestText:0}");
            }

            if (label.LineCount > 1 && (label.ShownFontSize < label.FontSize - 0.5f || node.Parent?.FindInParents<Control>() is not null))
            {
                findings.Add($"{Describe(node)} is broken over {label.LineCount} lines where it is laid out on one");
            }

            if (element.CutBy is { } clipper && !Inside(element.Rect, clipper.CanvasRect))
            {
                findings.Add($"{Describe(node)} is cut off by {Describe(clipper)}");
            }
        }

        if (element.Kind is Kind.Text or Kind.Control && !Inside(rect, Screen.Rect))
        {
            findings.Add($"{Describe(node)} runs past the edge of the screen");
        }

        var whole = element.Rect;
        if (element.Kind == Kind.Control && (whole.Width < SmallestTouch - Slack || whole.Height < SmallestTouch - Slack))
        {
            findings.Add($"{Describe(node)} is {whole.Width:0}x{whole.Height:0}, smaller than {SmallestTouch:0}x{SmallestTouch:0} to touch");
        }
    }

    /// <summary>Every pair that overlaps, and is not meant to, but not again for what lies inside a pair already found.</summary>
    private static IEnumerable<string> Overlaps(List<Element> front)
    {
        var pairs = new List<(Element Back, Element Front, string How, Rect Shared)>();
        for (var i = 0; i < front.Count; i++)
        {
            for (var j = i + 1; j < front.Count; j++)
            {
                var (back, ahead) = (front[i], front[j]);
                if (Clash(back, ahead) is { } how && !back.Node.IsInside(ahead.Node) && !ahead.Node.IsInside(back.Node)
                    && Intersect(back.Shown, ahead.Shown) is { Width: > Slack, Height: > Slack } shared
                    && !MeantOverlaps.Allow(back.Node, ahead.Node))
                {
                    pairs.Add((back, ahead, how, shared));
                }
            }
        }

        return pairs
            .Where(pair => !pairs.Exists(outer => outer != pair && Within(pair.Back, outer.Back) && Within(pair.Front, outer.Front)))
            .Select(pair => $"{Describe(pair.Front.Node)} {pair.How} {Describe(pair.Back.Node)} by {pair.Shared.Width:0}x{pair.Shared.Height:0}");

        static bool Within(Element inner, Element outer) => inner.Node.IsInside(outer.Node);
    }

    /// <summary>How the front one wrongs the back one by overlapping it, if it does. Anything may stand on a panel.</summary>
    private static string? Clash(Element back, Element front) =>
        front.Kind == Kind.Thing || back.Kind == Kind.Panel ? null
        : back.Kind == Kind.Thing ? "lies over"
        : front.Kind == Kind.Panel ? "covers"
        : "overlaps";

    private static bool Hears(Node node)
    {
        for (Node? around = node; around is not null; around = around.Parent)
        {
            if (around is Widget { IgnoresPointer: true })
            {
                return false;
            }
        }

        return true;
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.Min.X >= outer.Min.X - Slack && inner.Min.Y >= outer.Min.Y - Slack
        && inner.Max.X <= outer.Max.X + Slack && inner.Max.Y <= outer.Max.Y + Slack;

    private static Rect Intersect(Rect a, Rect b) => new(Vector2.Max(a.Min, b.Min), Vector2.Max(Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max)));

    /// <summary>The widget as a finding names it: its name or its type, its text, and the named widget or game's part that holds it.</summary>
    public static string Describe(Node node)
    {
        var text = node as Label ?? (node is Control ? node.Find<Label>() : null);
        var quoted = text is { ShownText.Length: > 0 } ? $" \"{text.ShownText.ReplaceLineEndings(" ")}\"" : "";
        if (node is Collider)
        {
            return $"the {Holder(node)?.Name ?? "thing"} of the world";
        }

        return $"{(node.HasName ? node.Name : node.GetType().Name)}{quoted}{(Holder(node) is { Name.Length: > 0 } holder ? $" in {holder.Name}" : "")}";
    }

    /// <summary>The nearest node round this one that has a name, or that is a part of the game and not a plain widget.</summary>
    private static Node? Holder(Node node)
    {
        var holder = node.Parent;
        while (holder is not null && !holder.HasName && (holder.GetType().Assembly == typeof(Node).Assembly || holder is ColliderEventTrigger))
        {
            holder = holder.Parent;
        }

        return holder;
    }

    /// <param name="Rect">Its rectangle on the canvas.</param>
    /// <param name="Shown">The part of it that is not clipped away.</param>
    /// <param name="Scale">Design pixels on the canvas per unit of its own.</param>
    private sealed record Element(Node Node, Kind Kind, Rect Rect, Rect Shown, float Scale, Widget? CutBy, int Order);

    /// <summary>The visible texts, controls and panels, and the frontmost cover, in the order in which they are drawn.</summary>
    private sealed class Walk(bool world)
    {
        private int order;

        public List<Element> Elements { get; } = [];

        /// <summary>The place in the order of the frontmost dimming or picture that hides the whole screen.</summary>
        public int LastCover { get; private set; } = -1;

        public void Visit(Node[] roots)
        {
            var canvases = Canvas.Showing;
            var lowest = -1;
            for (var i = 0; i < canvases.Count; i++)
            {
                lowest = canvases[i].HidesAllBelow ? i : lowest;
            }

            if (world && lowest < 0 && Camera.Main is { } camera)
            {
                foreach (var root in roots)
                {
                    World(root, camera);
                }
            }

            for (var i = Math.Max(lowest, 0); i < canvases.Count; i++)
            {
                if (roots.Any(root => canvases[i].IsInside(root)))
                {
                    Tree(canvases[i]);
                }
            }
        }

        private void World(Node node, Camera camera)
        {
            if (!node.Active || node.Alpha <= 0 || node is Canvas)
            {
                return;
            }

            if (node is WorldUi ui)
            {
                foreach (var label in ui.FindAll<Label>())
                {
                    var rect = label.CanvasRect.Transformed(camera.WorldToCanvasMatrix);
                    if (label is { ActiveInScene: true, Text.Length: > 0 } && rect.Overlaps(Screen.Rect))
                    {
                        // Judged at the world's own scale, for the zoom is the player's; a pop of the text is not its size.
                        Elements.Add(new(label, Kind.Thing, rect, rect, Math.Abs(label.WorldScale.Y / ui.WorldScale.Y), null, order++));
                    }
                }

                return;
            }

            if (node is Collider { IsRunning: true, TakesPointer: true } collider)
            {
                var rect = collider.Bounds.Transformed(camera.WorldToCanvasMatrix);
                if (rect.Overlaps(Screen.Rect))
                {
                    Elements.Add(new(collider, Kind.Thing, rect, rect, camera.Zoom, null, order++));
                }
            }

            foreach (var child in node.Children)
            {
                World(child, camera);
            }
        }

        /// <summary>A tree of widgets, and then what is raised in it, as the painter goes.</summary>
        private void Tree(Widget top)
        {
            var raised = new List<(Node Node, float Opacity)>();
            Branch(top, 1, null, raised);
            for (var i = 0; i < raised.Count; i++)
            {
                Branch(raised[i].Node, raised[i].Opacity, null, raised);
            }
        }

        private void Branch(Node node, float opacity, Widget? clipper, List<(Node, float)> raised)
        {
            opacity *= node.Alpha;
            if (!node.Active || opacity <= 0)
            {
                return;
            }

            if (node is Widget widget)
            {
                Look(widget, opacity, clipper);
                clipper = widget.Clips ? widget : clipper;
            }

            foreach (var child in node.Children)
            {
                if (child is Widget { Active: true, Raised: true })
                {
                    raised.Add((child, opacity));
                }
                else
                {
                    Branch(child, opacity, clipper, raised);
                }
            }
        }

        private void Look(Widget widget, float opacity, Widget? clipper)
        {
            var rect = widget.CanvasRect;
            var shown = clipper is null ? rect : Intersect(rect, clipper.CanvasRect);
            var whole = Inside(Screen.Rect, rect);
            // A dimming, a picture over everything, or a mask that lets the pointer through nowhere but its hole.
            if (whole && widget is ColorBox { Color.A: var alpha } && alpha * opacity >= 0.5f
                || whole && widget is Image { Picture: not null, Color.A: var shade } && shade * opacity >= 0.5f
                || whole && widget is not Control && widget.BlocksPointer && Hears(widget))
            {
                LastCover = order++;
            }

            var kind = widget switch
            {
                Label { Text.Length: > 0 } => Kind.Text,
                Control { BlocksPointer: true } when !whole && Hears(widget) => Kind.Control,
                { BlocksPointer: true } when !whole && Hears(widget) => Kind.Panel,
                _ => (Kind?)null,
            };
            if (kind is { } seen && shown is { Width: > 0, Height: > 0 } && shown.Overlaps(Screen.Rect))
            {
                var cut = clipper is ScrollView ? null : clipper;
                Elements.Add(new(widget, seen, rect, shown, Math.Abs(widget.WorldScale.Y), cut, order++));
            }
        }
    }
}
