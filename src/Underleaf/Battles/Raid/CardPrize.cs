using Underleaf.Design;
using Underleaf.UiKit;

namespace Underleaf.Battles;

/// <summary>A number of one bug's cards, to stand in a row of <see cref="Kit.Prize"/>s.</summary>
public sealed class CardPrize : Widget
{
    private readonly Amount prize;
    private readonly BugTile tile;

    public CardPrize(float width = 240)
    {
        prize = Add(Kit.Prize("icons/cards", width));
        tile = prize.Icon.Add(new BugTile(size: width * 0.56f));
        prize.Icon.Picture = null;
    }

    public void Show(BugsEnum bug, int cards)
    {
        tile.Show(bug);
        prize.Text = $"×{cards}";
    }
}
