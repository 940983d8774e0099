namespace Underleaf.Engine;

/// <summary>
/// A shape round a node that notices other shapes and the pointer. Nothing bounces: every collider is a trigger. It takes
/// part while it is enabled, follows its node's scale, and belongs to its <see cref="Node.Parent"/>.
/// </summary>
public abstract class Collider : Node
{
    public event Action<Collider>? Entered;

    /// <summary>Raised in every physics step of a contact after the first.</summary>
    public event Action<Collider>? Stayed;

    public event Action<Collider>? Exited;

    /// <summary>The pointer went down here, and on no widget.</summary>
    public event Action? Pressed;

    /// <summary>Every frame from the press to the release, wherever the pointer is.</summary>
    public event Action? Dragged;

    /// <summary>The press has ended, wherever the pointer is.</summary>
    public event Action? Released;

    /// <summary>From 0 to 31, for the masks of <see cref="Physics"/>.</summary>
    public int Layer { get; set; }

    public string? Tag { get; set; }

    /// <summary>Among colliders under the pointer, the highest gets the press.</summary>
    public int PointerPriority { get; set; }

    public bool TakesPointer => Pressed is not null || Released is not null;

    internal bool Senses => Entered is not null || Stayed is not null || Exited is not null;
    internal List<Collider> Contacts => field ??= [];

    /// <summary>The shape in the world as of the last <see cref="Physics"/> refresh.</summary>
    internal Shape Placed { get; set; }

    internal abstract Shape Shape { get; }

    /// <summary>The box round the shape, in the world.</summary>
    public Rect Bounds => Shape.Bounds;

    public bool Contains(Vector2 point) => Shape.Touches(new(point, Vector2.Zero, 0));

    internal void RaiseContact(Collider other, bool isNew) => Log.Guard(isNew ? Entered : Stayed, other);

    internal void RaiseExited(Collider other) => Log.Guard(Exited, other);

    internal void RaisePressed() => Log.Guard(Pressed);

    internal void RaiseDragged() => Log.Guard(Dragged);

    internal void RaiseReleased() => Log.Guard(Released);

    protected override void OnEnable() => PerRun<PhysicsWorld>.Value.Add(this);

    protected override void OnDisable() => PerRun<PhysicsWorld>.Value.Remove(this);
}

public sealed class CircleCollider(float radius) : Collider
{
    public float Radius { get; set; } = radius;

    internal override Shape Shape => new(Position, Vector2.Zero, Radius * Math.Abs(WorldScale.X));
}

/// <summary>A box that stays upright however its node turns.</summary>
public sealed class BoxCollider(Vector2 size) : Collider
{
    public Vector2 Size { get; set; } = size;

    internal override Shape Shape => new(Position, Vector2.Abs(Size * WorldScale) / 2, 0);
}

/// <summary>A box with rounded corners, of which points, circles and plain boxes are all special cases.</summary>
internal readonly record struct Shape(Vector2 Center, Vector2 HalfSize, float Radius)
{
    public Rect Bounds => Rect.Around(Center, HalfSize * 2).Grown(Radius);

    public bool Touches(Shape other)
    {
        var gap = Vector2.Max(Vector2.Abs(Center - other.Center) - HalfSize - other.HalfSize, Vector2.Zero);
        return gap.LengthSquared() <= (Radius + other.Radius) * (Radius + other.Radius);
    }
}
