using Underleaf.Records;
using Underleaf.Shopping;
using Underleaf.UiKit;

namespace Underleaf.Christmas;

/// <summary>One offer of the candy shop: its price, and the stock that it starts with and never gets back.</summary>
public sealed class CandyOffer
{
    public static readonly CandyOffer LimitedFrags = new("limited-frags",
        ChristmasPopup.LIMITED_FRAGS_PRICE, ChristmasPopup.LIMITED_FRAGS_LIMIT,
        data => data.limitedFragsItemLeft, data => data.limitedFragsItemLeft--);

    public static readonly CandyOffer EpicFrags = new("epic-frags",
        ChristmasPopup.EPIC_FRAGS_PRICE, ChristmasPopup.EPIC_FRAGS_LIMIT,
        data => data.epicFragsItemLeft, data => data.epicFragsItemLeft--);

    public static readonly CandyOffer Resources = new("resources",
        ChristmasPopup.RESOURCE_PRICE, ChristmasPopup.RESOURCE_LIMIT,
        data => data.resourcesItemLeft, data => data.resourcesItemLeft--);

    public static readonly CandyOffer SmallGem = new("small-gem",
        ChristmasPopup.SMALL_GEM_PRICE, ChristmasPopup.SMALL_GEM_LIMIT,
        data => data.smallGemItemLeft, data => data.smallGemItemLeft--);

    public static readonly CandyOffer BigGem = new("big-gem",
        ChristmasPopup.BIG_GEM_PRICE, ChristmasPopup.BIG_GEM_LIMIT,
        data => data.bigGemItemLeft, data => data.bigGemItemLeft--);

    public static readonly CandyOffer Larval = new("larval",
        ChristmasPopup.LARVAL_PRICE, ChristmasPopup.LARVAL_LIMIT,
        data => data.larvalItemLeft, data => data.larvalItemLeft--);

    private readonly Func<WeeklyEventData, int> left;
    private readonly Action<WeeklyEventData> takeOne;

    private CandyOffer(string name, int price, int limit, Func<WeeklyEventData, int> left, Action<WeeklyEventData> takeOne) =>
        (Name, Price, Limit, this.left, this.takeOne) = (name, price, limit, left, takeOne);

    /// <summary>What its button is called after, such as <c>buy-big-gem</c>.</summary>
    public string Name { get; }

    public int Price { get; }
    public int Limit { get; }

    public int Left => left(WeeklyEventData.Cache);

    /// <summary>Spends the candy and one of the stock, then adds <paramref name="grant"/> to the profile, each saved.</summary>
    /// <returns>Whether it was bought; if not, a toast has said why.</returns>
    public bool Buy(PackContents grant)
    {
        // Read afresh, so that nothing unsaved can pay for it.
        var record = WeeklyEventData.Load();
        if (record.weeklyEventCandy < Price)
        {
            NotificationPopup.Show("Not enough candy!", Icon.Candy);
            return false;
        }

        if (left(record) <= 0)
        {
            NotificationPopup.Show("Not available!", "icons/warning");
            return false;
        }

        // The price is saved before the goods: a game killed in between loses this purchase, but never pays twice.
        record.weeklyEventCandy -= Price;
        takeOne(record);
        record.Save();

        var user = NewUserData.Load();
        grant.AddTo(user);
        user.Save();
        NotificationPopup.Show("Purchase completed!", "icons/check");
        return true;
    }
}
