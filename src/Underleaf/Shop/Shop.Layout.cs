/*
 * Builds the shop's window: a scrolling column of shelves with the awning, title, balances and
 * close button around it. The cards that need no later wiring are made with the object, while the
 * ad cards, the no-ads shelf and the scroll view are assigned as Build and Shelves run. Code that
 * uses those fields therefore has to wait until Build has finished.
 */
using Underleaf.Design;
using Underleaf.UiKit;

namespace Underleaf.Shopping;

public sealed partial class Shop
{
    /// <summary>
    /// Indexed by a bundle's row id, so it needs a colour for each row of the sheet.
    /// </summary>
    private static readonly ImmutableArray<string> BundleColors = ["blue", "purple", "gold"];

    private readonly BundleItem starterBlock = new(IAPProductId.starter_pack, "Starter Pack", "icons/starter-pack", "gold");
    private readonly BundleItem[] arrBundleItem = [.. BundleSheet.Rows.Select(Bundle)];
    private readonly GemPackItem[] gemPackItems = [.. GemPackSheet.Rows.Select(row => new GemPackItem(row))];
    private readonly Amount riceForGems = Kit.Amount(Icon.Rice, 54).Named("resources");
    private readonly Amount weedForGems = Kit.Amount(Icon.Weed, 54);
    /// <summary>
    /// Null until Shelves assigns them, despite their non-nullable types.
    /// </summary>
    private AdPackItem adGems = null!;
    private AdPackItem adResources = null!;
    private AdPackItem adLarvae = null!;
    private Widget removeAdsPackContainer = null!;
    private Widget removeSmallAdsGO = null!;
    private ScrollView scrollView = null!;

    protected override Node Build()
    {
        // Only the starter pack is listened to here: Grant records it as purchased, whereas it
        // keeps no such flag for a bundle.
        starterBlock.Purchased += CheckOneTimePacks;
        return new Widget(
            Kit.Background("ui/panel").Filling(0, 60, 0, -8).Blocking(),
            scrollView = new ScrollView(Shelves()).Filling(38, 340, 38, 58),
            new ColorBox(Palette.Brown.WithAlpha(0.35f)).Sized(1004, 5).Docked(Anchor.Top, 0, 337),
            new Image("ui/awning").Docked(Anchor.Top),
            Kit.Ribbon("Shop", "ui/ribbon-gold").Sized(620, null).Docked(Anchor.Top, 0, 16),
            new Balances().Docked(Anchor.Top, 4, 238),
            Kit.CloseButton(HidePopup).Docked(Anchor.TopRight, Kit.Margin, Kit.Margin)).Filling();
    }

    /// <summary>
    /// Id, picture and colour all follow from the row's id: 0 gives bundle_1, icons/bundle-1 and
    /// blue, 2 gives bundle_3 and gold. An id of 3 would throw at the colour, and its product would
    /// be bundle_1_noad.
    /// </summary>
    private static BundleItem Bundle(BundleSheet row) =>
        new(IAPProductId.bundle_1 + row.id, row.name, $"icons/bundle-{row.id + 1}", BundleColors[row.id]);

    private static Stack Shelf(string title, params ReadOnlySpan<Node> cards) =>
        Kit.Column([Kit.Row(Rule(), Kit.PaperText(title, 58), Rule()).Sized(OfferCard.Wide, 84), .. cards]);

    /// <summary>
    /// Has no width of its own and grows, so the two rules of a shelf share what its title leaves
    /// free.
    /// </summary>
    private static Image Rule() => new Image("ui/plate").Tinted(Palette.Brown.WithAlpha(0.3f)).Sized(0, 8).Growing();

    private static OfferCard WideCard(string color, Picture picture, Stack words, Button button) => new(color, OfferCard.Wide,
        Kit.Row(
            OfferCard.Hero(picture, 200),
            words.Spaced(6).Aligned(Anchor.Left).Growing(),
            button.Sized(250, 130)).Stretched());

    /// <summary>
    /// The assignments inside the expression keep the cards that are needed again after building.
    /// The ad cards' managers are looked up when a button is pressed, not while the shop is built.
    /// </summary>
    private Stack Shelves() => Kit.Column(
        starterBlock,
        Shelf("Free every day", Kit.Row(
            adGems = new(AdPack.Gems, "gems", "icons/gems-2", Icon.Gem, () => GemPackManager.I.GetNow()),
            adResources = new(AdPack.Resources, "resources", "icons/resources-2", "icons/rice-weed",
                () => ResourcePackManager.I.GetNow()),
            adLarvae = new(AdPack.Larvae, "larvae", "icons/larvae-2", Icon.Larva, GetAdLarval))),
        Shelf("Rice and weed", WideCard("blue", "icons/resources-3", Kit.Column(riceForGems, weedForGems), GemPriceButton())),
        Shelf("Bundles", [.. arrBundleItem]),
        Shelf("Gems", new Grid(3, [.. gemPackItems])),
        removeAdsPackContainer = Shelf("No ads",
            NoAdsCard(IAPProductId.remove_ads_all, "purple", "icons/no-ads-all",
                "No ads at all", "Rewards come at once,\nwithout their ads"),
            removeSmallAdsGO = NoAdsCard(IAPProductId.remove_ads, "red", "icons/no-ads",
                "Fewer ads", "No banner, and no ads\nbetween games")))
        .Spaced(32).Padded(0, 28);

    private Button GemPriceButton()
    {
        var button = Kit.Button("", GetResources, ButtonStyle.Secondary).Showing(Kit.Price(Icon.Gem).Of(ResourcesGemPrice));
        // The price is shown in place of words, so the empty label is switched off.
        button.Label.Active = false;
        return button.Named("resources-for-gems");
    }

    /// <summary>
    /// The same id names the button and is passed on when it is pressed: remove_ads_all gives
    /// get-remove-ads-all.
    /// </summary>
    private OfferCard NoAdsCard(IAPProductId pack, string color, Picture picture, string title, string promise) => WideCard(
        color,
        picture,
        Kit.Column(Kit.Text(title, 54), new Label(promise, 36) { Outline = Palette.Ink, Align = Anchor.Left }),
        Kit.Button("Get", () => RemoveAds(pack)).Named(OfferCard.ButtonName(pack)));
}
