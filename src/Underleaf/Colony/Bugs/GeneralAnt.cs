/*
 * Gives a roster bug its level, its stats and the level label over it. Create picks the class from
 * the design row, InitBug stores the level and runs Init, and GetData turns species and level into
 * damage and health. A level-up event repeats that last step for the player's own bugs. The raider
 * skips those stats and strolls round its spawn point.
 */
using Underleaf.Design;
using Underleaf.Records;
using Underleaf.UiKit;

namespace Underleaf.Colony;

/// <summary>A bug of the roster on the colony's map: one of the player's, an enemy general or the raider.</summary>
public class GeneralAnt : Ant
{
    /// <summary>How far the raider strays from its mine.</summary>
    private const float GuardRadius = 3;

    private readonly Label levelText = Kit.Text("", 34);
    private readonly WorldUi levelContainer;

    protected GeneralAnt(BugDataStats row) : base(AntBuild.Of(row), AntFigure.Of(row))
    {
        (BugEnum, Rarity) = (row.Bug, row.Rarity);
        levelContainer = Add(new WorldUi(WorldOrder.Labels, levelText));
        this.Listen<BugsEnum>(EventID.OnUpdateGeneralLevel, UpdatePlayerBugStat);
    }

    public BugsEnum BugEnum { get; }
    public GeneralRarity Rarity { get; }
    public int Level { get; private set; }

    public static GeneralAnt Create(BugsEnum bug)
    {
        var row = GameDesign.Bugs.GetBugModel(bug);
        return row.Shot is { } shot ? new ArcherBug(row, shot) : new GeneralAnt(row);
    }

    public void InitBug(AntType type, Bugs bug)
    {
        // Set before Init, so that whatever Init runs already reads the new level.
        Level = bug.level;
        Init(type);
    }

    public override void Init(AntType type)
    {
        base.Init(type);
        levelContainer.Active = !IsInColony;
        State = AntState.Wandering;
    }

    public void Revive() => (Active, Health) = (true, MaxHealth / 2);

    /// <summary>
    /// Takes half of the health left, where a worker dies outright: 80 becomes 40, then 20.
    /// </summary>
    public override void ThunderStriked() => Health /= 2;

    protected override void GetData()
    {
        // The raid gives its bug stats of its own.
        if (Type != AntType.RareBug)
        {
            SetDamageHP(GameDesign.AntData.GetDamage(BugEnum, Level), GameDesign.AntData.GetHP(BugEnum, Level));
        }

        (levelText.Text, levelText.Color) = ($"{Level}", Type == AntType.Enemy ? Color.Red : Color.White);
    }

    protected override void FinishRareBugAttack() => State = AntState.Wandering;

    protected override Vector2 PickWanderingGoal()
    {
        if (Type == AntType.RareBug)
        {
            // Beyond 3 units it heads for the spawn point itself; otherwise for a random point
            // within 3 units of it.
            var hasStrayed = Vector2.Distance(Position, SpawnPoint) > GuardRadius;
            return hasStrayed ? SpawnPoint : SpawnPoint + Rng.InsideUnitCircle * GuardRadius;
        }

        return IsInColony ? GameManager.Instance.Map.RandomAvailablePosNear(Position) : base.PickWanderingGoal();
    }

    protected override void OnLateUpdate()
    {
        if (levelContainer.Active)
        {
            // The label is a child and turns with the bug, so each frame sets it upright again and
            // one unit above in world terms.
            levelContainer.Up = Vector2.UnitY;
            levelContainer.LocalPosition = ToLocal(Position + Vector2.UnitY);
        }
    }

    private void UpdatePlayerBugStat(BugsEnum bug)
    {
        // The event names only the species, so an enemy of the same species must be kept from
        // taking the player's level.
        if (bug == BugEnum && Type == AntType.General)
        {
            Level = NewUserData.Cache.GetBugLevel(bug);
            GetData();
        }
    }
}
