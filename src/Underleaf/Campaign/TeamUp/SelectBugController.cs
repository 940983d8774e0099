using Underleaf.Design;
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Campaign;

/// <summary>The list of the player's bugs from which the team is picked.</summary>
public sealed class SelectBugController(BugItemEvent selectBugEvent) : ScrollView(new Grid(5) { Gap = 24 }.Padded(0, 16))
{
    public const int TeamSize = LevelCampaignDataSO.Slots;

    /// <summary>Strongest first.</summary>
    public IReadOnlyList<CharItemController> BugItemList { get; private set; } = [];

    /// <summary>Makes the cards, and puts the saved team back on its slots.</summary>
    public void Setup()
    {
        GenerateItem(BugStatItem.Owned(NewUserData.Cache.BugLevels));
        GenerateDefaultTeamUp();
    }

    /// <summary>Shows the cards of one class, or with none all of them. Workers count as tankers.</summary>
    public void FilterBug(BugClass? wanted)
    {
        foreach (var card in BugItemList)
        {
            var bugClass = card.BugStats.Type == BugClass.Worker ? BugClass.Tanker : card.BugStats.Type;
            card.Active = wanted is null || wanted == bugClass;
        }

        Offset = 0;
    }

    /// <summary>Fields the strongest bugs, tankers in front and archers behind.</summary>
    public void AutoTeamUp()
    {
        AudioManager.I.PlayClickBtn();
        selectBugEvent.Raise(null);
        foreach (var card in BugItemList)
        {
            card.IsSelected = false;
        }

        foreach (var card in BugItemList.Take(TeamSize).OrderBy(card => card.BugStats.Type))
        {
            card.SelectBug();
        }
    }

    private void GenerateItem(List<BugStatItem> owned) =>
        BugItemList = [.. owned.Select(bug => Content.Add(new CharItemController(bug, selectBugEvent)))];

    /// <summary>Picks the saved team again, each bug on its own slot.</summary>
    private void GenerateDefaultTeamUp()
    {
        foreach (var card in BugItemList)
        {
            if (CampaignData.Cache.campaignTeamUp.Find(member => member.NameItem == card.BugStats.BugEnum) is { } saved)
            {
                card.SelectBug(saved.SlotSpawn);
            }
        }
    }
}
