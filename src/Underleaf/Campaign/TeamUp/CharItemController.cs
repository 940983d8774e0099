/*
 * Shows an owned bug with its level and power, and reports picks through the shared event. The
 * check mark is itself the selected state; setting it raises nothing, so SelectBug and OnTap each
 * set the mark first and then send the pick.
 */
using Underleaf.Records;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Campaign;

/// <summary>One bug in the picker. A tap puts it on the field or takes it off again.</summary>
public sealed class CharItemController : Button
{
    /// <summary>
    /// Sent when the pick asks for no particular slot.
    /// </summary>
    private const int AnySlot = -1;
    private const float TileSize = 180;

    private readonly BugItemEvent selectBugEvent;
    private readonly Image halo = new Image("ui/plate").Tinted(Palette.DarkGreen);
    private readonly Widget selectedImg =
        new Widget(Kit.Image("ui/disc", 76).Tinted(Palette.Ink), Kit.Image("ui/disc", 64), Kit.Image("icons/check", 56));

    public CharItemController(BugStatItem bug, BugItemEvent selectBugEvent)
    {
        (BugStats, this.selectBugEvent) = (bug, selectBugEvent);
        var tile = new BugTile(bug.BugEnum, TileSize).With(
            selectedImg.Docked(Anchor.TopRight, -8, -8).Hidden(),
            new Widget(Kit.Background("ui/plate").Tinted(Palette.Ink), Kit.Text($"LV. {bug.Level}", 34))
                .Sized(136, 48).Docked(Anchor.Bottom, 0, -6));
        // First among the siblings, so it is drawn behind the portrait, and 6 larger on each side,
        // so its rim shows.
        tile.Add(halo.Filling(-6).Hidden()).SiblingIndex = 0;
        this.Named($"pick-{bug.BugEnum}").OnClick(OnTap)
            .Add(Kit.Column(tile, Kit.PaperText($"CP {bug.CPPoint}", 36).Within(TileSize)).Spaced(6).Sized(TileSize, null));
    }

    public BugStatItem BugStats { get; }

    public bool IsSelected
    {
        get => selectedImg.Active;
        set => selectedImg.Active = halo.Active = value;
    }

    /// <summary>
    /// Does not check for a full team; the caller has to keep to TeamSize.
    /// </summary>
    public void SelectBug(int slot = AnySlot)
    {
        IsSelected = true;
        SendPick(slot);
    }

    private void OnTap()
    {
        AudioManager.I.PlayClickBtn();
        // A marked card is always unmarked. An unmarked one is marked only while there is room,
        // which has to be read before the pick goes out and can change the count.
        IsSelected = !IsSelected && CampaignDataSO.Current.AllyAmount < SelectBugController.TeamSize;
        SendPick(AnySlot);
    }

    private void SendPick(int slot) => selectBugEvent.Raise(
        new() { NameItem = BugStats.BugEnum, Type = BugStats.Type, Level = BugStats.Level, SlotSpawn = slot });
}
