/*
 * Shows a group of bug cards under a title, sorted and rebuilt from scratch on each fill.
 * InitByClass records the class and passes its name to InitByName, which sets the title and calls
 * AddBugCards to make the cards.
 */
using Underleaf.Design;
using Underleaf.Records;
using Underleaf.UiKit;

namespace Underleaf.Collection;

/// <summary>A titled group of the collection's cards, the best first.</summary>
public sealed class GeneralCardContainer : Stack
{
    private const float CardWidth = 262;

    private readonly Label rarityText = Kit.PaperText("", 52);
    private readonly Grid container = new(columns: 3) { Gap = 18 };
    private readonly List<GeneralCard> cardList = [];

    public GeneralCardContainer() : base(Axis.Vertical) => this.With(rarityText, container).Spaced(8);

    public BugClass GeneralType { get; private set; }
    public IReadOnlyList<GeneralCard> CardList => cardList;

    public void InitByName(IEnumerable<BugsEnum> list, string name, Action<BugsEnum> action)
    {
        rarityText.Text = $"- {name} -";
        AddBugCards(list, action);
    }

    public void InitByClass(IEnumerable<BugsEnum> list, BugClass type, Action<BugsEnum> action)
    {
        GeneralType = type;
        InitByName(list, type.ToString(), action);
    }

    public void AddBugCards(IEnumerable<BugsEnum> list, Action<BugsEnum> action)
    {
        Reset();
        var user = NewUserData.Cache;
        // Tuples compare from left to right: rarity decides first, then the player's level, then
        // the type. Locked bugs have a level below 0, so they follow the owned ones of their
        // rarity.
        var bugs = list.Select(GameDesign.Bugs.GetBugModel)
            .OrderByDescending(bug => (bug.Rarity, user.GetBugLevel(bug.Bug), bug.Type));
        foreach (var bug in bugs)
        {
            var card = container.Add(new GeneralCard(CardWidth));
            card.Init(bug.Bug, action: action);
            cardList.Add(card);
        }

        // An empty list hides the whole group, title included.
        Active = cardList.Count > 0;
    }

    public void Reset()
    {
        // The list mirrors the grid's children, so both are emptied together.
        container.DestroyAllChildrenImmate();
        cardList.Clear();
    }
}
