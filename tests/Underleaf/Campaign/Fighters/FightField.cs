/*
 * Sets up a running game with no fighters, places bugs on either side of it and moves it on until
 * something happens. The placing methods all end in Place, which enters a bug in its team's list
 * and hands it both lists, so fighters can find each other. FighterReadings adds the two values
 * that tests read most, the health lost and the current state.
 */
using Underleaf.Campaign;
using Underleaf.Design;

namespace Underleaf.Tests;

/// <summary>An empty field on which a test stands a few fighters. They keep still until they are started.</summary>
internal sealed class FightField
{
    public FightField(int seed = 1)
    {
        Run = new TestApp(seed: seed);
        Tombs = Run.Add(new TombManager());
        Data = CampaignDataSO.Current;
    }

    public TestApp Run { get; }
    public TombManager Tombs { get; }
    public CampaignDataSO Data { get; }

    public BugController Ally(float x, float y, BugsEnum bug = BugsEnum.Beetle, int level = 1) =>
        Place(BugFactory.General(bug, level, isEnemy: false), x, y, isEnemy: false);

    public BugController Enemy(float x, float y, BugsEnum bug = BugsEnum.Beetle) =>
        Place(BugFactory.General(bug, 1, isEnemy: true), x, y, isEnemy: true);

    public BugController Minion(float x, float y, bool isEnemy = false) =>
        Place(BugFactory.GenerateMinion(BugsEnum.Beetle, isEnemy, new(x, y)), x, y, isEnemy);

    public BugController Boss(BossEnum boss, float x = 0, float y = 0) => Place(BugFactory.GenerateBoss(boss, 1), x, y, isEnemy: true);

    /// <summary>An ally that is in the fight, has plenty of health, and neither moves nor hits back.</summary>
    public BugController Dummy(float x, float y, float health = 10_000)
    {
        var dummy = Ally(x, y);
        dummy.Setup(dummy.BugData with { HP = health });
        dummy.StartBattle();
        // Long enough to outlast the tests' waits. The state is entered after StartBattle, so that
        // being stuck is what remains.
        dummy.stateController.stuckState.SetStuckTime(1000);
        dummy.ChangeState(dummy.stateController.stuckState);
        return dummy;
    }

    public List<T> Showing<T>() where T : Node => Run.App.Scenes.FindAll<T>().FindAll(node => node.ActiveInScene);

    /// <returns>The seconds that it took.</returns>
    public double Until(Func<bool> condition, double seconds = 20)
    {
        // The condition is tested before the first frame, so one that already holds gives 0, and
        // later results are exact to a frame.
        var start = Time.Real;
        while (!condition())
        {
            Assert.True(Time.Real - start < seconds, $"Nothing came of {seconds} s.");
            Run.Frame();
        }

        return Time.Real - start;
    }

    private BugController Place(BugController bug, float x, float y, bool isEnemy)
    {
        var (own, other) = isEnemy ? (Data.EnemyTeams, Data.AllyTeams) : (Data.AllyTeams, Data.EnemyTeams);
        // The bug joins its own list before it is handed over.
        own.Add(Run.Add(bug.At(x, y)));
        bug.SetupAllyData(own);
        bug.SetupEnemyData(other);
        return bug;
    }
}

internal static class FighterReadings
{
    extension(BaseBugController<BugModel> bug)
    {
        // Goes below zero when a bug is healed beyond its full health: 1100 of 1000 reads as -100.
        public float Lost => bug.BugData.HP - bug.healthBarController.Health;
        public ABugState State => bug.stateController.stateMachine.CurrentState;
    }
}
