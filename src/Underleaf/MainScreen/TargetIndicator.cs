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

    /// <summary>How far inside the screen's edge the middle of the arrow stays.</summary>
    public float OutOfSightOffset { get; init; } = 70;

    /// <summary>Where the line from the middle of the screen to a point beyond it comes within a margin of the edge.</summary>
    public static Vector2 OnEdge(Vector2 point, float margin)
    {
        var share = (Screen.Size / 2 - new Vector2(margin)) / Vector2.Abs(point);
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
        Position = isInView ? point : OnEdge(point, OutOfSightOffset);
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
