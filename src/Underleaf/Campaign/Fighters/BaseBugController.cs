using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Campaign;

/// <summary>
/// A fighter's parts, teams, reach and card drop. The node itself never turns, so that bars and marks stay upright: the
/// heading is that of <see cref="BugTransform"/>.
/// </summary>
public abstract partial class BaseBugController<T> : ABugController<T> where T : BugModel
{
    /// <summary>The physics layer of every fighter's body.</summary>
    public const int Layer = 6;

    private const int MaxDropsPerBattle = 3;
    private const int FirstTutorialStepWithDrops = 6;

    private float speed;
    private float turnSmoothDamp;
    private Vector2 currentVelocity;

    protected BaseBugController(BugBody body)
    {
        (Body, BugRange) = (body, body.Radius);
        bugAnimationController = new(body.Rig, body.Length, body.AnimationType, body.Order);
        bugSpriteTF = new Node(bugAnimationController);
        footStepController = new FootStepController(body.Radius) { Enabled = !body.IsMinion && body.Rig.HasPart("leg-l2") };
        BugTransform = Add(new Node(bugSpriteTF, footStepController));
        bugCollider = Add(new CircleCollider(body.Radius) { Layer = Layer, Enabled = false });
        healthBarController = Add(new HealthBarController(hasBar: !body.IsMinion));
        fXController = Add(new FXController(bugSpriteTF));
        Marks = Add(new StatusMarks()).Scaled(body.Radius);
    }

    public BugBody Body { get; }
    public T BugData { get; private set; } = null!;

    /// <summary>The radius of its body.</summary>
    public float BugRange { get; protected set; }

    /// <summary>Its up is the fighter's heading.</summary>
    public Node BugTransform { get; }

    public AnimationType animationType => Body.AnimationType;
    public BugAnimationController bugAnimationController { get; }
    public HealthBarController healthBarController { get; }
    public FootStepController footStepController { get; }
    public StatusMarks Marks { get; }
    public StateController stateController { get; protected set; } = null!;

    /// <summary>Runs last when it dies.</summary>
    public Action? onBugDeadAction { get; set; }

    /// <summary>None lets it wander anywhere.</summary>
    public WanderCenterPoint? wanderCenterPoint { get; set; }

    /// <summary>Where it finds its targets: its enemies or, while it is confused, its own team.</summary>
    public List<Fighter> currentAttackingTeams { get; private set; } = [];

    public List<Fighter> enemyTeams { get; private set; } = [];
    public List<Fighter> allyTeams { get; private set; } = [];

    /// <summary>The seconds that it flees for; none for a fresh draw of up to a second each time.</summary>
    public float? FleeTime { get; protected set; }

    /// <summary>The chance that it flees before it chases a new target.</summary>
    public float FleeFromKillRatio { get; protected set; } = 1;

    /// <summary>The chance that it flees straight away from its target, and not just anywhere.</summary>
    public float FleeFromEnemyRatio { get; protected set; }

    /// <summary>False while nothing can get at it.</summary>
    public virtual bool IsReachable => true;

    protected static CampaignDataSO campaignData => CampaignDataSO.Current;
    protected Node bugSpriteTF { get; }
    protected CircleCollider bugCollider { get; }
    protected FXController fXController { get; }

    public override void Setup(T data)
    {
        BugData = data;
        healthBarController.Setup(data.HP);
    }

    /// <summary>Gives it a side's colours, and turns it to face the other side.</summary>
    public virtual void JoinSide(bool isEnemy)
    {
        healthBarController.SetSide(isEnemy, BugRange);
        Marks.SetSide(isEnemy);
        BugTransform.Up = isEnemy ? -Vector2.UnitY : Vector2.UnitY;
    }

    public void SetupEnemyData(List<Fighter> team) => enemyTeams = currentAttackingTeams = team;

    public void SetupAllyData(List<Fighter> team) => allyTeams = team;

    /// <summary>Leaves the present state for another, or enters it afresh. Death is final.</summary>
    public override void ChangeState(ABugState state)
    {
        if (!IsDead || state is DeadState)
        {
            stateController.stateMachine.ChangeState(state);
        }
    }

    public float GetMoveSpeed() => speed;

    /// <summary>Also shakes off a slowing.</summary>
    public void SetMoveSpeed(float value) => (speed, Marks.Slowed) = (value, false);

    public float GetTurnSmoothDamp() => turnSmoothDamp;

    public void SetTurnSmoothDamp(float seconds) => turnSmoothDamp = seconds;

    public void Animate(BugState state, float animationSpeed, Action? onHit = null) =>
        bugAnimationController.ChangeBugState(state, animationSpeed, animationType, onHit);

    /// <summary>Moves on while its heading swings round to a direction.</summary>
    public void Steer(Vector2 direction, float smoothTime) =>
        Move(Geometry.SmoothDamp(BugTransform.Up, direction, ref currentVelocity, smoothTime));

    public void SmoothDampMoveToPos(Vector2 point) => Steer(point - Position, turnSmoothDamp);

    /// <summary>How far from centre to centre it can hit its target.</summary>
    public virtual float GetAttackDistance() => BugRange + BugData.AttackRange + TargetEnemy!.BugRange;

    public bool CanAttack() => TargetEnemy is { IsReachable: true } target && IsWithin(GetAttackDistance(), target);

    public bool IsWithin(float distance, Node other) => Vector2.DistanceSquared(Position, other.Position) <= distance * distance;

    /// <summary>Drops cards of its kind, if luck and the limits allow. Belongs in an enemy's death action.</summary>
    public void DropCard()
    {
        if (NewUserData.Cache.TutorialStep >= FirstTutorialStepWithDrops
            && BugData.BugType != BugClass.Minion
            && campaignData.dropBugList.Count < MaxDropsPerBattle
            && campaignData.BugData.collectableBugList.Contains(BugData.BugName)
            && PurchaseData.Cache.dropCardAdWatched < CardCollectController.MAX_AD_PER_DAY
            && Rng.Value < campaignData.BugData.GetBugModel(BugData.BugName).DropCardRatio)
        {
            campaignData.GenerateCard?.Invoke(this, new BugItemModel { NameItem = BugData.BugName, Level = Rng.Range(6, 8) });
        }
    }
}
