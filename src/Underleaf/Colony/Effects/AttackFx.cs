namespace Underleaf.Colony;

/// <summary>The flash of a bite or of a shot that lands.</summary>
public sealed class AttackFx : PooledObject
{
    private const float ScalePerRadius = 3;

    private static readonly ParticleStyle Spark = new("effects/spark")
    {
        Burst = 1,
        Lifetime = (0.28f, 0.28f),
        Width = (0.42f, 0.5f),
        EndScale = 1.6f,
        Fade = 0.35f,
    };

    public static readonly PoolTemplate<AttackFx> Prefab = new(() => new(Spark));

    private readonly Particles particles;

    public AttackFx(ParticleStyle style)
    {
        particles = Add(new Particles(style) { Order = 40 });
        particles.Stopped += ReturnToPool;
    }

    /// <summary>Shows a flash of the size that suits an attacker's body radius.</summary>
    public static AttackFx Show(Vector2 position, float bugRange, float rotation = 0, PoolTemplate<AttackFx>? template = null) =>
        (template ?? Prefab).GetPooledInstance(position, rotation).Scaled(ScalePerRadius * bugRange);

    protected override void OnEnable() => particles.Play();
}
