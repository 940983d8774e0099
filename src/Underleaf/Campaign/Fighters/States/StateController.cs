/*
 * Gives one bug its machine and a reusable instance of each state here. States keep timers and
 * goals in fields, so they must not be shared between bugs, and Enter has to reset whatever a new
 * visit depends on.
 */
namespace Underleaf.Campaign;

/// <summary>A bug's state machine and its own instance of every state.</summary>
public sealed class StateController(Fighter bug)
{
    public BugStateMachine stateMachine { get; } = new(new EmptyState(bug));
    public IdleState idleState { get; } = new(bug);
    public DetectState detectState { get; } = new(bug);
    public ChaseState chaseState { get; } = new(bug);
    public AttackState attackState { get; } = new(bug);
    public FleeState fleeState { get; } = new(bug);
    public RestState restState { get; } = new(bug);
    public StuckState stuckState { get; } = new(bug);
    public WanderState wanderState { get; } = new(bug);
    public DeadState deadState { get; } = new(bug);
}
