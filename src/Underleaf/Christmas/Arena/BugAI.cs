using Underleaf.Campaign;
using Underleaf.Design;
using Underleaf.UiKit;

namespace Underleaf.Christmas;

/// <summary>
/// A computer bug. It wanders round the middle of the field, picks foods at random and walks straight at them, and fights
/// the player's bug only when the two happen to overlap; computer bugs never fight each other.
/// </summary>
public sealed class BugAI : BugBase
{
    private const float maxWanderingTime = 5;
    private const float minWanderingTime = 1;
    private const float FindInterval = 2;
    private const float ChaseStep = 0.1f;
    private const float ChasePause = 2;
    private const float TurnSmoothing = 1;

    private float wanderingTime;
    private Vector2 currentVelocity;

    public BugAI() : base(EnemyTag, ArenaDesign.AISpeed, Palette.Enemy) { }

    /// <summary>Where the bug walks to.</summary>
    public Vector2 CurrentTargetPos { get; private set; }

    public WanderCenterPoint wanderCenterPoint { get; private set; } = new(Vector2.Zero, ArenaDesign.WanderRadius);

    /// <summary>Foods chosen for later, oldest first.</summary>
    public Queue<Node> TargetQueue { get; } = new();

    /// <summary>Gives up the current target. True until the first check, so the first food taken is dropped at once.</summary>
    public bool isRunAway { get; private set; } = true;

    public bool isRunning { get; private set; } = true;

    public override void Setup(Vector2 center)
    {
        wanderCenterPoint = new(center, ArenaDesign.WanderRadius);
        GetWanderingPos();
        BugPool.Init(this, isEnemy: true);
        minionList.AddRange(BugPool.pooledObjects);
        base.Setup(center);
    }

    public override void StartBattle()
    {
        base.StartBattle();
        isRunning = true;
        StartRoutine(FindFood());
        StartRoutine(MoveAround());
        StartRoutine(CheckRunAwayBigBug());
        foreach (var minion in minionList)
        {
            minion.speed = minion.MOVE_SPEED;
        }
    }

    /// <summary>Chooses the next spot to walk to, and how long to stay there: back to the middle when outside the circle.</summary>
    public void GetWanderingPos()
    {
        var (center, radius) = (wanderCenterPoint.centerPoint, wanderCenterPoint.radius);
        CurrentTargetPos = Vector2.Distance(Position, center) > radius ? center : center + radius * Rng.InsideUnitCircle;
        wanderingTime = Rng.Range(minWanderingTime, maxWanderingTime);
    }

    /// <summary>A food of the field drawn at random, if it is there.</summary>
    public Food? GetRandomFood()
    {
        var foods = Game.FoodManager.currentItems;
        var food = foods.Length == 0 ? null : foods[Rng.Range(0, foods.Length)];
        return food.Exists() && food.ActiveInScene ? food : null;
    }

    /// <summary>A bug of the field drawn at random, the player's included, if it is there.</summary>
    public BugBase? GetRandomObject()
    {
        var bugs = Game.BugManager.AIBugs;
        var bug = bugs.Count == 0 ? null : bugs[Rng.Range(0, bugs.Count)];
        return bug.Exists() && bug.ActiveInScene ? bug : null;
    }

    /// <summary>Forgets where it was going and what it meant to eat.</summary>
    public void Die()
    {
        CurrentTargetPos = Vector2.Zero;
        TargetQueue.Clear();
    }

    protected override bool IsRival(string? tag) => tag == PlayerTag;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var animation = animationController;
        if (!isRunning || isDead)
        {
            if (animation.CurrentBugState != BugState.Idle)
            {
                animation.ChangeBugState(BugState.Idle, Speed, AnimationType.FrameByFrame);
            }

            return;
        }

        if (animation.CurrentBugState != BugState.Move)
        {
            animation.ChangeBugState(BugState.Move, Speed / 10, AnimationType.FrameByFrame);
        }

        if (Target is not null)
        {
            CurrentTargetPos = Target.Position;
        }

        Position = Geometry.MoveTowards(Position, CurrentTargetPos, Speed * Time.Delta);
        BugTransform.Up = Geometry.SmoothDamp(BugTransform.Up, CurrentTargetPos - Position, ref currentVelocity, TurnSmoothing);
    }

    private IEnumerator<Wait> FindFood()
    {
        while (true)
        {
            if (GetRandomFood() is { isTargeted: false } food && !TargetQueue.Contains(food))
            {
                food.isTargeted = true;
                TargetQueue.Enqueue(food);
            }

            yield return Wait.Seconds(FindInterval);
        }
    }

    /// <summary>Would queue bugs as well as foods, the player's only now and then. Nothing starts it.</summary>
    public IEnumerator<Wait> FindOpponent()
    {
        while (true)
        {
            if (GetRandomObject() is { } bug && !TargetQueue.Contains(bug) && (!bug.isPlayer || Rng.Range(0, 100) > 50))
            {
                TargetQueue.Enqueue(bug);
            }

            yield return Wait.Seconds(FindInterval);
        }
    }

    private IEnumerator<Wait> MoveAround()
    {
        while (true)
        {
            yield return Wait.For(ChasingObject());
            GetWanderingPos();
            yield return Wait.Seconds(wanderingTime);
        }
    }

    private IEnumerator<Wait> ChasingObject()
    {
        if (TargetQueue.Count > 0 && (Target is null || !Target.ActiveInScene || isRunAway))
        {
            Target = TargetQueue.Dequeue();
        }

        if (Target is null)
        {
            GetWanderingPos();
            yield return Wait.Seconds(wanderingTime);
            Target = null;
            yield return Wait.Seconds(ChasePause);
            yield break;
        }

        while (Target.Exists() && Target.ActiveInScene && !isRunAway)
        {
            CurrentTargetPos = Target.Position;
            yield return Wait.Seconds(ChaseStep);
        }

        Target = null;
        yield return Wait.Seconds(ChasePause);
    }

    private IEnumerator<Wait> CheckRunAwayBigBug()
    {
        while (true)
        {
            yield return Wait.Seconds(ChaseStep);
            if (Target is null || !Target.ActiveInScene)
            {
                isRunAway = false;
            }
            else if (Target is BugBase bug)
            {
                isRunAway = Level < bug.Level;
            }
        }
    }
}
