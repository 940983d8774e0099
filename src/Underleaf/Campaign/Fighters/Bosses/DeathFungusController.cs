namespace Underleaf.Campaign;

/// <summary>Never bites: it breathes out a cloud of poison, and mostly shuffles off.</summary>
public sealed class DeathFungusController : FaceOnBoss
{
    public DeathFungusController(BugBody body) : base(body) => fleeFromAttackRatio = 0.8f;

    public override void Attack()
    {
        if (TargetEnemy is { IsDead: false } target)
        {
            SpreadSmoke();
            MaybeBackOff(target);
        }
        else
        {
            Flee();
        }
    }

    private void SpreadSmoke() => SmokeFx.Prefab.GetPooledInstance(Position).Explode();
}
