using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Colony;

/// <summary>In the colony it carries loads from one mine to the nest; in battles it is the common soldier.</summary>
public sealed class WorkerAnt : Ant
{
    private const float Width = 3.3f;
    private const float MineReach = 2;
    private const float NestReach = 1;

    private readonly FrameFigure figure;
    private readonly Sprite food = new Sprite { Order = WorldOrder.Loads }.Hidden();

    /// <summary>How far to the right of the path's middle it is drawn.</summary>
    private readonly float lane = Rng.Cosmetic.Range(0.7f, 2.9f);

    private int earnPerMin;
    private int resourceCollected;

    /// <summary>
    /// How long this trip takes, in usual trips. A colony sets out all at once and would march up and down as one
    /// block, so the first trips differ, by as much as spreads the workers evenly over their path.
    /// </summary>
    private float tripLength = 1;

    public WorkerAnt() : this(new FrameFigure("bugs/worker-ant", Width, WorldOrder.SmallBugs)) { }

    private WorkerAnt(FrameFigure figure) : base(AntBuild.Worker, figure)
    {
        this.figure = figure;
        figure.Sprite.Add(food);
        this.Listen(EventID.OnRareBugAttack, OnRareBugAttack);
        this.Listen<ResourceMine>(EventID.OnUpgradeResourceNest, OnUpgradeResourceNest);
    }

    public ResourceType ResourceType { get; private set; } = ResourceType.Null;

    /// <summary>Its number among the workers of its resource. Even ones prefer the first mine, odd ones the second.</summary>
    public int NestID { get; set; }

    /// <summary>The mine that it works at, if one had room.</summary>
    public ResourceMine? ResourceNest { get; private set; }

    public bool IsCarrying => food.Active;

    protected override float Haste => IsGathering ? 1 / tripLength : 1;

    private bool IsGathering => State is AntState.Collecting or AntState.Returning;

    public void Init(AntType type, ResourceType resourceType)
    {
        Init(type);
        figure.Rig = type == AntType.Enemy ? "bugs/enemy-ant" : "bugs/worker-ant";
        figure.Advance(0, isAttacking: false);
        ResourceType = resourceType;
        (food.Picture, food.LocalPosition) = resourceType == ResourceType.Weed
            ? (Picture.Load("colony/load-weed"), new Vector2(0, 152) / Visual.PixelsPerUnit)
            : (Picture.Load("colony/load-rice"), new Vector2(0, 128) / Visual.PixelsPerUnit);
        tripLength = Rng.Range(0.5f, 1.5f);
        ChooseMine();
    }

    /// <summary>Leaves its mine and goes to work at another. Given none, or turned away, it wanders.</summary>
    public bool SetResourceNest(ResourceMine? mine)
    {
        LeaveMine();
        if (mine?.AddAnt(this) != true)
        {
            State = AntState.Wandering;
            return false;
        }

        ResourceNest = mine;
        MatchSpeedTo(mine);
        DrawTurnSmoothDamp();
        State = AntState.Collecting;
        return true;
    }

    public override void ThunderStriked() => Dead();

    protected override void GetData()
    {
        var stats = AntStatSheet.Get(0);
        SetDamageHP(stats.ATK, stats.HP);
        earnPerMin = stats.earnPerMin;
    }

    protected override void InitBattle()
    {
        base.InitBattle();
        food.Active = false;
        LeavePath();
    }

    protected override void FinishRareBugAttack() => ChooseMine();

    protected override void OnDisable()
    {
        food.Active = false;
        LeaveMine();
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        if (ResourceNest is { } mine && IsGathering)
        {
            Gather(mine);
        }
    }

    private static ResourceMine OtherOfPair(ResourceMine mine) =>
        MainConstructionManager.I.MinesOf(mine.ResourceType)[1 - (int)mine.MinePosition];

    private void ChooseMine()
    {
        var preferred = ResourceType == ResourceType.Null ? null : MainConstructionManager.I.MinesOf(ResourceType)[NestID % 2];
        if (!SetResourceNest(preferred) && preferred is not null)
        {
            SetResourceNest(OtherOfPair(preferred));
        }
    }

    private void LeaveMine()
    {
        ResourceNest?.RemoveAnt(this);
        ResourceNest = null;
        LeavePath();
    }

    /// <summary>However far the mine is, a worker makes the same number of round trips in a minute.</summary>
    private void MatchSpeedTo(ResourceMine mine) => Speed = Vector2.Distance(NestPosition, mine.Position) * earnPerMin * 2 / 60;

    private void Gather(ResourceMine mine)
    {
        var (minePosition, nestPosition) = (mine.Position, mine.Nest.Position);
        MoveToPosition(State == AntState.Collecting ? minePosition : nestPosition);
        var (toMine, toNest) = (Vector2.Distance(Position, minePosition), Vector2.Distance(Position, nestPosition));

        // All walk the same line. Drawing each to its right, except where it turns, makes two streams of it.
        figure.LocalPosition = new(lane * Math.Clamp(Math.Min(toMine - MineReach, toNest - NestReach) / 5, 0, 1), 0);
        figure.Alpha = Math.Clamp((toNest - mine.Nest.WallRadius) / 2, 0, 1);
        if (State == AntState.Collecting && toMine < MineReach)
        {
            (State, food.Active, resourceCollected) = (AntState.Returning, true, mine.CollectNum);
        }
        else if (State == AntState.Returning && toNest < NestReach)
        {
            tripLength = 1;
            SetOutAgain(mine);
            AddFood();
        }
    }

    private void SetOutAgain(ResourceMine mine)
    {
        if (mine.IsInvade())
        {
            SetResourceNest(OtherOfPair(mine));
        }
        else if (RareBugAttackData.Cache.Holds(ResourceType, RareBugPosition.Both))
        {
            LeavePath();
            State = AntState.Wandering;
        }
        else
        {
            State = AntState.Collecting;
        }
    }

    /// <summary>Adds a load to the player's stock, and saves.</summary>
    internal static void Deliver(ResourceType resource, int amount)
    {
        var user = NewUserData.Load();
        if (resource == ResourceType.Weed)
        {
            user.WeedNum += amount;
            user.WeedCollectedNum += amount;
        }
        else
        {
            user.RiceNum += amount;
            user.RiceCollectedNum += amount;
        }

        user.Save();
    }

    private void AddFood()
    {
        Deliver(ResourceType, resourceCollected);
        food.Active = false;
    }

    private void LeavePath() => (figure.LocalPosition, figure.Alpha) = (Vector2.Zero, 1);

    /// <summary>A worker on its way to the seized mine turns aside. One with a load brings that home first.</summary>
    private void OnRareBugAttack()
    {
        if (State == AntState.Collecting && ResourceNest is { } mine && mine.IsInvade())
        {
            SetResourceNest(OtherOfPair(mine));
        }
    }

    private void OnUpgradeResourceNest(ResourceMine mine)
    {
        if (ResourceNest is null && mine.ResourceType == ResourceType)
        {
            ChooseMine();
        }
        else if (ResourceNest == mine)
        {
            MatchSpeedTo(mine);
        }
    }
}
