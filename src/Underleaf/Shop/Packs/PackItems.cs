/*
 * Builds all four cells once, then shows or hides them for each pack it is given, so one row can
 * display different packs in turn.
 */
using Underleaf.UiKit;

namespace Underleaf.Shopping;

/// <summary>A pack's contents in a row, each in a well over its amount. What the pack lacks is left out.</summary>
public sealed class PackItems : Stack
{
    private readonly Amount resources;
    private readonly Amount larvae;
    private readonly Amount gems;
    private readonly Amount cards;
    private readonly BugTile bug;

    public PackItems(float itemWidth = 195) : base(Axis.Horizontal)
    {
        Gap = 20;
        resources = Add(Kit.Prize("icons/rice-weed", itemWidth).Named("resources"));
        larvae = Add(Kit.Prize(Icon.Larva, itemWidth).Named("larvae"));
        gems = Add(Kit.Prize(Icon.Gem, itemWidth).Named("gems"));
        cards = Add(Kit.Prize("ui/tile-empty", itemWidth).Named("cards"));
        // The tile sits inside the cell's icon and scales with it: a width of 195 gives a tile of
        // about 121.
        bug = cards.Icon.Add(new BugTile(size: itemWidth * 0.62f).Docked(Anchor.Center));
    }

    public void Show(PackContents contents)
    {
        // One cell stands for both rice and weed, since a pack pays the same amount of each.
        resources.ShowIfAny(contents.Resources);
        larvae.ShowIfAny(contents.Larvae);
        gems.ShowIfAny(contents.Gems);
        cards.Active = contents.HasCards;
        // Without cards the bug may be None, so the tile is left untouched in its hidden cell.
        if (contents.HasCards)
        {
            cards.Text = $"×{contents.Cards}";
            bug.Show(contents.Bug);
        }
    }
}
