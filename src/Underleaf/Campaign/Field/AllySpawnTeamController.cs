using Underleaf.Records;

namespace Underleaf.Campaign;

/// <summary>The player's side: it places and removes picked bugs, keeps their combat power and saves the team.</summary>
public sealed class AllySpawnTeamController : Node
{
    private readonly VSPanelController vSPanelController;
    private int currentCP;

    public AllySpawnTeamController(CampaignChannels channels, VSPanelController vsPanel)
    {
        vSPanelController = vsPanel;
        SpawnSlots = SpawnSlotController.Formation(this, isEnemy: false);
        foreach (var slot in SpawnSlots)
        {
            slot.onOpenSelectBug += channels.CheckAvailableBug.Raise;
        }

        this.Listen(channels.SelectBug, OnSelectBugAction_AddBug);
    }

    public IReadOnlyList<SpawnSlotController> SpawnSlots { get; }

    private static CampaignDataSO Battle => CampaignDataSO.Current;

    private IEnumerable<SpawnSlotController> FilledSlots => SpawnSlots.Where(slot => !slot.IsEmpty);

    public void StartBattle()
    {
        foreach (var slot in SpawnSlots)
        {
            slot.HideVisualControlable();
        }

        SaveTeamUp();
        Battle.AllyTeams.ForEach(bug => bug.wanderCenterPoint = null);
        GamePlayController.SendIntoBattle(Battle.AllyTeams, Battle.EnemyTeams);
    }

    public void SaveTeamUp()
    {
        if (CampaignManager.Instance.IsSandbox)
        {
            return;
        }

        var campaign = CampaignData.Load();
        campaign.campaignTeamUp =
        [
            .. FilledSlots.Select(slot =>
                new BugItemModel { NameItem = slot.BugItem.NameItem, Level = slot.BugItem.Level, SlotSpawn = slot.SlotIndex }),
        ];
        campaign.Save();
    }

    /// <summary>Places a bug, or removes it if it stands already. No bug at all clears the team.</summary>
    private void OnSelectBugAction_AddBug(BugItemModel? pick)
    {
        if (pick is null)
        {
            ClearTeam();
            return;
        }

        if (FilledSlots.FirstOrDefault(slot => slot.BugItem.NameItem == pick.NameItem) is { } taken)
        {
            taken.ResetSlot();
        }
        else if (GetSlotIndex(pick) is var free and >= 0)
        {
            SpawnSlots[free].GenerateBug(pick.NameItem, pick.Level);
        }
        else
        {
            return;
        }

        Battle.AllyAmount = FilledSlots.Count();
        CalculateCP();
    }

    /// <summary>The slot that a saved pick names or, failing that, the first empty one; -1 when all are taken.</summary>
    private int GetSlotIndex(BugItemModel pick) => SpawnSlots.ElementAtOrDefault(pick.SlotSpawn) is { IsEmpty: true }
        ? pick.SlotSpawn
        : SpawnSlots.ToList().FindIndex(slot => slot.IsEmpty);

    private void ClearTeam()
    {
        foreach (var slot in SpawnSlots)
        {
            slot.ResetSlot();
        }

        Battle.AllyAmount = 0;
    }

    private void CalculateCP()
    {
        var total = FilledSlots.Sum(slot => CampaignPower.Of(slot.BugItem.NameItem, slot.BugItem.Level));
        vSPanelController.SetCP(total, currentCP);
        currentCP = total;
    }
}
