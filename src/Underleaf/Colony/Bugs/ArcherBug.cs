using Underleaf.Design;

namespace Underleaf.Colony;

/// <summary>A general bug that shoots where others bite.</summary>
public sealed class ArcherBug : GeneralAnt
{
    internal ArcherBug(BugDataStats row, ShotData shot) : base(row) => Shot = shot;

    public ShotData Shot { get; }

    /// <summary>A shot has burst. It hurts whom the archer is aiming at now, who need not be the one that it flew at.</summary>
    public void OnBulletHit()
    {
        if (LiveTarget is { } target)
        {
            Hit(target, target.Position);
        }
    }

    protected override void BeginAttack()
    {
        base.BeginAttack();
        MaybeFlee();
    }

    protected override void OnAttack()
    {
        if (LiveTarget is { } target)
        {
            var template = Shot.IsCurved ? OldCurveBullet.Curved : OldBullet.Straight;
            template.GetPooledInstance(Position + Up * Build.BugRange, Rotation).Shoot(this, target);
        }
    }
}
