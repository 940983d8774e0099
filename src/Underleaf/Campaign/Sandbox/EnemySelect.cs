using System.Collections.Immutable;
using Underleaf.Design;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Campaign;

/// <summary>The sandbox's editor: any bug for each enemy slot, and one level for them all.</summary>
public sealed partial class EnemySelect(EnemySpawnTeamController spawnTeamController) : PopupSingleton<EnemySelect>
{
    private static readonly ImmutableArray<BugsEnum> Options = [.. GameDesign.Bugs.bugModelData.Keys.Order(), BugsEnum.None];

    private int currentSelectSlot;

    public void Show()
    {
        AudioManager.I.PlayClickBtn();
        ShowPopup();
    }

    protected override void LoadData() { }

    private static string NameOf(BugsEnum bug) => bug == BugsEnum.None ? "None" : GameDesign.Bugs.GetBugModel(bug).Name;

    private void OnSelectBug(int slot)
    {
        currentSelectSlot = slot;
        bugList.Click();
    }

    private void OnDropdownSelect(int option)
    {
        var (tile, label) = slots[currentSelectSlot];
        tile.Show(Options[option]);
        label.Text = NameOf(Options[option]);
    }

    private void OnLoadTeam()
    {
        var topLevel = GameDesign.AntData.MaxGeneralLevel;
        if (!int.TryParse(level.Text, out var chosen) || chosen < 1 || chosen > topLevel)
        {
            NotificationPopup.Show($"Enter a level from 1 to {topLevel}");
            return;
        }

        spawnTeamController.InitTeam([.. slots.Select(slot => new BugDataLevelModel(slot.Tile.Bug, chosen))]);
        HidePopup();
    }
}
