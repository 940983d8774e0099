using Underleaf.Colony;
using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Battles;

/// <summary>
/// Runs every fight of the colony's bugs against an enemy army: arena battles and defences. This part sets them up. The
/// bugs move and bite by themselves, and come here for targets and to report their deaths.
/// </summary>
public sealed partial class AntBattleManager : Singleton<AntBattleManager>
{
    private const int TopRanks = 50;
    private const int TutorialEnemyNestLevel = 2;

    private readonly List<GeneralAnt> deadGeneralBugs = [];
    private ArenaRewards rewards;
    private bool canRevive;

    public Node AllyBase => Battlefield.I.AllyBase;
    public Node EnemyBase => Battlefield.I.EnemyBase;

    /// <summary>The nest that is fought over: the opponent's in the arena, the player's in a defence.</summary>
    public Nest Nest => Battlefield.I.Nest;

    public Side allyAnts { get; } = new();
    public Side enemyAnts { get; } = new();
    public InfoPlayer infoPlayer { get; private set; } = new();
    public InfoPlayer infoOtherPlayer { get; private set; } = new();

    private static bool IsDefence => GameManager.Instance.GameMode == GameMode.Defend;

    public void SetUpBattle()
    {
        var user = NewUserData.Load();
        var opponent = InfoPlayerDatas.Load().GetPlayer(Rng.Range(user.rank <= TopRanks ? 0 : TopRanks, ArenaRanks.Listed));
        var (workers, nestLevel) = EnemyArmies.ForArena(user.GetTotalAntNum(), user.level, user.winStreak);
        Battlefield.I.ArrangeArena(user.tutorialStep == ArenaProperties.LastTutorialBattle ? TutorialEnemyNestLevel : nestLevel);
        Muster(opponent);
        SpawnEnemyAnts(ArenaProperties.IsTutorialBattle(user.tutorialStep)
            ? EnemyArmies.ForTutorial(user.tutorialStep, allyAnts.Count)
            : new Army { enemyAnts = workers, enemyBugs = DrawGenerals(user) });
        rewards = ArenaRewards.Draw(user.level, user.rank, ArenaRewards.Ratio);
        PlayIntro(rewards.Win);
    }

    /// <summary>A defence draws nothing: its army and its stakes were saved when the attack was announced.</summary>
    public void SetUpDefendBattle()
    {
        var attack = UnderAttackDatas.Load();
        Battlefield.I.ArrangeDefence(NewUserData.Cache.level);
        Muster(attack.infoOtherPlayer);
        SpawnEnemyAnts(attack.army);
        PlayIntro(DefenceStakes.SpoilsOf(attack));
    }

    private static List<Bugs> DrawGenerals(NewUserData user) => GameDesign.AntData
        .GetEnemyGeneralBug(user.rank, user.winStreak)
        .ConvertAll(bug => new Bugs(bug, AntManager.GetEnemyLevel(bug)));

    /// <summary>Forgets the last battle and brings out the player's army.</summary>
    private void Muster(InfoPlayer opponent)
    {
        StopAllRoutines();
        canRevive = true;
        isBattleBegin = isBattleEnd = isBooked = false;
        deadGeneralBugs.Clear();
        (infoPlayer, infoOtherPlayer) = (InfoPlayerDatas.Cache.GetMyInfo(), opponent);
        SpawnAllAllyAnts(AllyBase.Position);
    }

    private void SpawnAllAllyAnts(Vector2 position) => allyAnts.Reset(AntManager.Instance.SpawnAllAnts(position));

    private void SpawnEnemyAnts(Army army)
    {
        enemyAnts.Reset([]);
        SpawnAnts(enemyAnts, army.enemyAnts, AntType.Enemy, EnemyBase.Position);
        SpawnBugs(army.enemyBugs, EnemyBase.Position);
    }

    private static void SpawnAnts(Side side, int amount, AntType type, Vector2 position)
    {
        for (var i = 0; i < amount; i++)
        {
            side.Add(AntManager.Instance.SpawnAnt(type, ResourceType.Null, position));
        }
    }

    private void SpawnBugs(List<Bugs> bugs, Vector2 position)
    {
        foreach (var bug in bugs)
        {
            enemyAnts.Add(AntManager.Instance.SpawnBug(bug, AntType.Enemy, position));
        }
    }

    private void PlayIntro(Spoils rewarded) =>
        StartRoutine(BattleGameplayUI.I.BattleIntro(allyAnts.Count, enemyAnts.Count, rewarded));
}
