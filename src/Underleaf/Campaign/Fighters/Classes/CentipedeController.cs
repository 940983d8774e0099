namespace Underleaf.Campaign;

/// <summary>An assassin that is only a head to the fight, and draws a long body after it.</summary>
public sealed class CentipedeController : AssassinController
{
    /// <summary>Design pixels from one segment to the next.</summary>
    private const float Spacing = 36;

    /// <summary>A head that has come further in one frame has been carried there, and the body is laid out afresh.</summary>
    private const float MaxStep = 5;

    private readonly Skeleton[] segments;
    private readonly Vector2[] places;
    private readonly float gap;
    private Vector2? lastHead;

    /// <param name="scale">Of the pieces' pictures.</param>
    private CentipedeController(BugBody whole, float scale, int count) : base(HeadOf(whole, scale))
    {
        gap = Spacing * scale / Visual.PixelsPerUnit;
        places = new Vector2[count];
        segments = new Skeleton[count];
        for (var i = 0; i < count; i++)
        {
            var piece = i < count - 1 ? "segment" : "tail";
            segments[i] = bugSpriteTF.Add(new Skeleton($"{whole.Rig.Name}-{piece}") { Scale = scale, Order = whole.Order });
            segments[i].SiblingIndex = 0;

            // Each pair of legs keeps a pace of its own, so that waves run down the body.
            segments[i].Play("walk", loop: true);
            segments[i].Speed = 1 - 0.03f * i;
        }
    }

    public IReadOnlyList<Node> centipedeJointList => segments;

    public static CentipedeController General(BugBody whole) => new(whole, ScaleOf(whole), 7);

    /// <summary>The boss's pieces are drawn half as large again as its portrait.</summary>
    public static CentipedeController Boss(BugBody whole) => new(whole, ScaleOf(whole) / 1.5f, 11);

    protected override void OnLateUpdate() => MoveCentipede();

    private static float ScaleOf(BugBody whole) => whole.Length * Visual.PixelsPerUnit / whole.Rig.Bounds.Width;

    private static BugBody HeadOf(BugBody whole, float scale)
    {
        var head = Rig.Load($"{whole.Rig.Name}-head");
        return whole with { Rig = head, Length = head.Bounds.Width * scale / Visual.PixelsPerUnit };
    }

    /// <summary>Pulls each segment after the one before it, like the links of a chain.</summary>
    private void MoveCentipede()
    {
        var ahead = Position;
        var carried = lastHead is not { } last || Vector2.Distance(last, ahead) > MaxStep;
        var moving = lastHead != ahead;
        lastHead = ahead;
        for (var i = 0; i < segments.Length; i++)
        {
            var heading = carried ? BugTransform.Up.Rotated(55 * MathF.Sin(i * 0.6f)) : (ahead - places[i]).Normalized();
            ahead = places[i] = ahead - heading * gap * bugSpriteTF.Scale;
            (segments[i].Position, segments[i].Up, segments[i].Enabled) = (ahead, heading, moving);
        }
    }
}
