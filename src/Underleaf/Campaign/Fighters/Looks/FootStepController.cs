namespace Underleaf.Campaign;

/// <summary>The footprints that a walking bug leaves, left and right by turns. It turns with the bug.</summary>
public sealed class FootStepController : Node
{
    private const float FootOffset = 1;

    /// <summary>From the middle of the trail to a print, in body radii.</summary>
    private const float Gap = 0.33f;

    private static readonly ParticleStyle Prints = new("effects/footprint")
    {
        Lifetime = (1.8f, 1.8f),
        Width = (0.8f, 0.8f),
        Fade = 0.6f,
        InWorld = true,
    };

    private readonly float gap;
    private Vector2? lastEmit;
    private int side = 1;

    public FootStepController(float bugRange)
    {
        gap = Gap * bugRange;
        Trail = Add(new Particles(Prints) { Order = -10, Scale = MathF.Sqrt(bugRange / 2) });
    }

    public Particles Trail { get; }

    public void StartTrail()
    {
        if (!Enabled)
        {
            return;
        }

        var position = Position;
        lastEmit ??= position;
        if (Vector2.DistanceSquared(position, lastEmit.Value) > FootOffset * FootOffset)
        {
            Trail.Emit(position + Right * gap * side, Rotation);
            (side, lastEmit) = (-side, position);
        }
    }
}
