namespace Underleaf.Campaign;

/// <summary>Her stings leave their victim wading through honey.</summary>
public sealed class BeeController(BugBody body) : ArcherController(body)
{
    private const float SLOW_TIME = 4;
    private const float SLOW_PERCENT = 0.25f;

    protected override void OnBulletHit()
    {
        base.OnBulletHit();
        TargetEnemy?.Slowed(SLOW_PERCENT, SLOW_TIME);
    }
}
