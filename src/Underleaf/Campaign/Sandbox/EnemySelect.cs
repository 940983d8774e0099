/*
 * Edits the enemy team of a sandbox battle and keeps the result for the rest of the run. LoadData
 * copies Team into the tiles and the level field, the dropdown changes single tiles, and only
 * OnLoadTeam writes the draft back and spawns it. Until then, choices live in the tiles alone.
 */
using System.Collections.Immutable;
using Underleaf.Design;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Campaign;

/// <summary>The sandbox's editor: any bug for each enemy slot, and one level for them all.</summary>
public sealed partial class EnemySelect(EnemySpawnTeamController spawnTeamController) : PopupSingleton<EnemySelect>
{
    /// <summary>
    /// None stands last, as the choice that empties a slot. The order must match the dropdown's
    /// names, since choices arrive as an index into this array.
    /// </summary>
    private static readonly ImmutableArray<BugsEnum> Options = [.. GameDesign.Bugs.bugModelData.Keys.Order(), BugsEnum.None];

    /// <summary>
    /// Must be set before the dropdown opens, as its event tells the option but not the slot.
    /// </summary>
    private int currentSelectSlot;

    /// <summary>The team loaded last in this run, so that a battle can be fought again; at first the land's own.</summary>
    public static LevelCampaignDataSO Team => PerRun<Draft>.Value.Team ?? CampaignManager.Instance.dataLevelManager.levelTest;

    public void Show()
    {
        AudioManager.I.PlayClickBtn();
        ShowPopup();
    }

    protected override void LoadData()
    {
        var team = Team.EnemyTeams;
        // One field serves the whole team, so a team of mixed levels shows its highest, and
        // loading it gives that level to every slot.
        level.Text = $"{team.Max(entry => entry.Level)}";
        for (var slot = 0; slot < slots.Length; slot++)
        {
            ShowSlot(slot, team[slot].BugsEnum);
        }
    }

    private static string NameOf(BugsEnum bug) => bug == BugsEnum.None ? "None" : GameDesign.Bugs.GetBugModel(bug).Name;

    private void OnSelectBug(int slot)
    {
        currentSelectSlot = slot;
        bugList.Click();
    }

    private void OnDropdownSelect(int option) => ShowSlot(currentSelectSlot, Options[option]);

    private void ShowSlot(int slot, BugsEnum bug)
    {
        var (tile, label) = slots[slot];
        tile.Show(bug);
        label.Text = bug == BugsEnum.None ? $"Slot {slot + 1}" : NameOf(bug);
    }

    private void OnLoadTeam()
    {
        var topLevel = GameDesign.AntData.MaxGeneralLevel;
        // Text that is empty or not a number fails TryParse and is refused like a level out of
        // range; the popup then stays open with the choices intact.
        if (!int.TryParse(level.Text, out var chosen) || chosen < 1 || chosen > topLevel)
        {
            NotificationPopup.Show($"Enter a level from 1 to {topLevel}", "icons/warning");
            return;
        }

        var enemies = slots.Select(slot => new BugDataLevelModel(slot.Tile.Bug, chosen));
        // The with expression copies the team in force and replaces only its enemies, so the
        // land's own levelTest keeps its list. Team returns the new draft from here on, which the
        // next line relies on.
        PerRun<Draft>.Value.Team = Team with { EnemyTeams = [.. enemies] };
        spawnTeamController.InitTeam(Team.EnemyTeams);
        HidePopup();
    }

    private sealed class Draft
    {
        public LevelCampaignDataSO? Team { get; set; }
    }
}
