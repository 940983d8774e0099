namespace Underleaf.Campaign;

/// <summary>Chooses a target and passes straight on. One that is out of reach mostly sets off a short flight first.</summary>
public sealed class DetectState(Fighter bug) : ABugState(bug)
{
    public override void Enter()
    {
        if (character.GetTarget() is not { } target)
        {
            character.ChangeState(States.wanderState);
            return;
        }

        character.TargetEnemy = target;
        character.ChangeState(
            character.CanAttack() ? States.attackState
            : Rng.Value <= character.FleeFromKillRatio ? States.fleeState
            : States.chaseState);
    }
}
