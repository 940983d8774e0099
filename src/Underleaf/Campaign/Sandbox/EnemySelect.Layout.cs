/*
 * Builds the sandbox's enemy editor: two rows of three slots, a level field, the load button and
 * one dropdown that all slots share. A press on a slot goes to OnSelectBug, which opens the
 * dropdown; its choice comes back through OnDropdownSelect and changes that slot's tile and label.
 */
using Underleaf.Design;
using Underleaf.UiKit;

namespace Underleaf.Campaign;

public sealed partial class EnemySelect
{
    private const float ListWidth = 820;

    /// <summary>
    /// Indexed like the team's EnemyTeams. The tiles also hold the bugs chosen so far, which
    /// OnLoadTeam reads back.
    /// </summary>
    private readonly (BugTile Tile, Label Label)[] slots =
    [
        .. Enumerable.Range(0, LevelCampaignDataSO.Slots)
            .Select(_ => (new BugTile(size: 200), Kit.PaperText("", 36).Within(250))),
    ];

    private readonly InputField level = Kit.Field(260, maxLength: 4).Named("enemy-level");
    private Dropdown bugList = null!;

    protected override Node Build()
    {
        // The slots are its buttons, so it is nothing but its list.
        string[] names = [.. Options.Select(bug => bug.ToString())];
        // The names follow the order of Options, because the dropdown reports a choice by index
        // and OnDropdownSelect looks it up there.
        bugList = new Dropdown(new Widget(), new Label().Hidden(), names, Kit.Background("ui/field"), Option);
        bugList.ValueChanged += OnDropdownSelect;
        return Kit.Popup("Enemy Team",
            Kit.CloseButton(HidePopup),
            Rank("Back row", first: 3),
            Rank("Front row", first: 0),
            Kit.Row(Kit.PaperText("Level", 52), level),
            Kit.Button("Load team", OnLoadTeam).Sized(480, 140).Named("load-team"),
            bugList.Sized(ListWidth, 0).Docked(Anchor.Top, 0, 150));
    }

    private static Button Option(string name)
    {
        // Reverses the ToString in Build, so the dropdown's names must stay enum names; the player
        // sees NameOf instead.
        var bug = Enum.Parse<BugsEnum>(name);
        var row = Kit.Row(new BugTile(bug, 108), Kit.PaperText(NameOf(bug), 44)).Docked(Anchor.Left, 32);
        return new Button(row).Sized(ListWidth, 124).Named($"option-{name}");
    }

    /// <summary>
    /// Takes three slots from the given index: first 3 yields slots 3, 4 and 5, named
    /// "enemy-slot-4" to "enemy-slot-6".
    /// </summary>
    private Stack Rank(string title, int first) => Kit.Inset(
        Kit.PaperText(title, 40),
        Kit.Row([.. Enumerable.Range(first, 3).Select(Slot)]).Spaced(8)).Sized(Kit.PopupContentWidth, null);

    private Button Slot(int index)
    {
        var (tile, label) = slots[index];
        tile.Add(Kit.Image("icons/pencil", 60).Docked(Anchor.BottomRight, -8, -4));
        return new Button(Kit.Column(tile, label).Spaced(4)).Sized(256, null)
            .Named($"enemy-slot-{index + 1}").OnClick(() => OnSelectBug(index));
    }
}
