/*
 * Flies a pooled sprite to a fighter and calls back on arrival. Setup and then Shoot must run for
 * each launch, since they overwrite what the last flight left in the fields; OnUpdate then turns,
 * moves and tests for the end. Heading is the step that CurveBullet replaces to swing round
 * gradually.
 */
using Underleaf.Design;

namespace Underleaf.Campaign;

/// <summary>An archer's shot, homing straight at its target. On arrival it leaves the damage to its archer.</summary>
public class Bullet : PooledObject
{
    public static readonly PoolTemplate<Bullet> Prefab = new(() => new());

    private const float Speed = 18;
    private const float LifeTime = 2;
    private const float HitDistance = 1;
    private const float RotateSpeed = 400;

    private readonly Sprite bulletSprite = new() { Order = 40 };
    private ArcherController? sourceController;
    private BulletMode bulletMode;
    private Fighter? target;
    private Action? onBulletHit;
    private float elapsed;

    public Bullet() => Add(bulletSprite);

    public void Setup(ArcherController source, ShotData shot)
    {
        (sourceController, bulletMode) = (source, shot.BulletMode);
        (bulletSprite.Picture, bulletSprite.LocalRotation) = (shot.Sprite, 0);
        bulletSprite.Scale = source.Body.IsBoss ? 1.15f : 0.7f;
        // CurveBullet bends away from this first direction; the plain bullet overwrites it in its
        // first update.
        Up = source.BugTransform.Up;
    }

    /// <param name="onHit">Runs on arrival, if archer and target are both still alive.</param>
    public virtual void Shoot(Fighter? victim, Action onHit)
    {
        (target, onBulletHit, elapsed) = (victim, onHit, 0);
        // With no target the bullet goes straight back and onHit does not run.
        if (!target.Exists())
        {
            ReturnToPool();
        }
    }

    protected virtual Vector2 Heading(Vector2 toTarget) => toTarget;

    protected override void OnUpdate()
    {
        if (!target.Exists())
        {
            ReturnToPool();
            return;
        }

        var goal = target.Position;
        Up = Heading(goal - Position);
        // The step is capped at the distance left: 1.2 away, a frame of 0.1 seconds moves it 1.2
        // and not 1.8. It relies on Up having length 1.
        Position += Up * Math.Min(Speed * Time.Delta, Vector2.Distance(Position, goal));
        bulletSprite.LocalRotation += bulletMode == BulletMode.Rotate ? RotateSpeed * Time.Delta : 0;
        elapsed += Time.Delta;
        // Running out of time counts as arrival too, so a curving shot that keeps missing still
        // lands after 2 seconds.
        if (elapsed >= LifeTime || Vector2.Distance(Position, goal) < HitDistance)
        {
            Explode(target);
        }
    }

    private void Explode(Fighter victim)
    {
        // Comes before the test, so the bullet is returned even when a death cancels the hit.
        ReturnToPool();
        if (sourceController.Exists() && !sourceController.IsDead && !victim.IsDead)
        {
            onBulletHit?.Invoke();
        }
    }
}

/// <summary>A shot that leaves the way its archer faces and bends towards its target, ever more sharply.</summary>
public sealed class CurveBullet : Bullet
{
    public static readonly PoolTemplate<Bullet> CurvePrefab = new(() => new CurveBullet());

    private const float DistancePerTurnSecond = 14;
    private const float MaxTurnTime = 2;
    private const float StraightTurnTime = 0.2f;
    private const float Tightening = 1.5f;

    private Vector2 currentVel;
    private float turnTime;

    public override void Shoot(Fighter? victim, Action onHit)
    {
        // From 7 away the turn time is 0.5 seconds, and from 28 or more it is 2. Position must
        // therefore be set before this call.
        var distance = Vector2.Distance(Position, victim?.Position ?? Position);
        (turnTime, currentVel) = (Math.Min(distance / DistancePerTurnSecond, MaxTurnTime), Vector2.Zero);
        base.Shoot(victim, onHit);
    }

    protected override Vector2 Heading(Vector2 toTarget)
    {
        // A turn time of 0.5 shrinks to 0.2 in about 0.2 seconds and then drops to 0. A shot from
        // 2.8 or nearer gets 0 from its first frame.
        turnTime = turnTime <= StraightTurnTime ? 0 : turnTime - Tightening * Time.Delta;
        return Geometry.SmoothDamp(Up, toTarget, ref currentVel, turnTime);
    }
}
