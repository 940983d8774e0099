namespace Underleaf.Campaign;

/// <summary>
/// Keeps a fight from becoming one heap: a bug edges away from the generals and bosses round it. It does so more slowly
/// than anyone walks, and holds on to the one that it is attacking, so nobody is barred or jostled out of reach.
/// </summary>
public static class Crowding
{
    private const float MaxSpeed = 4.5f;

    /// <summary>Speed for each unit of missing room.</summary>
    private const float Stiffness = 3;

    /// <summary>The room between the centres of two that fight each other, as a share of their two radii.</summary>
    private const float DuelRoom = 0.92f;

    private const float BystanderRoom = 1.6f;

    /// <summary>The share of its reach within which an attacker holds itself.</summary>
    private const float Grip = 0.96f;

    /// <summary>Nobody is crowded further than this to the side, and so out of the picture.</summary>
    private const float FieldHalfWidth = 22;

    public static void GiveWay(Fighter bug)
    {
        // Before the fight a minion keeps to its ring round its slot, clear of its leader's face, and minds nobody else.
        var squeeze = bug.enemyTeams.Count == 0 && bug.wanderCenterPoint is { clearance: > 0 } home
            ? Away(bug.Position - home.centerPoint, home.clearance)
            : Squeeze(bug, bug.allyTeams) + Squeeze(bug, bug.enemyTeams);

        var position = bug.Position + Geometry.MoveTowards(Vector2.Zero, squeeze * Stiffness, MaxSpeed) * Time.Delta;
        var side = Math.Max(FieldHalfWidth, Math.Abs(bug.Position.X));
        position.X = Math.Clamp(position.X, -side, side);
        if (bug.stateController.stateMachine.CurrentState is AttackState && bug.TargetEnemy is { } target)
        {
            var slack = Vector2.Distance(position, target.Position) - Grip * bug.GetAttackDistance();
            position = Geometry.MoveTowards(position, target.Position, Math.Clamp(slack, 0, MaxSpeed * Time.Delta));
        }

        bug.Position = position;
    }

    private static Vector2 Squeeze(Fighter bug, List<Fighter> team)
    {
        var (position, sum) = (bug.Position, Vector2.Zero);
        foreach (var other in team)
        {
            // Minions are too many to mind each other.
            if (!other.Body.IsMinion && other != bug && other.IsReachable)
            {
                var room = bug.TargetEnemy == other || other.TargetEnemy == bug ? DuelRoom : BystanderRoom;
                sum += Away(position - other.Position, room * (bug.BugRange + other.BugRange));
            }
        }

        return sum;
    }

    private static Vector2 Away(Vector2 offset, float room) => offset.Normalized() * Math.Max(room - offset.Length(), 0);
}
