/*
 * Builds a popup that shows the avatar above a scrolling grid of the collectable bugs; LoadData
 * puts the grid back at its top and needs the list that Build assigns.
 */
using Underleaf.Design;
using Underleaf.UiKit;

namespace Underleaf.MainScreen;

/// <summary>Lets the player pick one of their bugs as avatar.</summary>
public sealed class AvatarSelector : PopupSingleton<AvatarSelector>
{
    private ScrollView list = null!;

    protected override Node Build()
    {
        var name = Kit.Text("", 54).Within(700);
        // Four tiles of 192 and three gaps of 20 take 828 of the paper's 840.
        var items = new Grid(columns: 4, [.. GameDesign.Bugs.collectableBugList.Select(bug => new AvatarItem(bug))]) { Gap = 20 };
        return Kit.Popup("Avatar",
            Kit.CloseButton(HidePopup),
            Kit.Stage(370, new Avatar(250, isMainPlayer: true, name).At(0, 38), name.Docked(Anchor.Bottom, 0, 22)),
            list = new ScrollView(items.Padded(0, 6)).Sized(Kit.PopupContentWidth, 4.5f * AvatarItem.Side + 60));
    }

    protected override void LoadData() => list.Offset = 0;
}
