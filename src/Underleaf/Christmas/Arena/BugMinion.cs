using Underleaf.Campaign;
using Underleaf.Design;
using Underleaf.UiKit;

namespace Underleaf.Christmas;

/// <summary>
/// A small follower of an arena bug. It mills round its leader and runs to the foods that the leader sends it to, and bites
/// them away. It has no callbacks of its own: its leader steps it.
/// </summary>
public sealed class BugMinion : Node
{
    private const int BodyOrder = 20;
    private const float bugPlayerRadius = 10;
    private const float BiteReach = 1;

    private readonly Sprite circle;

    public BugMinion()
    {
        circle = Add(new Sprite("effects/team-ring") { Width = 1.8f, Order = BodyOrder - 1, Color = Palette.Ally });
        animationController = Add(new BugAnimationController("christmas/minion", ArenaDesign.MinionLength, AnimationType.FrameByFrame, BodyOrder));
    }

    public BugAnimationController animationController { get; }
    public BugBase? player { get; private set; }
    public float speed { get; set; } = 2;
    public float IDLE_SPEED { get; private set; } = 2;
    public float MOVE_SPEED { get; private set; } = 2;

    /// <summary>The spot it walks to when it has no food to bite.</summary>
    public Vector2 targetPos { get; private set; }

    public Node? biteTarget { get; private set; }

    /// <summary>Raised at each bite; the leader's <see cref="BugBase.OnEat"/> listens.</summary>
    public event Action? onEat;

    public void Init(BugBase leader, bool isEnemy)
    {
        player = leader;
        targetPos = leader.Position;
        if (isEnemy)
        {
            circle.Color = Color.Red;
        }

        animationController.ChangeBugState(BugState.Move, 4, AnimationType.FrameByFrame);
        IDLE_SPEED = speed = Rng.Range(8f, 12f);
        MOVE_SPEED = Rng.Range(25f, 35f);
    }

    /// <summary>Sends it to a food, or with none back to its leader.</summary>
    public void SetTarget(Node? target)
    {
        biteTarget = target;
        if (target is null && player is not null)
        {
            targetPos = player.Position;
        }
    }

    /// <summary>One physics step: to the food and bite it, or on to the next spot round the leader.</summary>
    public void LogicUpdate()
    {
        if (biteTarget is { ActiveInScene: true } food)
        {
            if (Vector2.DistanceSquared(Position, food.Position) > BiteReach * BiteReach)
            {
                MoveToPosition(food.Position);
            }
            else
            {
                Bite();
            }
        }
        else if (Vector2.DistanceSquared(Position, targetPos) > BiteReach * BiteReach)
        {
            MoveToPosition(targetPos);
        }
        else
        {
            GetRandomTargetPos();
        }
    }

    /// <summary>The food is gone for every bug, and the leader counts it as eaten.</summary>
    public void Bite()
    {
        biteTarget?.Active = false;
        onEat?.Invoke();
    }

    public void GetRandomTargetPos()
    {
        if (player is not null)
        {
            targetPos = player.Position + bugPlayerRadius * Rng.InsideUnitCircle;
        }
    }

    public void MoveToPosition(Vector2 position)
    {
        var direction = (position - Position).Normalized();
        Up = direction;
        Position += direction * speed * Time.Delta;
    }
}
