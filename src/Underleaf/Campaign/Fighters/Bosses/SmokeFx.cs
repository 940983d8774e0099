/*
 * Runs a pooled cloud that poisons fighters on contact. The constructor wires up the collider, the
 * particles and the swelling tween once per instance, and Explode replays them on each use. When
 * the particles stop, the cloud returns itself to the pool, so callers need not release it.
 */
namespace Underleaf.Campaign;

/// <summary>The Death Fungus's cloud. It poisons every bug that it touches, the fungus that breathed it among them.</summary>
public sealed class SmokeFx : PooledObject
{
    public static readonly PoolTemplate<SmokeFx> Prefab = new(() => new());

    private const float Radius = 10.5f;
    private const float LifeTime = 2.2f;
    private const float PoisonTime = 10;
    private const float TimePerTrigger = 2;
    private const float MaxHPRatio = 0.05f;

    private static readonly ParticleStyle Cloud = new("effects/poison-cloud")
    {
        Burst = 1,
        Lifetime = (LifeTime, LifeTime),
        Width = (2.6f * Radius, 2.6f * Radius),
        Spin = (-12, 12),
        Spread = 20,
        EndScale = 1.2f,
        Fade = 0.4f,
    };

    private readonly Particles cloud = new(Cloud) { Order = BugBody.BossOrder - 1 };
    private readonly Tween swelling;

    private SmokeFx()
    {
        // Only entering counts, so a bug that stays inside is not poisoned again unless it leaves
        // and comes back.
        Add(new CircleCollider(Radius)).Entered += Poison;
        Add(cloud).Stopped += ReturnToPool;
        // Just the picture swells; the collider has its full radius from the start.
        swelling = new Tween(this, 0.3f, t => cloud.Scale = float.Lerp(0.3f, 1, t));
    }

    public void Explode()
    {
        cloud.Play();
        swelling.Restart();
    }

    /// <summary>Also drifts a way while it lasts.</summary>
    public void Explode(Vector2 orgPos, Vector2 direction, float distance)
    {
        Explode();
        // orgPos decides only where the drift ends, as the cloud sets out from wherever it was
        // placed. A direction of length 2 doubles the distance.
        this.MoveTo(orgPos + direction * distance, LifeTime);
    }

    private static void Poison(Collider other)
    {
        if (other.Parent is Fighter bug)
        {
            bug.Poisoned(TimePerTrigger, PoisonTime, MaxHPRatio);
        }
    }
}
