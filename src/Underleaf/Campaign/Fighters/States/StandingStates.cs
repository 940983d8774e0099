using Underleaf.Design;

namespace Underleaf.Campaign;

/// <summary>Set up, but not yet placed.</summary>
public sealed class EmptyState(Fighter bug) : ABugState(bug);

/// <summary>Stands until something else changes its state.</summary>
public sealed class IdleState(Fighter bug) : ABugState(bug)
{
    public override void Enter() => character.Animate(BugState.Idle, character.GetMoveSpeed());
}

/// <summary>Catches its breath after a long chase.</summary>
public sealed class RestState(Fighter bug) : ABugState(bug)
{
    private float timeLeft;

    public override void Enter()
    {
        timeLeft = Rng.Range(1f, 2f);
        character.Animate(BugState.Idle, character.BugData.DefaultSpeed);
    }

    public override void LogicUpdate()
    {
        timeLeft -= Time.Delta;
        if (timeLeft <= 0)
        {
            character.ChangeState(States.chaseState);
        }
    }
}

/// <summary>Held still by ice or a web.</summary>
public sealed class StuckState(Fighter bug) : ABugState(bug)
{
    private float stuckTime = 1.5f;
    private float elapsed;

    public void SetStuckTime(float time) => stuckTime = time;

    public override void Enter()
    {
        elapsed = 0;
        character.Animate(BugState.Idle, character.GetMoveSpeed());
    }

    public override void LogicUpdate()
    {
        elapsed += Time.Delta;
        if (elapsed > stuckTime)
        {
            character.ChangeState(States.chaseState);
        }
    }
}

/// <summary>There is no way out of this one.</summary>
public sealed class DeadState(Fighter bug) : ABugState(bug)
{
    public override void Enter() => character.Animate(BugState.Dead, character.GetMoveSpeed());
}
