using Underleaf.Design;

namespace Underleaf.Campaign;

/// <summary>
/// Builds campaign fighters from their design rows: named, set up, sized, in their side's colours and waiting for the
/// fight. The caller adds them to the scene, unturned and unscaled, and to their team in <see cref="CampaignDataSO"/>.
/// The scene needs a <see cref="TombManager"/> for them to leave tombs.
/// </summary>
public static class BugFactory
{
    /// <summary>How wide the ring is on which a minion strolls round its slot before the fight.</summary>
    public const float MinionWanderRadius = 1;

    /// <summary>
    /// How far from its slot's middle a minion keeps before the fight: clear of its leader's face, near the slot's rim.
    /// </summary>
    public const float MinionClearance = 5.2f;

    public static BugController General(BugsEnum bug, int level, bool isEnemy)
    {
        var row = GameDesign.Bugs.GetBugModel(bug);
        var fighter = GeneralTemplate(row).Named(bug.ToString());
        fighter.Setup(row.CreateModel(level));
        fighter.ScaleSize(row.CampaignScale);
        return Readied(fighter, isEnemy);
    }

    /// <param name="home">The point of the world round which it wanders.</param>
    public static MinionController GenerateMinion(BugsEnum leader, bool isEnemy, Vector2 home)
    {
        var minion = new MinionController { wanderCenterPoint = MinionHome(home) }.Named($"{leader}_Minion");
        minion.Setup(MinionController.CreateModel());
        minion.WaitForTheFight();
        minion.JoinSide(isEnemy);
        minion.BugTransform.Up = Rng.Direction;
        minion.ChangeState(minion.stateController.wanderState);
        return minion;
    }

    public static BugController GenerateBoss(BossEnum boss, int level)
    {
        var row = GameDesign.Bugs.GetBossModel(boss);
        var fighter = BossTemplate(boss, BugBody.Of(row)).Named(boss.ToString());
        fighter.Setup(row.CreateModel(level));
        return Readied(fighter, isEnemy: true);
    }

    /// <summary>The ring round a slot on which its minions stroll until the fight.</summary>
    public static WanderCenterPoint MinionHome(Vector2 slot) => new(slot, MinionWanderRadius, MinionClearance);

    /// <summary>How many minions follow a general.</summary>
    public static int GetMinionAmount(GeneralRarity rarity) => rarity <= GeneralRarity.Legendary ? 2 + 2 * (int)rarity : 0;

    private static BugController GeneralTemplate(BugDataStats row) => (row.Bug, row.Type, BugBody.Of(row)) switch
    {
        (BugsEnum.Frog, _, var body) => new FrogController(body),
        (BugsEnum.IceQueen, _, var body) => new IceQueenController(body),
        (BugsEnum.BatrachosepsCampi, _, var body) => new CampiController(body),
        (BugsEnum.Centipede, _, var body) => CentipedeController.General(body),
        (_, BugClass.Archer, var body) => new ArcherController(body),
        (_, BugClass.Assassin, var body) => new AssassinController(body),
        (_, _, var body) => new TankerController(body),
    };

    private static BugController BossTemplate(BossEnum boss, BugBody body) => boss switch
    {
        BossEnum.Snake => new SnakeController(body),
        BossEnum.Pangolin => new PangolinController(body),
        BossEnum.Slime => new SlimeController(body),
        BossEnum.ThornyDevil => new ThornyDevilController(body),
        BossEnum.GardenSpider => new GardenSpiderController(body),
        BossEnum.Bat => new BatController(body),
        BossEnum.Bee => new BeeController(body),
        BossEnum.Gymnure => new GymnureController(body),
        BossEnum.Mole => new MoleController(body),
        BossEnum.DeathFungus => new DeathFungusController(body),
        BossEnum.Centipede => CentipedeController.Boss(body),
        _ => throw new ArgumentOutOfRangeException(nameof(boss)),
    };

    private static BugController Readied(BugController fighter, bool isEnemy)
    {
        fighter.JoinSide(isEnemy);
        fighter.ReadyBattle();
        return fighter;
    }
}
