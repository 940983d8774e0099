using Underleaf.Design;

namespace Underleaf.Colony;

/// <summary>
/// Any bug on the colony's map. Each steers itself in its own physics step; nothing central moves them. This half
/// walks and strolls, and <c>Ant.Battle.cs</c> fights.
/// </summary>
public abstract partial class Ant : Node
{
    private const float WanderingSpeed = 2;
    private const float WanderingRadius = 4;
    private const float MaxWanderingTime = 3;
    private const float ShowUpTime = 6;

    /// <summary>Two armies at their home size would be one heap under the battles' closer camera.</summary>
    private const float BattleScale = 0.66f;

    private readonly AntFigure figure;
    private readonly Sprite sideSprite;
    private Vector2 wanderingTargetPos;
    private Vector2 currentVelocity;
    private float turnSmoothDamp;
    private float wanderingTime;
    private float wanderingTimeStamp;

    protected Ant(AntBuild build, AntFigure figure)
    {
        Build = build;
        sideSprite = Add(new Sprite("effects/team-ring") { Order = WorldOrder.Rings, Alpha = 0.7f, InAnyOrder = true });
        sideSprite.Width = build.BugRange * 3.2f;
        this.figure = Add(figure);
        figure.Bit += OnAttack;
        this.Listen(EventID.OnBattleLose, SetStateToWandering);
        this.Listen(EventID.OnBattleWin, SetStateToWandering);
        this.Listen(EventID.OnAttackRareBugVictory, FinishRareBugAttack);
        this.Listen(EventID.OnAttackRareBugFail, FinishRareBugAttack);
    }

    public AntBuild Build { get; }
    public BugClass BugClass => Build.Class;
    public AntType Type { get; private set; }
    public Vector2 SpawnPoint { get; set; }

    /// <summary>World units a second.</summary>
    public float Speed { get; protected set; } = 1;

    /// <summary>Setting it starts the state afresh, even the one that the bug is in.</summary>
    public AntState State
    {
        get;
        set
        {
            field = value;
            switch (value)
            {
                case AntState.Wandering:
                    InitWandering();
                    break;
                case AntState.Battling:
                    InitBattle();
                    break;
                case AntState.Idling:
                    ChangeAnim(BugState.Idle);
                    break;
                case AntState.ShowUp:
                    this.Delay(ShowUpTime, SetStateToWandering);
                    break;
            }
        }
    }

    /// <summary>What <see cref="Speed"/> is multiplied by for the moment.</summary>
    protected virtual float Haste => 1;

    protected static bool IsInColony => GameManager.Instance.GameMode == GameMode.Main;
    protected static Vector2 NestPosition => GameManager.Instance.Nest.Position;

    /// <summary>Puts the bug on a side and gives it its stats.</summary>
    public virtual void Init(AntType type)
    {
        Type = type;
        Scale = IsInColony ? 1 : BattleScale;
        sideSprite.Active = !IsInColony || type == AntType.RareBug;
        sideSprite.Color = type is AntType.Enemy or AntType.RareBug ? Color.Red : Color.Green;
        GetData();
    }

    public void SetStateToWandering()
    {
        if (State != AntState.Dead)
        {
            State = AntState.Wandering;
        }
    }

    /// <summary>One step along a curve that bends towards a point.</summary>
    public void MoveToPosition(Vector2 point) =>
        Move(Geometry.SmoothDamp(Up, point - Position, ref currentVelocity, turnSmoothDamp));

    public void ChangeAnim(BugState bugState) => figure.ChangeAnim(bugState);

    protected abstract void GetData();

    protected abstract void FinishRareBugAttack();

    /// <summary>Where the next leg of a stroll leads.</summary>
    protected virtual Vector2 PickWanderingGoal()
    {
        var goal = Position + Rng.InsideUnitCircle * WanderingRadius;
        return GameManager.Instance.Map.Contains(goal) ? goal : NestPosition;
    }

    /// <summary>Every bug takes its bends a little differently, which keeps a crowd from moving as one.</summary>
    protected void DrawTurnSmoothDamp() => turnSmoothDamp = Rng.Range(0.2f, 0.5f);

    protected override void OnEnable() => ForgetBattle();

    protected override void OnPhysicsStep()
    {
        if (State != AntState.Idling && !isResting)
        {
            figure.Advance(Speed, isAttacking);
        }

        switch (State)
        {
            case AntState.Wandering or AntState.Idling:
                Wander();
                break;
            case AntState.Battling:
                Battle();
                break;
            case AntState.ShowUp:
                MoveToPosition(NestPosition);
                break;
        }
    }

    private void Move(Vector2 direction)
    {
        Position += direction.Normalized() * Speed * Haste * Time.PhysicsStep;
        Up = direction;
    }

    private void InitWandering()
    {
        DrawTurnSmoothDamp();
        Speed = WanderingSpeed;
        wanderingTargetPos = PickWanderingGoal();
        wanderingTime = Rng.Range(0, MaxWanderingTime);
        wanderingTimeStamp = 0;
        isAttacking = isResting = false;
        ChangeAnim(BugState.Move);
    }

    /// <summary>A leg, then a pause as long as the leg, and so on.</summary>
    private void Wander()
    {
        wanderingTimeStamp += Time.PhysicsStep;
        if (wanderingTimeStamp >= wanderingTime)
        {
            wanderingTimeStamp = 0;
            State = State == AntState.Idling ? AntState.Wandering : AntState.Idling;
        }
        else if (State == AntState.Wandering)
        {
            MoveToPosition(wanderingTargetPos);
        }
    }
}
