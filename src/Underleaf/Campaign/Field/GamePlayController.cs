/*
 * Runs a battle from the start signal to the verdict. The signal sends in the allies, then the
 * enemies through the subclass's StartEnemies, and then starts a routine that polls both teams
 * until one has nobody active. Both teams are the shared lists in CampaignDataSO.Current, and the
 * subclass's Setup must have filled the enemy's before the signal comes.
 */
using Underleaf.Design;
using Underleaf.Services;

namespace Underleaf.Campaign;

/// <summary>One kind of battle: it holds the two sides, starts their fight and says when it is over.</summary>
public abstract class GamePlayController : Node
{
    public static readonly Vector2 CenterPoint = Vector2.Zero;

    private const float EndCheckInterval = 1;

    /// <summary>
    /// Carries true when the player has won.
    /// </summary>
    private readonly BoolEvent onEndGame;

    protected GamePlayController(CampaignChannels channels, VSPanelController vsPanel)
    {
        (Active, onEndGame) = (false, channels.EndGame);
        AllySpawnTeam = Add(new AllySpawnTeamController(channels, vsPanel));
        // Hooked up before the subclass's constructor has made its enemy side, so the channel must
        // not be raised during construction.
        this.Listen(channels.StartBattle, StartBattle);
        this.Listen(channels.SaveTeamUp, OnSaveTeamUp);
    }

    public AllySpawnTeamController AllySpawnTeam { get; }

    public void Show() => Active = true;

    public void Hide() => Active = false;

    /// <summary>Sets a team on its enemies.</summary>
    internal static void SendIntoBattle(List<Fighter> team, List<Fighter> enemies)
    {
        // Walks a copy, so that the list may change while fighters start. Each gets the live lists
        // themselves, before its own StartBattle, and so sees later changes to either team.
        foreach (var bug in team.ToArray())
        {
            bug.SetupEnemyData(enemies);
            bug.SetupAllyData(team);
            bug.StartBattle();
        }
    }

    protected abstract void StartEnemies();

    /// <summary>
    /// True when nobody in the team is active, which an empty team satisfies too.
    /// </summary>
    private static bool CheckActiveBug(List<Fighter> team) => !team.Exists(static bug => bug.Active);

    private void OnSaveTeamUp() => AllySpawnTeam.SaveTeamUp();

    private void StartBattle()
    {
        AllySpawnTeam.StartBattle();
        StartEnemies();
        StartRoutine(OnBugDeadAction());
        CameraCamapaignManager.Instance.MoveCamera(CenterPoint, 1);
        AudioManager.I.Stop(SoundID.BGM_battleIntro);
        AudioManager.I.Play(SoundID.BGM_battle);
    }

    private IEnumerator<Wait> OnBugDeadAction()
    {
        var battle = CampaignDataSO.Current;
        // Looks once per interval, so the end is noticed up to a second late: a side that falls
        // 3.2 seconds in is seen at about 4. An empty side ends the battle at the first look.
        while (!CheckActiveBug(battle.EnemyTeams) && !CheckActiveBug(battle.AllyTeams))
        {
            yield return Wait.Seconds(EndCheckInterval);
        }

        // When both sides have fallen, the player has won.
        onEndGame.Raise(CheckActiveBug(battle.EnemyTeams));
    }
}

/// <summary>A battle against a team of bugs.</summary>
public sealed class LevelGamePlayController : GamePlayController
{
    public LevelGamePlayController(CampaignChannels channels, VSPanelController vsPanel) : base(channels, vsPanel) =>
        EnemySpawnTeam = Add(new EnemySpawnTeamController(vsPanel));

    public EnemySpawnTeamController EnemySpawnTeam { get; }

    public void Setup(LevelCampaignDataSO dataLevel) => EnemySpawnTeam.InitTeam(dataLevel.EnemyTeams);

    protected override void StartEnemies() => EnemySpawnTeam.StartBattle();
}

/// <summary>A battle against a boss.</summary>
public sealed class BossGamePlayController : GamePlayController
{
    private readonly BossSpawnController bossSpawnTeam;

    public BossGamePlayController(CampaignChannels channels, VSPanelController vsPanel) : base(channels, vsPanel) =>
        bossSpawnTeam = Add(new BossSpawnController(vsPanel));

    public void Setup(LevelBossDataSO dataLevel) => bossSpawnTeam.SetUp(dataLevel);

    protected override void StartEnemies() => bossSpawnTeam.StartBattle();
}
