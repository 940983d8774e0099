/*
 * Lays out the event popup and creates the widgets that the rest of the class keeps up to date.
 * The constructor makes the six offer cards and ties each to its purchase handler, and Build sets
 * them under the header, the clock line and the candy counter. UpdateUI then writes stock, amounts
 * and turn state into these same fields, so it depends on both steps having run.
 */
using Underleaf.UiKit;

namespace Underleaf.Christmas;

public sealed partial class ChristmasPopup
{
    private readonly Amount candyNumText = Kit.Counter(Icon.Candy, 280).Named("candy");
    private readonly Label endInText = Kit.PaperText("", 44);
    private readonly CandyOfferCard limitedFragsCard;
    private readonly CandyOfferCard epicFragsCard;
    private readonly CandyOfferCard resourcesCard;
    private readonly CandyOfferCard smallGemCard;
    private readonly CandyOfferCard bigGemCard;
    private readonly CandyOfferCard larvalCard;
    private readonly CandyOfferCard[] offers;
    /// <summary>
    /// This button and its icon are null until Build has called PlayButton, unlike the cards, which
    /// exist from construction.
    /// </summary>
    private TextButton playBtn = null!;
    private Image adIcon = null!;

    public ChristmasPopup()
    {
        limitedFragsCard = new(CandyOffer.LimitedFrags, "red", CandyOfferCard.Cards(LimitedBug), OnPurchaseLimitedFrags)
        {
            Amount = $"×{LIMITED_FRAGS_NUM}",
        };
        epicFragsCard = new(CandyOffer.EpicFrags, "purple", CandyOfferCard.Cards(EpicBug), OnPurchaseEpicFrags)
        {
            Amount = $"×{EPIC_FRAGS_NUM}",
        };
        // No amount is set here or on the larvae card, because theirs depends on values that
        // UpdateUI works out.
        resourcesCard = new(CandyOffer.Resources, "green", CandyOfferCard.Goods("icons/resources-2"), OnPurchaseResources);
        smallGemCard = new(CandyOffer.SmallGem, "blue", CandyOfferCard.Goods("icons/gems-2"), OnPurchaseSmallGem)
        {
            Amount = GameUtilities.FormatNumber(SMALL_GEM_NUM),
        };
        bigGemCard = new(CandyOffer.BigGem, "gold", CandyOfferCard.Goods("icons/gems-4"), OnPurchaseBigGem)
        {
            Amount = GameUtilities.FormatNumber(BIG_GEM_NUM),
        };
        larvalCard = new(CandyOffer.Larval, "green", CandyOfferCard.Goods("icons/larvae-2"), OnPurchaseLarval);
        // UpdateUI walks this array to refresh stock, and the grid lays it out in this order,
        // three to a row.
        offers = [limitedFragsCard, epicFragsCard, resourcesCard, smallGemCard, bigGemCard, larvalCard];
    }

    protected override Node Build() => Kit.Popup("Christmas Event",
        Kit.CloseButton(HidePopup),
        Kit.Row(Kit.Image(Icon.Clock, 56), endInText).Spaced(12).Sized(null, 56),
        Kit.Stage(230,
            Kit.Image("christmas/fir-twig", 260).At(-310, -70).Turned(12),
            Kit.Image("christmas/holly", 120).At(340, 72).Turned(-10),
            Kit.Image("icons/christmas", 210).At(-230, 8),
            Kit.Image("icons/candies", 190).At(-20, 4),
            candyNumText.Docked(Anchor.Right, 36, 0)),
        new Grid(3, [.. offers]),
        PlayButton());

    private TextButton PlayButton()
    {
        playBtn = new TextButton("", ButtonStyle.Primary, "icons/ad").OnClick(Play).Sized(560, 150).Named("play");
        playBtn.Label.FontSize = 50;
        // Finds the icon that the constructor call above put in the button, so that UpdateUI can
        // hide it while a free turn is left.
        adIcon = playBtn.Content.Find<Image>()!;
        return playBtn;
    }
}
