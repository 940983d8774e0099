/*
 * Steers a bug after its target at its enhanced speed. Each update takes the first exit that
 * applies, in this order: target gone, target dead, time up, target in reach.
 */
using Underleaf.Design;

namespace Underleaf.Campaign;

/// <summary>Runs after its target until it is in reach, or until the bug tires.</summary>
public sealed class ChaseState(Fighter bug) : ABugState(bug)
{
    private const float FleeFromCorpseRatio = 0.5f;

    /// <summary>
    /// Copied on entry, so a later change of TargetEnemy does not redirect a chase under way.
    /// </summary>
    private Fighter? enemy;
    private float timeLeft;

    public override void Enter()
    {
        enemy = character.TargetEnemy;
        character.SetMoveSpeed(character.BugData.EnhancedSpeed);
        character.SetTurnSmoothDamp(Rng.Range(0.3f, 0.4f));
        character.Animate(BugState.Move, character.GetMoveSpeed());
        timeLeft = Rng.Range(3f, 6f);
    }

    public override void LogicUpdate()
    {
        timeLeft -= Time.Delta;
        if (!enemy.Exists())
        {
            character.ChangeState(States.detectState);
        }
        else if (enemy.IsDead)
        {
            // Must come before the change of state, because FleeState reads TargetEnemy on entry
            // to choose its direction.
            character.ResetTarget();
            character.ChangeState(Rng.Value <= FleeFromCorpseRatio ? States.fleeState : States.detectState);
        }
        else if (timeLeft <= 0)
        {
            character.ChangeState(States.restState);
        }
        else if (character.CanAttack())
        {
            character.ChangeState(States.attackState);
        }
        else
        {
            character.SmoothDampMoveToPos(enemy.Position);
        }
    }
}
