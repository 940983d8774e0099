using Underleaf.Colony;
using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Campaign;

/// <summary>A gatherer on the campaign's state machine. The colony has workers of its own, and no scene uses this one.</summary>
public sealed class WorkerAntController : BugController
{
    private readonly Sprite resource;
    private readonly int nestID;
    private readonly float earnPerMin;
    private int resourceCollected;

    /// <param name="nestID">Its number in the nest, which decides between the two mines of its resource.</param>
    /// <param name="earnPerMin">Round trips a minute.</param>
    public WorkerAntController(BugBody body, int nestID, float earnPerMin) : base(body)
    {
        (this.nestID, this.earnPerMin) = (nestID, earnPerMin);
        resource = BugTransform.Add(new Sprite { Order = body.Order + 1 }.At(0, body.Radius).Hidden());
        (collectState, returnState) = (new(this), new(this));
    }

    public CollectState collectState { get; }
    public ReturnState returnState { get; }
    public ResourceMine? ResourceMine { get; private set; }

    public ResourceType ResourceType
    {
        get;
        set
        {
            field = value;
            resource.Picture = value == ResourceType.Weed ? "colony/load-weed" : "colony/load-rice";
            SetResourceNest(value == ResourceType.Null ? null : Mines[nestID % 2]);
        }
    }

    private ResourceMine[] Mines => MainConstructionManager.I.MinesOf(ResourceType);

    public void SetResourceNest(ResourceMine? mine)
    {
        ResourceMine = mine;
        if (mine is null)
        {
            ChangeState(stateController.wanderState);
            return;
        }

        SetMoveSpeed(2 * Vector2.Distance(mine.Nest.Position, mine.Position) * earnPerMin / 60);
        SetTurnSmoothDamp(Rng.Range(BugBaseStat.minTurnSmoothDamp, BugBaseStat.maxTurnSmoothDamp));
    }

    public void GetFood()
    {
        (resource.Active, resourceCollected) = (true, ResourceMine!.CollectNum);
        ChangeState(returnState);
    }

    /// <summary>Delivers its load and sets off again, keeping clear of a mine that a raider has seized.</summary>
    public void StoreFood()
    {
        if (resource.Active)
        {
            AddFood();
        }

        if (ResourceMine!.IsInvade())
        {
            SetResourceNest(Mines[1 - (int)ResourceMine.MinePosition]);
            return;
        }

        var raid = RareBugAttackData.Cache;
        var bothSeized = raid.GetBugID() != BugsEnum.None && raid.ResourceType == ResourceType
            && raid.RareBugPosition == RareBugPosition.Both;
        ChangeState(bothSeized ? stateController.wanderState : collectState);
    }

    private void AddFood()
    {
        WorkerAnt.Deliver(ResourceType, resourceCollected);
        resource.Active = false;
    }
}
