/*
 * Plays two particle bursts together at a point, as one pooled effect. Show fetches an instance,
 * enabling it starts both bursts, and the end of the glitter sends it back to the pool.
 */
namespace Underleaf.Colony;

/// <summary>The puff and glitter in which a new worker arrives. It is over within a second.</summary>
public sealed class SpawnFx : PooledObject
{
    public static readonly PoolTemplate<SpawnFx> Prefab = new(() => new());

    private static readonly ParticleStyle Dust = new("effects/puff")
    {
        Burst = 5,
        Lifetime = (0.35f, 0.55f),
        Speed = (5, 8),
        Width = (1.4f, 2),
        Colors = (Color.White, Color.Hex(0xFFF4DA)),
    };

    private static readonly ParticleStyle Glitter = new("effects/star")
    {
        Burst = 4,
        Lifetime = (0.6f, 0.8f),
        Speed = (6, 9),
        Width = (0.9f, 1.3f),
        Spin = (-200, 200),
        EndScale = 0.4f,
    };

    private readonly Particles dust;
    private readonly Particles glitter;

    private SpawnFx()
    {
        dust = Add(new Particles(Dust) { Order = 40 });
        glitter = Add(new Particles(Glitter) { Order = 41 });
        // Glitter lives at least 0.6 seconds and dust at most 0.55, so the glitter ends last and
        // no dust is cut short.
        glitter.Stopped += ReturnToPool;
    }

    public static void Show(Vector2 position) => Prefab.GetPooledInstance(position);

    protected override void OnEnable()
    {
        dust.Play();
        glitter.Play();
    }
}
