using Underleaf.Battles;
using Underleaf.Colony;
using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Playtest;

/// <summary>
/// How a step of a battle grows with its bugs: a full colony's arena battle against the same battle with three more
/// workers on each side for every bug. Each frame of the player holds one physics step.
/// </summary>
internal static class StepBench
{
    private const int Rounds = 150;
    private const int Copies = 3;

    public static void Run(Bench bench)
    {
        var (usual, crowded) = (InBattle(0), InBattle(Copies));
        bench.Print("step_growth", Measure.Ratio(Rounds, crowded.Frame, usual.Frame));
    }

    private static Player InBattle(int copies)
    {
        var player = Player.InColony(Profile.Late, () =>
        {
            NewUserData.Cache.winStreak = 4;
            NewUserData.Cache.Save();
        });
        player.EnterArena();
        var battle = AntBattleManager.I;
        Reinforce(battle.allyAnts, copies * battle.allyAnts.Count, AntType.Worker, battle.AllyBase.Position);
        Reinforce(battle.enemyAnts, copies * battle.enemyAnts.Count, AntType.Enemy, battle.EnemyBase.Position);
        player.Tap("fight");
        player.Wait(0.5);
        return player;
    }

    private static void Reinforce(Side side, int workers, AntType type, Vector2 at)
    {
        for (var i = 0; i < workers; i++)
        {
            side.Add(AntManager.Instance.SpawnAnt(type, ResourceType.Null, at));
        }
    }
}
