namespace Underleaf.Engine;

/// <summary>The orthographic view of the world. It looks at its own position.</summary>
public class Camera : Node
{
    /// <summary>The camera that was enabled last.</summary>
    public static Camera? Main => PerRun<State>.Value.Main;

    /// <summary>Half the height of what is seen, in world units.</summary>
    public float Size { get; set; } = Screen.Height / 2 / Visual.PixelsPerUnit;

    /// <summary>The part of the world that is seen.</summary>
    public Rect View => Rect.Around(Position, Screen.Size / Zoom);

    /// <summary>Canvas units per world unit.</summary>
    public float Zoom => Screen.Height / 2 / Size;

    public Matrix3x2 WorldToCanvasMatrix => Matrix3x2.CreateTranslation(-Position) * Matrix3x2.CreateScale(Zoom);

    public Vector2 WorldToCanvas(Vector2 point) => (point - Position) * Zoom;

    public Vector2 CanvasToWorld(Vector2 point) => point / Zoom + Position;

    public Tween SizeTo(float size, float duration) => this.TweenTo(() => Size, value => Size = value, size, duration);

    protected override void OnEnable() => PerRun<State>.Value.Main = this;

    protected override void OnDisable() => PerRun<State>.Value.Main = Main == this ? null : Main;

    private sealed class State
    {
        public Camera? Main { get; set; }
    }
}

/// <summary>Lets the pointer drag the world about under a camera, with a little glide. Switch it with <see cref="Node.Enabled"/>.</summary>
public sealed class DragCamera(Camera camera) : Node
{
    private const float Friction = 8;

    private Vector2 velocity;

    protected override void OnDisable() => velocity = Vector2.Zero;

    protected override void OnUpdate()
    {
        var delta = Math.Max(Time.RealDelta, 1e-4f);
        if (Input.IsPressingWorld)
        {
            var step = -Input.PointerDelta / camera.Zoom;
            camera.Position += step;
            velocity = Vector2.Lerp(velocity, step / delta, 0.5f);
        }
        else if (velocity.LengthSquared() > 0.01f)
        {
            velocity *= MathF.Exp(-Friction * delta);
            camera.Position += velocity * delta;
        }
    }
}
