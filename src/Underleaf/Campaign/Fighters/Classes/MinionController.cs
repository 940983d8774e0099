using Underleaf.Design;

namespace Underleaf.Campaign;

/// <summary>One of the little soldiers that follow a general.</summary>
public sealed class MinionController() : BugController(Soldier)
{
    private static readonly BugBody Soldier =
        new("bugs/minion-ally", AnimationType.FrameByFrame, Length: 3.2f, Radius: 1.3f, BugBody.MinionOrder);

    public static BugModel CreateModel() =>
        new() { BugType = BugClass.Minion, HP = 50, Damage = 10, AttackSpeed = 1, DefaultSpeed = 6, EnhancedSpeed = 8 };

    public override void JoinSide(bool isEnemy)
    {
        base.JoinSide(isEnemy);
        if (isEnemy)
        {
            SetupSpriteEnemy();
        }
    }

    private void SetupSpriteEnemy() => bugAnimationController.UseFramesOf("bugs/minion-enemy");
}
