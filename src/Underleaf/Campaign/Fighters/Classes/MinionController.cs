using Underleaf.Design;

namespace Underleaf.Campaign;

/// <summary>One of the little soldiers that follow a general.</summary>
public sealed class MinionController() : BugController(Soldier)
{
    private static readonly BugBody Soldier =
        new("bugs/minion-ally", AnimationType.FrameByFrame, Length: 3.2f, Radius: 1.3f, BugBody.MinionOrder);

    public static BugModel CreateModel() =>
        new() { BugType = BugClass.Minion, HP = 50, Damage = 10, AttackSpeed = 1, DefaultSpeed = 6, EnhancedSpeed = 8 };

    /// <summary>
    /// Until the fight, minions stand round their leader on its slot, drawn over its legs as whole bugs: from under it,
    /// only their own legs would peep out.
    /// </summary>
    public void WaitForTheFight() => bugAnimationController.Order = BugBody.GeneralOrder + 1;

    /// <summary>In the fight they run among the generals, who must not be hidden under them.</summary>
    public override void StartBattle()
    {
        bugAnimationController.Order = Body.Order;
        base.StartBattle();
    }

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
