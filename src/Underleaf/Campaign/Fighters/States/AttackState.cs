/*
 * Keeps a bug standing, turning towards its target and attacking on a timer. Each update tests the
 * target first and the reach after turning, so a dead or missing target leads to fleeState and a
 * distant one to chaseState.
 */
using Underleaf.Design;

namespace Underleaf.Campaign;

/// <summary>Stands facing its target and attacks at its own interval, the first time after half of it.</summary>
public sealed class AttackState(Fighter bug) : ABugState(bug)
{
    private const float TurnRate = 2;

    private readonly Action hit = bug.Attack;
    private float attackDelayTime;

    public override void Enter()
    {
        character.SetMoveSpeed(0);
        character.Animate(BugState.Idle, character.BugData.DefaultSpeed);
        // With an AttackSpeed of 2 the timer starts at 1, so the first attack comes after 1 second
        // and later ones every 2.
        attackDelayTime = character.BugData.AttackSpeed / 2;
    }

    public override void LogicUpdate()
    {
        if (character.TargetEnemy is not { IsDead: false } target)
        {
            character.ChangeState(States.fleeState);
            return;
        }

        var figure = character.BugTransform;
        // Capped at 1 so that a long frame cannot turn the figure past its target.
        figure.Up = Vector2.Lerp(figure.Up, target.Position - character.Position, Math.Min(TurnRate * Time.Delta, 1));
        attackDelayTime += Time.Delta;
        if (!character.IsWithin(character.GetAttackDistance(), target))
        {
            character.ChangeState(States.chaseState);
        }
        else if (attackDelayTime >= character.BugData.AttackSpeed)
        {
            attackDelayTime = 0;
            character.Animate(BugState.Attack, character.BugData.AttackSpeed, hit);
        }
    }
}
