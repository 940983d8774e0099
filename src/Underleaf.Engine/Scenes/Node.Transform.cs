namespace Underleaf.Engine;

public partial class Node
{
    // Rotation is kept as the up vector: bugs steer by it every step, and this way they need no trigonometry.
    private Vector2 localUp = Vector2.UnitY;

    public Vector2 LocalPosition { get; set; }
    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Opacity of this node and of everything under it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>The local scale, the same on both axes.</summary>
    public float Scale
    {
        get => LocalScale.X;
        set => LocalScale = new(value);
    }

    /// <summary>Degrees anticlockwise; read back between -180 and 180.</summary>
    public float LocalRotation
    {
        get => Geometry.SignedAngle(Vector2.UnitY, localUp);
        set => localUp = Vector2.UnitY.Rotated(value);
    }

    /// <summary>The position in the world or, under a canvas, on the canvas.</summary>
    public virtual Vector2 Position
    {
        get => Parent is null ? LocalPosition : Parent.ToWorld(LayoutPosition + LocalPosition);
        set => LocalPosition = (Parent?.ToLocal(value) ?? value) - LayoutPosition;
    }

    public float Rotation
    {
        get => Geometry.SignedAngle(Vector2.UnitY, Up);
        set => Up = Vector2.UnitY.Rotated(value);
    }

    /// <summary>The heading in the world, of length 1. A zero vector leaves it as it is.</summary>
    public Vector2 Up
    {
        get
        {
            var up = localUp;
            for (var node = Parent; node is not null; node = node.Parent)
            {
                up = Turn(up, node.localUp);
            }

            return up;
        }

        set
        {
            var up = value.Normalized();
            if (up != Vector2.Zero)
            {
                var parentUp = Parent?.Up ?? Vector2.UnitY;
                localUp = Turn(up, new(-parentUp.X, parentUp.Y));
            }
        }
    }

    public Vector2 Right => Turn(Vector2.UnitX, Up);
    public Vector2 WorldScale => Parent is null ? LocalScale : LocalScale * Parent.WorldScale;

    /// <summary>Where a layout has put the node. Its local position is an offset from here, free to be tweened.</summary>
    internal Vector2 LayoutPosition { get; set; }

    internal Matrix3x2 LocalMatrix => new(
        localUp.Y * LocalScale.X, -localUp.X * LocalScale.X,
        localUp.X * LocalScale.Y, localUp.Y * LocalScale.Y,
        LayoutPosition.X + LocalPosition.X, LayoutPosition.Y + LocalPosition.Y);

    internal Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector2 ToWorld(Vector2 local)
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            local = Turn(local * node.LocalScale, node.localUp) + node.LayoutPosition + node.LocalPosition;
        }

        return local;
    }

    public Vector2 ToLocal(Vector2 world)
    {
        var offset = (Parent?.ToLocal(world) ?? world) - LayoutPosition - LocalPosition;
        return LocalScale.X == 0 || LocalScale.Y == 0 ? Vector2.Zero : Turn(offset, new(-localUp.X, localUp.Y)) / LocalScale;
    }

    /// <summary>Turns a vector by the rotation that takes the y axis to <paramref name="up"/>.</summary>
    private static Vector2 Turn(Vector2 vector, Vector2 up) =>
        new(vector.X * up.Y + vector.Y * up.X, vector.Y * up.Y - vector.X * up.X);
}
