/*
 * Fills the enemy's side before a fight and sends it in when the fight starts, with one class for
 * a team of bugs and one for a single boss. Setup has to come first: it puts the fighters into the
 * shared CampaignDataSO.Current.EnemyTeams and their power on the versus panel. StartBattle then
 * hides the marks on the ground and hands that same list to GamePlayController.SendIntoBattle.
 */
using Underleaf.Design;

namespace Underleaf.Campaign;

/// <summary>The enemy's side of a normal stage.</summary>
public sealed class EnemySpawnTeamController : Node
{
    private readonly VSPanelController vsPanel;

    public EnemySpawnTeamController(VSPanelController vsPanel) =>
        (this.vsPanel, SpawnSlot) = (vsPanel, SpawnSlotController.Formation(this, isEnemy: true));

    public IReadOnlyList<SpawnSlotController> SpawnSlot { get; }

    /// <summary>Replaces whoever stands there with a team in slot order. An entry of no bug leaves a gap.</summary>
    public void InitTeam(IReadOnlyList<BugDataLevelModel> team)
    {
        GenerateEnemyTeam(team);
        CalculateCP(team);
    }

    public void StartBattle()
    {
        HideSlotSpawn();
        GamePlayController.SendIntoBattle(CampaignDataSO.Current.EnemyTeams, CampaignDataSO.Current.AllyTeams);
    }

    private void GenerateEnemyTeam(IReadOnlyList<BugDataLevelModel> team)
    {
        // Zip stops at the shorter list, so a slot is reset only if it has an entry: BugsEnum.None
        // clears it, while a missing entry leaves it as it was.
        foreach (var (slot, (bug, level)) in SpawnSlot.Zip(team))
        {
            slot.ResetSlot();
            if (bug != BugsEnum.None)
            {
                var enemy = slot.GenerateBug(bug, level);
                // In the sandbox this adds null, which leaves the death action unchanged.
                enemy.onBugDeadAction += CampaignManager.Instance.IsSandbox ? null : enemy.DropCard;
            }
        }
    }

    /// <summary>
    /// Gaps go into the sum too, so CampaignPower.Of has to accept BugsEnum.None.
    /// </summary>
    private void CalculateCP(IReadOnlyList<BugDataLevelModel> team) =>
        vsPanel.SetEnemy("Enemy", team.Sum(entry => CampaignPower.Of(entry.BugsEnum, entry.Level)));

    private void HideSlotSpawn()
    {
        foreach (var slot in SpawnSlot)
        {
            slot.HideVisualControlable();
        }
    }
}

/// <summary>The enemy's side of a boss stage. A boss has no minions and drops no cards.</summary>
public sealed class BossSpawnController(VSPanelController vsPanel) : Node
{
    private static readonly Vector2 BossSpawnSlot = new(0, 19);

    private readonly Sprite ring =
        new Sprite("campaign/slot-enemy") { Width = 24, Order = SpawnSlotController.Order }.At(BossSpawnSlot);

    public void SetUp(LevelBossDataSO dataLevel)
    {
        var (boss, level) = dataLevel.BossData;
        var row = GameDesign.Bugs.GetBossModel(boss);
        Add(ring);
        // Joins the team here, as there is no slot to enlist the boss.
        CampaignDataSO.Current.EnemyTeams.Add(Add(BugFactory.GenerateBoss(boss, level).At(BossSpawnSlot)));
        vsPanel.SetEnemy(row.Name, CampaignPower.Of(row, level));
    }

    public void StartBattle()
    {
        ring.Active = false;
        GamePlayController.SendIntoBattle(CampaignDataSO.Current.EnemyTeams, CampaignDataSO.Current.AllyTeams);
    }
}
