using Underleaf.Design;

namespace Underleaf.Campaign;

/// <summary>Shoots in place of biting, and mostly flees straight away from its target.</summary>
public class ArcherController : BugController
{
    private readonly ShotData shot;

    public ArcherController(BugBody body) : base(body)
    {
        shot = body.Shot ?? throw new ArgumentException($"{body.Rig.Name} is an archer without a shot.", nameof(body));
        FleeFromEnemyRatio = 0.8f;
    }

    public override void Attack()
    {
        ShootBullet();
        if (TargetEnemy is { } target)
        {
            MaybeBackOff(target);
        }
    }

    public void ShootBullet()
    {
        var bulletPrefab = shot.IsCurved ? CurveBullet.CurvePrefab : Bullet.Prefab;
        var bullet = bulletPrefab.GetPooledInstance(Position + BugTransform.Up * BugRange);
        bullet.Setup(this, shot);
        bullet.Shoot(TargetEnemy, OnBulletHit);
    }

    /// <summary>The damage goes to whoever is its target by now.</summary>
    protected virtual void OnBulletHit()
    {
        if (TargetEnemy is { IsDead: false } target)
        {
            ShowAttackFx(target.Position);
            if (!Hurt(target))
            {
                return;
            }
        }

        Flee();
    }
}
