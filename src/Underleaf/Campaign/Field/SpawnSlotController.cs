using Underleaf.Design;
using Underleaf.Records;
using Underleaf.UiKit;

namespace Underleaf.Campaign;

/// <summary>One place on the battlefield, where a bug stands among its minions until the fight.</summary>
public sealed partial class SpawnSlotController : Node
{
    /// <summary>The draw order of a mark on the ground.</summary>
    public const int Order = -40;

    private const int PerRow = 3;
    private const float Diameter = 11.4f;
    private const float MinionRing = BugFactory.MinionClearance + BugFactory.MinionWanderRadius / 2;
    private const float ColumnPitch = 13.5f;
    private const float FrontRow = 12.5f;
    private const float BackRow = 25;

    private readonly bool isEnemy;
    private readonly Sprite slotBg;
    private readonly Sprite iconPlus = new("campaign/slot-plus") { Width = 4.2f, Order = Order + 1 };
    private readonly Sprite classIcon = new(Icon.Of(BugClass.Tanker)) { Width = 3, Order = 50 };
    private readonly BoxCollider boxCollider2D = new(new(Diameter));
    private readonly Node slotSpawn = new();

    private SpawnSlotController(int index, bool isEnemy)
    {
        (SlotIndex, this.isEnemy) = (index, isEnemy);
        var side = isEnemy ? 1 : -1;
        slotBg = new Sprite(isEnemy ? "campaign/slot-enemy" : "campaign/slot") { Width = Diameter, Order = Order };
        this.At((index % PerRow - 1) * ColumnPitch, side * (index < PerRow ? FrontRow : BackRow))
            .With(slotBg, iconPlus, classIcon.At(new Vector2(-3.9f * side)), slotSpawn);
        if (!isEnemy)
        {
            Add(boxCollider2D.Named($"slot-{index + 1}"));
            boxCollider2D.Pressed += OnPress;
            boxCollider2D.Dragged += OnDrag;
            boxCollider2D.Released += OnRelease;
        }

        ShowMarks();
    }

    /// <summary>An empty slot has been pressed.</summary>
    public event Action? onOpenSelectBug;

    /// <summary>From the left: 0 to 2 in front, 3 to 5 behind.</summary>
    public int SlotIndex { get; }

    public BugController? BugController { get; private set; }
    public BugItemModel BugItem { get; private set; } = new();
    public bool IsEmpty => BugController is null;

    private List<Fighter> Team => isEnemy ? CampaignDataSO.Current.EnemyTeams : CampaignDataSO.Current.AllyTeams;

    /// <summary>Lays out one side's slots.</summary>
    public static SpawnSlotController[] Formation(Node parent, bool isEnemy) =>
        [.. Enumerable.Range(0, LevelCampaignDataSO.Slots).Select(index => parent.Add(new SpawnSlotController(index, isEnemy)))];

    /// <summary>Puts a bug and its minions on this empty slot and into their team.</summary>
    public BugController GenerateBug(BugsEnum bug, int level)
    {
        var row = GameDesign.Bugs.GetBugModel(bug);
        var minions = BugFactory.GetMinionAmount(row.Rarity);
        for (var i = 0; i < minions; i++)
        {
            // In a ring and heading along it, or they would all walk as one.
            var outwards = Vector2.UnitX.Rotated(360f * i / minions);
            var minion = slotSpawn.Add(BugFactory.GenerateMinion(bug, isEnemy, Position).At(outwards * MinionRing));
            minion.BugTransform.Up = outwards.Rotated(90);
            Team.Add(minion);
        }

        BugItem = new() { NameItem = bug, Type = row.Type, Level = level };
        BugController = slotSpawn.Add(BugFactory.General(bug, level, isEnemy));
        Team.Add(BugController);
        ShowMarks();
        return BugController;
    }

    /// <summary>Takes the bug and its minions off the field and out of their team.</summary>
    public void ResetSlot()
    {
        Team.RemoveAll(bug => bug.Parent == slotSpawn);
        slotSpawn.DestroyAllChildrenImmate();
        (BugController, BugItem) = (null, new());
        ShowMarks();
    }

    public void HideVisualControlable() => slotBg.Active = iconPlus.Active = classIcon.Active = boxCollider2D.Active = false;

    private void ShowMarks(bool isLifted = false)
    {
        var looksEmpty = IsEmpty || isLifted;
        iconPlus.Active = looksEmpty && !isEnemy;
        classIcon.Active = !looksEmpty;
        classIcon.Picture = Icon.Of(BugItem.Type);
        slotBg.Alpha = IsEmpty && isEnemy ? 0.3f : 1;
        BugController?.Alpha = isLifted ? 0 : 1;
    }
}
