/*
 * Draws a lightning bolt from layered sprites and particles, and returns it to its pool after one
 * second. Two templates share the constructor and differ only in colours. OnEnable resets the age
 * and picks a new look, OnUpdate advances the age, and Pose works out each fading or growing value
 * from it.
 */
using Underleaf.UiKit;

namespace Underleaf.Battles;

/// <summary>One bolt of a thunder strike: a flash, flying sparks and a burn that fades.</summary>
public sealed class ThunderFX : PooledObject
{
    public static readonly PoolTemplate<ThunderFX> Friendly = new(() => new(Color.White, Palette.Gold));
    public static readonly PoolTemplate<ThunderFX> Hostile = new(() => new(Color.Hex(0xFF6A7A), Palette.Enemy));

    private const float FlashTime = 0.28f;
    private const float Lifetime = 1;

    private readonly Sprite scorch;
    private readonly Sprite ring;
    private readonly Sprite bolt;
    private readonly Particles sparks;
    private float age;

    private ThunderFX(Color boltColor, Color sparkColor)
    {
        scorch = Add(new Sprite("effects/scorch") { Order = -2, Width = 5 });
        ring = Add(new Sprite("effects/ring") { Order = 41, Color = sparkColor });
        bolt = Add(new Sprite("effects/lightning") { Order = 43, Color = boltColor });
        sparks = Add(new Particles(new("effects/twinkle")
        {
            Burst = 6,
            Lifetime = (0.25f, 0.5f),
            Speed = (6, 12),
            Width = (1, 1.8f),
            Colors = (Color.White, sparkColor),
            EndScale = 0.3f,
        })
        { Order = 42 });
    }

    protected override void OnEnable()
    {
        age = 0;
        // A negative x scale mirrors the bolt, which happens half of the time.
        bolt.LocalScale = new(Rng.Cosmetic.Value < 0.5f ? -0.55f : 0.55f, 0.7f);
        bolt.LocalRotation = Rng.Cosmetic.Range(-8f, 8f);
        sparks.Play();
        // Posed at once, because a reused instance still has the faded alphas and wide ring of its
        // last use.
        Pose();
    }

    protected override void OnUpdate()
    {
        age += Time.Delta;
        Pose();
        if (age >= Lifetime)
        {
            ReturnToPool();
        }
    }

    private void Pose()
    {
        var flash = Math.Min(age / FlashTime, 1);
        // At age 0.14 flash is 0.5, so bolt and ring stand at alpha 0.75 and the ring is 5 wide.
        // From 0.28 on both are invisible and only the scorch still fades.
        bolt.Alpha = ring.Alpha = 1 - flash * flash;
        ring.Width = float.Lerp(2, 8, flash);
        // The last frame can overshoot Lifetime, and the clamp keeps alpha from going below zero.
        scorch.Alpha = Math.Max(1 - age / Lifetime, 0);
    }
}
