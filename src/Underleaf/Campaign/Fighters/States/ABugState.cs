namespace Underleaf.Campaign;

/// <summary>One thing that a campaign bug can be busy with. Its timers run in game time.</summary>
public abstract class ABugState(Fighter bug)
{
    protected Fighter character => bug;
    protected StateController States => bug.stateController;

    public virtual void Enter() { }

    /// <summary>Runs every frame while this is the bug's state.</summary>
    public virtual void LogicUpdate() { }
}

/// <summary>Holds the state that a bug is in. Changing to the same state enters it afresh.</summary>
public sealed class BugStateMachine(ABugState first)
{
    public ABugState CurrentState { get; private set; } = first;

    public void ChangeState(ABugState state)
    {
        CurrentState = state;
        state.Enter();
    }
}
