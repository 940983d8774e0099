namespace Underleaf.Engine;

/// <summary>
/// An object of a scene. Nodes form a tree; a subclass adds behaviour by overriding callbacks, and a node is composed by
/// adding children. It is built with plain constructors and comes alive when its tree joins a scene.
/// </summary>
public partial class Node
{
    private List<Node>? children;
    private string? name;

    public Node(params ReadOnlySpan<Node> children)
    {
        foreach (var child in children)
        {
            Add(child);
        }
    }

    /// <summary>The name by which scripts tap this node; its type's name unless given.</summary>
    public string Name
    {
        get => name ?? GetType().Name;
        set => name = value;
    }

    public bool HasName => name is not null;
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => (IReadOnlyList<Node>?)children ?? [];
    public int ChildCount => children?.Count ?? 0;

    /// <summary>The place among its siblings; later ones are drawn in front.</summary>
    public int SiblingIndex
    {
        get => Parent?.children!.IndexOf(this) ?? 0;
        set
        {
            Parent?.children!.Remove(this);
            Parent?.children!.Insert(Math.Min(value, Parent.ChildCount), this);
            OnPlaceChanged();
        }
    }

    internal ReadOnlySpan<Node> ChildSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(children);

    /// <summary>Makes a node the last child, keeping its local placement, and returns it.</summary>
    public T Add<T>(T child) where T : Node
    {
        child.Detach();
        child.Parent = this;
        (children ??= []).Add(child);
        child.OnPlaceChanged();
        if (tree is not null)
        {
            child.Join(tree);
        }

        return child;
    }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    /// <summary>The first <typeparamref name="T"/> among this node and its descendants, active or not.</summary>
    public T? Find<T>() where T : class
    {
        var found = this as T;
        for (var i = 0; found is null && i < ChildCount; i++)
        {
            found = children![i].Find<T>();
        }

        return found;
    }

    /// <summary>Every <typeparamref name="T"/> among this node and its descendants, in tree order.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        Collect(found);
        return found;
    }

    /// <summary>The nearest <typeparamref name="T"/> among this node and its ancestors.</summary>
    public T? FindInParents<T>() where T : class => this as T ?? Parent?.FindInParents<T>();

    public bool IsInside(Node ancestor) => this == ancestor || Parent?.IsInside(ancestor) == true;

    public override string ToString() => Name;

    internal void DrawWith(Painter painter)
    {
        try
        {
            OnDraw(painter);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Draws a <see cref="Visual"/> or a <see cref="Widget"/>. It must change nothing: a headless run never calls it.</summary>
    protected virtual void OnDraw(Painter painter) { }

    /// <summary>Has the widgets round this node laid out again.</summary>
    private protected void OnPlaceChanged()
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            (node as Widget)?.Invalidate();
        }
    }

    private void Collect<T>(List<T> found) where T : class
    {
        if (this is T match)
        {
            found.Add(match);
        }

        foreach (var child in ChildSpan)
        {
            child.Collect(found);
        }
    }

    private void Detach()
    {
        if (Parent?.children is { } siblings)
        {
            OnPlaceChanged();
            siblings.RemoveAt(siblings.LastIndexOf(this));
            Parent = null;
        }
    }
}

public static class NodeExtensions
{
    /// <summary>Whether a reference still points at something: a destroyed node counts as none.</summary>
    public static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    public static T Named<T>(this T node, string name) where T : Node
    {
        node.Name = name;
        return node;
    }

    /// <summary>Sets the local position.</summary>
    public static T At<T>(this T node, float x, float y) where T : Node => node.At(new Vector2(x, y));

    public static T At<T>(this T node, Vector2 position) where T : Node
    {
        node.LocalPosition = position;
        return node;
    }

    public static T Scaled<T>(this T node, float scale) where T : Node
    {
        node.Scale = scale;
        return node;
    }

    public static T Turned<T>(this T node, float degrees) where T : Node
    {
        node.LocalRotation = degrees;
        return node;
    }

    /// <summary>Lets the node start inactive.</summary>
    public static T Hidden<T>(this T node) where T : Node
    {
        node.Active = false;
        return node;
    }

    /// <summary>Adds children and returns the parent.</summary>
    public static T With<T>(this T node, params ReadOnlySpan<Node> children) where T : Node
    {
        foreach (var child in children)
        {
            node.Add(child);
        }

        return node;
    }
}
