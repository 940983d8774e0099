namespace Underleaf.Campaign;

/// <summary>Its shot opens into a web that holds the target, and holds and hurts those beside it.</summary>
public sealed class GardenSpiderController(BugBody body) : ArcherController(body)
{
    private const float WebRadius = 2;
    private const float WebTime = 2;
    private const int MaxWebbed = 6;

    protected override void OnBulletHit()
    {
        base.OnBulletHit();
        if (TargetEnemy is not { IsDead: false } target)
        {
            return;
        }

        foreach (var bug in BugsInCircle(target.Position, WebRadius).OrderBy(bug => bug != target).Take(MaxWebbed))
        {
            bug.StuckWeb(WebTime);
            if (bug != target)
            {
                bug.Injured(this, BugData.Damage);
            }
        }
    }
}
