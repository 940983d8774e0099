/*
 * Flies an archer's shot frame by frame until it lands, runs out of time or loses its archer or
 * target. Shoot resets a pooled instance, then OnUpdate takes a heading from Steer, moves along it
 * and reports the hit to the archer, which picks whom it hurts. The curved shot overrides only
 * Shoot and Steer and shares the rest.
 */
using Underleaf.Design;

namespace Underleaf.Colony;

/// <summary>An archer's homing shot on the colony's map.</summary>
public class OldBullet : PooledObject
{
    public static readonly PoolTemplate<OldBullet> Straight = new(() => new OldBullet());

    private const float Speed = 18;
    private const float HitDistance = 1;
    private const float Lifetime = 2;
    private const float RotateSpeed = 400;

    private readonly Sprite bulletSprite = new Sprite { Order = WorldOrder.Effects }.Scaled(0.4f);
    private ArcherBug? sourceController;
    private Ant? target;
    private float age;

    protected OldBullet() => Add(bulletSprite);

    public virtual void Shoot(ArcherBug shooter, Ant at)
    {
        (sourceController, target, age) = (shooter, at, 0);
        (bulletSprite.Picture, bulletSprite.LocalRotation) = (shooter.Shot.Sprite, 0);
    }

    /// <summary>The heading for this frame.</summary>
    protected virtual Vector2 Steer(Vector2 toTarget) => toTarget;

    protected override void OnUpdate()
    {
        if (!target.Exists() || !sourceController.Exists())
        {
            ReturnToPool();
            return;
        }

        var toTarget = target.Position - Position;
        var step = Speed * Time.Delta;
        Up = Steer(toTarget);

        // A long frame must not carry it past its target.
        Position += Up * Math.Min(step, toTarget.Length());
        if (sourceController.Shot.BulletMode == BulletMode.Rotate)
        {
            bulletSprite.LocalRotation += RotateSpeed * Time.Delta;
        }

        age += Time.Delta;
        // Running out of time counts as landing: after 2 seconds, or about 36 units of flight, the
        // hit is reported wherever the shot is.
        if (Vector2.Distance(Position, target.Position) < HitDistance || age >= Lifetime)
        {
            if (target.State != AntState.Dead)
            {
                sourceController.OnBulletHit();
            }

            ReturnToPool();
        }
    }
}

/// <summary>A shot that leaves the way its archer faces and bends ever more sharply towards its target.</summary>
public sealed class OldCurveBullet : OldBullet
{
    /// <summary>
    /// Typed by the base class so that an archer can choose either template in one expression.
    /// </summary>
    public static readonly PoolTemplate<OldBullet> Curved = new(() => new OldCurveBullet());

    /// <summary>
    /// Carried from frame to frame by SmoothDamp; Shoot zeroes it, or a reused shot would start
    /// with its last bend.
    /// </summary>
    private Vector2 currentVel;
    private float smoothTime;

    public override void Shoot(ArcherBug shooter, Ant at)
    {
        // The smoothing time grows with distance up to 2: a target 7 units off gives 0.5.
        base.Shoot(shooter, at);
        (smoothTime, currentVel) = (Math.Min(Vector2.Distance(Position, at.Position) / 14, 2), Vector2.Zero);
    }

    protected override Vector2 Steer(Vector2 toTarget)
    {
        // From 0.5 it falls to 0.2 in 0.2 seconds and then drops to 0.
        smoothTime = smoothTime <= 0.2f ? 0 : smoothTime - 1.5f * Time.Delta;
        return Geometry.SmoothDamp(Up, toTarget, ref currentVel, smoothTime);
    }
}
