using Underleaf.Design;
using Underleaf.Shopping;
using Underleaf.UiKit;

namespace Underleaf.Christmas;

/// <summary>A candy-shop card: what the offer gives, how many are left, and its price in candy.</summary>
public sealed class CandyOfferCard : OfferCard
{
    public const float CardWidth = (Kit.PopupContentWidth - 2 * 24) / 3;

    private const float PictureSize = 124;

    private readonly CandyOffer offer;
    private readonly Label amount = Kit.Text("", 46).Within(CardWidth - 40);
    private readonly Label leftText = Kit.Text("", 34);
    private readonly Widget outOfStockMask = Kit.Background("ui/plate").Filling(4).Tinted(Palette.Ink.WithAlpha(0.5f));

    /// <param name="color">One of the <c>ui/offer-*</c> pictures, by its last word.</param>
    public CandyOfferCard(CandyOffer offer, string color, Widget picture, Action onBuy) : base(color, CardWidth)
    {
        this.offer = offer;
        var buy = Kit.Button("", onBuy, ButtonStyle.Secondary).Showing(Kit.Price(Icon.Candy).Of(offer.Price));
        buy.Label.Active = false;
        this.Spaced(2).Padded(16, 16, 16, 22).With(
            picture,
            amount,
            leftText,
            buy.Sized(null, 120).Padded(18, 0, 18, 14).Named($"buy-{offer.Name}"),
            outOfStockMask);
    }

    public string Amount
    {
        get => amount.Text;
        set => amount.Text = value;
    }

    /// <summary>A picture of the offer's goods.</summary>
    public static Widget Goods(Picture picture) => Hero(picture, PictureSize);

    /// <summary>A picture of the offer's bug, in the frame of its rarity.</summary>
    public static Widget Cards(BugsEnum bug) => new Widget(Kit.Image("ui/glow", PictureSize * 1.4f), new BugTile(bug, PictureSize * 0.9f))
        .Sized(PictureSize);

    public void UpdateStock()
    {
        leftText.Text = $"Limit ({offer.Left}/{offer.Limit})";
        outOfStockMask.Active = offer.Left <= 0;
    }
}
