using Underleaf.Records;

namespace Underleaf.Campaign;

/// <summary>The player's side: it places and removes picked bugs, keeps their combat power and saves the team.</summary>
public sealed class AllySpawnTeamController : Node
{
    private readonly VSPanelController vSPanelController;
    private readonly VoidEvent onCheckAvailableBug;
    private int currentCP;

    public AllySpawnTeamController(CampaignChannels channels, VSPanelController vsPanel)
    {
        (vSPanelController, onCheckAvailableBug) = (vsPanel, channels.CheckAvailableBug);
        SpawnSlots = SpawnSlotController.Formation(this, isEnemy: false);
        InitSlotSpawn();
        this.Listen(channels.SelectBug, OnSelectBugAction_AddBug);
    }

    public IReadOnlyList<SpawnSlotController> SpawnSlots { get; }

    private static CampaignDataSO Battle => CampaignDataSO.Current;

    private IEnumerable<SpawnSlotController> FilledSlots => SpawnSlots.Where(slot => !slot.IsEmpty);

    public void StartBattle()
    {
        HideSlotSpawn();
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

        if (!CheckBugExist(pick))
        {
            var free = GetSlotIndex(pick);
            if (free < 0)
            {
                return;
            }

            SpawnSlots[free].GenerateBug(pick.NameItem, pick.Level);
        }

        Battle.AllyAmount = FilledSlots.Count();
        CalculateCP();
    }

    /// <summary>Takes the bug off the field if it stands there already, and says whether it did.</summary>
    private bool CheckBugExist(BugItemModel pick)
    {
        if (FilledSlots.FirstOrDefault(slot => slot.BugItem.NameItem == pick.NameItem) is not { } taken)
        {
            return false;
        }

        taken.ResetSlot();
        return true;
    }

    /// <summary>The slot that a saved pick names or, failing that, the first empty one; -1 when all are taken.</summary>
    private int GetSlotIndex(BugItemModel pick) => SpawnSlots.ElementAtOrDefault(pick.SlotSpawn) is { IsEmpty: true }
        ? pick.SlotSpawn
        : SpawnSlots.ToList().FindIndex(slot => slot.IsEmpty);

    /// <summary>A press on an empty slot opens the list of bugs.</summary>
    private void InitSlotSpawn()
    {
        foreach (var slot in SpawnSlots)
        {
            slot.onOpenSelectBug += OnOpenSelectBug;
        }
    }

    private void OnOpenSelectBug() => onCheckAvailableBug.Raise();

    private void HideSlotSpawn()
    {
        foreach (var slot in SpawnSlots)
        {
            slot.HideVisualControlable();
        }
    }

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
