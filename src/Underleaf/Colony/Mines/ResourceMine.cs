/*
 * Keeps one mine's level, its list of workers and the signs that show both. InitLevel copies the
 * saved level into Level, CollectNum, MaxAnts and Position and then redraws; it runs on creation
 * and again from Upgrade. A tap opens the popup, which calls Upgrade when it closes after a
 * purchase. In between, events refresh the worker count and the upgrade badge.
 */
using Underleaf.Battles;
using Underleaf.Design;
using Underleaf.MainScreen;
using Underleaf.Records;
using Underleaf.UiKit;

namespace Underleaf.Colony;

/// <summary>A place where workers fetch rice or weed. It grows, and moves away from the nest, with its level.</summary>
public sealed partial class ResourceMine : Node
{
    public static readonly Color MaxColor = Palette.Green;
    public static readonly Color OverloadColor = Color.Hex(0xFF5A4E);

    private readonly List<WorkerAnt> workerAntList = [];

    public ResourceMine(ResourceType resourceType, ResourceMinePosition minePosition, Vector2 maxPosition, Nest nest)
    {
        (ResourceType, MinePosition, MaxPosition, Nest) = (resourceType, minePosition, maxPosition, nest);
        Build();
        this.Listen(EventID.OnRiceUpdate, CheckCanUpgrade);
        this.Listen(EventID.OnWeedUpdate, CheckCanUpgrade);
        this.Listen(EventID.OnUpgradeResourceNest, UpdateMaxAntsText);
        this.Listen(EventID.OnRareBugAttack, UpdateMaxAntsText);
    }

    public ResourceType ResourceType { get; }
    public ResourceMinePosition MinePosition { get; }

    /// <summary>Its place at the top level.</summary>
    public Vector2 MaxPosition { get; }

    /// <summary>Where its loads go.</summary>
    public Nest Nest { get; }

    public int Level { get; private set; } = 1;

    /// <summary>One worker's load.</summary>
    public int CollectNum { get; private set; }

    public int MaxAnts { get; private set; }
    public int TotalActiveWorkerAnt => workerAntList.Count;

    /// <summary>Takes a worker on, unless the mine is seized or full.</summary>
    public bool AddAnt(WorkerAnt worker)
    {
        // Room is judged before the worker is added. With MaxAnts at 5 and four listed, a fifth
        // worker gets true; asking again for that same worker gets false, because the list is now
        // full. A worker already listed is not added twice.
        var hasRoom = !IsInvade() && workerAntList.Count < MaxAnts;
        if (hasRoom && !HasAnt(worker))
        {
            workerAntList.Add(worker);
        }

        UpdateMaxAntsText();
        return hasRoom;
    }

    public void RemoveAnt(WorkerAnt worker)
    {
        workerAntList.Remove(worker);
        UpdateMaxAntsText();
    }

    public bool HasAnt(WorkerAnt worker) => workerAntList.Contains(worker);

    public void Clear()
    {
        workerAntList.Clear();
        UpdateMaxAntsText();
    }

    /// <summary>Whether the raider sits on this mine.</summary>
    public bool IsInvade() => RareBugAttackData.Cache.Holds(ResourceType, (RareBugPosition)MinePosition);

    /// <summary>Takes on the saved level.</summary>
    public void InitLevel()
    {
        // The order matters: the sheet row and the position follow from Level, and Dress lays the
        // path and picks the badge's side from Position. A mine three levels below the top stands
        // 12 units nearer the nest than MaxPosition.
        Level = ResourceMineLevelData.Cache[ResourceType, MinePosition];
        var row = UpgradeResourcesSheet.Get(Level);
        (CollectNum, MaxAnts) = (row.collectNum, row.maxAnts);
        Position = ResourceMineData.PositionAt(Level, MaxPosition, Nest.Position);
        Dress();
        UpdateMaxAntsText();
        CheckCanUpgrade();
    }

    /// <summary>Shows on the map a level that has been paid for.</summary>
    public void Upgrade()
    {
        // The level is read from the cache and not passed in, so it must be stored there before
        // this call. The camera moves only afterwards, since InitLevel changes Position, and the
        // event goes out last, so that listeners find the new MaxAnts.
        InitLevel();
        upgradeFx.Play(mineCollider.Radius);
        CameraManager.I.MoveCamera(Position, 0);
        this.PostEvent(EventID.OnUpgradeResourceNest, this);
    }

    public void OpenUpgradeResourcePopup()
    {
        // At the top level there is no next row for the popup to offer.
        if (Level < ResourceMineData.MaxLevel
            && !RareBugAttackManager.I.IsBattling
            && NewUserData.Cache.tutorialStep > TutorialSteps.Nest)
        {
            UIMainManager.I.ShowResourceNestPopup(this);
            CameraManager.I.MoveCamera(Position, 0.5f);
        }
    }

    public void ShowMaxAntsBubble(bool show) => maxAntsBubble.Active = show;

    protected override void OnCreate() => InitLevel();

    protected override void OnEnable() => CheckCanUpgrade();

    private void UpdateMaxAntsText()
    {
        var (count, isInvaded) = (workerAntList.Count, IsInvade());
        // Idle workers are looked up only when the mine is full. At 5 of 5 the text is green, or
        // red if more workers exist than the resource's mines can take; a seized mine shows 0/5 in
        // red even while workers are still listed.
        var isFull = count >= MaxAnts;
        var hasIdleWorkers = isFull
            && AntManager.GetAnAmount(ResourceType) > MainConstructionManager.I.TotalMaxWorkerAnt(ResourceType);
        maxAntsText.Text = $"{(isInvaded ? 0 : Math.Min(count, MaxAnts))}/{MaxAnts}";
        maxAntsText.Color = isInvaded || hasIdleWorkers ? OverloadColor : isFull ? MaxColor : Color.White;
    }

    /// <summary>
    /// The level test comes first, so that no row past the last is asked for.
    /// </summary>
    private void CheckCanUpgrade() => notification.Active =
        Level < ResourceMineData.MaxLevel && UpgradePrice.CanPay(UpgradeResourcesSheet.Get(Level + 1).price);
}
