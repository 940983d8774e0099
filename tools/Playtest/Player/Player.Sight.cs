namespace Underleaf.Playtest;

/// <summary>Something that a press would really reach, and a canvas point at which it would.</summary>
public sealed record Target(Node Node, Vector2 Point)
{
    /// <summary>Its name or, for one without, its text in quotes: what <c>tap</c> takes.</summary>
    public string Name => Node.HasName || Node.Find<Label>() is not { } label ? Node.Name : $"\"{label.ShownText}\"";
}

public sealed partial class Player
{
    // A target that is partly covered can still be pressed somewhere; these are the places tried, as shares of its size.
    private static readonly ImmutableArray<Vector2> Aims = [new(0, 0), new(0, 0.35f), new(0, -0.35f), new(-0.35f, 0), new(0.35f, 0)];

    /// <summary>The texts on the screen, dimmed ones included.</summary>
    public List<string> Texts() =>
        [.. Active<Label>().Where(label => label.Text.Length > 0 && label.IsVisible).Select(label => label.ShownText)];

    public bool Sees(string text) => Texts().Exists(seen => seen.Contains(text, StringComparison.Ordinal));

    /// <summary>Every control and thing of the world that can be pressed now.</summary>
    public List<Target> Targets() => [.. Active<Node>().Where(node => node is Control or Collider).Select(Reach).OfType<Target>()];

    public bool CanTap(string name) => Named(name) is not null;

    /// <summary>Where a tap of a name would press, in canvas units from the top left, as <c>tap X Y</c> takes a point.</summary>
    public Vector2 Where(string name)
    {
        var point = Require(Named(name), name);
        return new(point.X + Screen.Width / 2, Screen.Height / 2 - point.Y);
    }

    /// <summary>The visible texts and the names that can be tapped.</summary>
    public string Look() =>
        $"texts: {string.Join(" | ", Texts()).ReplaceLineEndings(" ")}\ntap: {string.Join(", ", Targets().Select(target => target.Name))}";

    /// <summary>Where the hit test really gives this control or collider, if anywhere.</summary>
    public static Target? Reach(Node node)
    {
        var points = node switch
        {
            Control { IsUsable: true, IsVisible: true, CanvasRect: var rect } => Aims
                .Select(aim => rect.Center + aim * rect.Size)
                .Where(point => Canvas.WidgetAt(point)?.FindInParents<Control>() == node),
            Collider { IsRunning: true, TakesPointer: true } when Camera.Main is { } camera => Aims
                .Select(aim => camera.WorldToCanvas(node.Position + aim * 8))
                .Where(point => Screen.Rect.Contains(point) && Canvas.WidgetAt(point) is null && Input.ColliderAt(point) == node),
            _ => [],
        };
        return points.Select(point => new Target(node, point)).FirstOrDefault();
    }

    private Target? Named(string name) =>
        Active<Node>().Where(node => node.HasName && node.Name == name).Select(Reach).OfType<Target>().LastOrDefault();

    private Target? Showing(string text) => Active<Label>()
        .Where(label => label.ShownText.Contains(text, StringComparison.Ordinal))
        .OrderBy(label => label.ShownText == text)
        .Select(label => label.FindInParents<Control>() is { } control ? Reach(control) : null)
        .OfType<Target>()
        .LastOrDefault();

    private List<T> Active<T>() where T : Node
    {
        var found = new List<T>();
        Gather(App.Scenes.Root);
        Gather(App.Scenes.Persistent);
        return found;

        void Gather(Node node)
        {
            if (node is T match)
            {
                found.Add(match);
            }

            for (var i = 0; i < node.ChildCount; i++)
            {
                if (node.Children[i] is { Active: true } child)
                {
                    Gather(child);
                }
            }
        }
    }
}
