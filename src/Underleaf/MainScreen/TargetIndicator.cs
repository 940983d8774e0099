using Underleaf.UiKit;

namespace Underleaf.MainScreen;

/// <summary>
/// Follows a thing of the world across the screen. While that is out of sight, a blinking arrow on the screen's edge points
/// to it. It starts hidden: give it a <see cref="Target"/> and activate it.
/// </summary>
public sealed class TargetIndicator : Widget
{
    private const float BlinkTime = 0.3f;

    private readonly Image offScreenTargetIndicator = Kit.Image("icons/pointer", 110);

    public TargetIndicator() => this.Sized(0).With(offScreenTargetIndicator).Hidden();

    public Node? Target { get; set; }

    /// <summary>How far inside the edge of its room the middle of the arrow stays.</summary>
    public float OutOfSightOffset { get; init; } = 70;

    /// <summary>The part of the canvas that the arrow keeps to, clear of the screen's bars; the whole screen unless given.</summary>
    public Func<Rect>? Room { get; init; }

    /// <summary>
    /// Where the line from the middle of the screen to a point beyond a room comes to the room's edge, less a margin.
    /// The room holds the middle of the screen.
    /// </summary>
    public static Vector2 OnEdge(Vector2 point, Rect room, float margin)
    {
        var edge = new Vector2(point.X > 0 ? room.Max.X : -room.Min.X, point.Y > 0 ? room.Max.Y : -room.Min.Y) - new Vector2(margin);
        var share = edge / Vector2.Abs(point);
        return point * Math.Min(share.X, share.Y);
    }

    public void UpdateTargetIndicator()
    {
        if (!Target.Exists() || Camera.Main is not { } camera)
        {
            Active = false;
            return;
        }

        var point = camera.WorldToCanvas(Target.Position);
        var isInView = Screen.Rect.Contains(point);
        Position = isInView ? point : OnEdge(point, Room?.Invoke() ?? Screen.Rect, OutOfSightOffset);
        offScreenTargetIndicator.Active = !isInView;
        offScreenTargetIndicator.Rotation = Geometry.SignedAngle(Vector2.UnitY, point);
    }

    protected override void OnEnable() => StartRoutine(Twinkle());

    protected override void OnLateUpdate() => UpdateTargetIndicator();

    private IEnumerator<Wait> Twinkle()
    {
        for (var isRed = true; ; isRed = !isRed)
        {
            offScreenTargetIndicator.Color = isRed ? Color.Red : Color.White;
            yield return Wait.Seconds(BlinkTime);
        }
    }
}
