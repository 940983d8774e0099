using Underleaf.Design;

namespace Underleaf.Campaign;

/// <summary>Walks straight up the field.</summary>
public sealed class MoveState(Fighter bug) : ABugState(bug)
{
    public override void LogicUpdate() => character.Move(Vector2.UnitY);
}

/// <summary>A worker's walk to a place where it has something to do.</summary>
public abstract class ErrandState(Fighter bug, float arrivalDistance, Action arrive) : ABugState(bug)
{
    protected abstract Vector2 Goal { get; }

    public override void Enter() => character.Animate(BugState.Move, character.BugData.DefaultSpeed);

    public override void LogicUpdate()
    {
        character.SmoothDampMoveToPos(Goal);
        if (Vector2.Distance(character.Position, Goal) < arrivalDistance)
        {
            arrive();
        }
    }
}

/// <summary>On the way to its mine.</summary>
public sealed class CollectState(WorkerAntController workerAnt) : ErrandState(workerAnt, 2, workerAnt.GetFood)
{
    protected override Vector2 Goal => workerAnt.ResourceMine!.Position;
}

/// <summary>On the way home with a load.</summary>
public sealed class ReturnState(WorkerAntController workerAnt) : ErrandState(workerAnt, 1, workerAnt.StoreFood)
{
    protected override Vector2 Goal => workerAnt.ResourceMine!.Nest.Position;
}
