/*
 * Shows the starter pack's contents and grants them when the button is pressed. LoadData gets them
 * from StarterPackController and keeps them, so that PurchaseStarterPack hands over just what the
 * showcase displayed. Whether the pack is already taken is read from the cached purchase data,
 * both for the tag and before the grant.
 */
using Underleaf.Records;
using Underleaf.UiKit;

namespace Underleaf.Shopping;

/// <summary>Offers today's version of the starter pack.</summary>
public sealed class StarterPackPopup : PopupSingleton<StarterPackPopup>
{
    private readonly PackShowcase showcase = new("icons/starter-pack");
    private readonly Widget firstStarterPackSale = OfferCard.Tag(Kit.Text("Once only!", 40)).Docked(Anchor.TopLeft, -14, 30);
    private readonly Widget noAdGO = Kit.Image("icons/no-ads", 130).Docked(Anchor.BottomLeft, 24, 24).Hidden();
    private PackContents contents = new();

    /// <summary>Adds the no-ads mark, for a player who still sees ads.</summary>
    public void CheckIsRemoveAd() => noAdGO.Active = !NewUserData.Cache.isRemoveAds;

    protected override Node Build()
    {
        showcase.Stage.With(firstStarterPackSale, noAdGO);
        return Kit.Popup(Kit.Ribbon("Starter Pack", "ui/ribbon-gold"),
            Kit.CloseButton(HidePopup),
            showcase,
            Kit.PaperText("A head start for a young colony", 44),
            Kit.Button("Take it", PurchaseStarterPack).Sized(520, 140).Named("take-starter-pack"));
    }

    protected override void LoadData()
    {
        contents = StarterPackController.GetContents(PackContents.ResourceUnit);
        showcase.Show(contents);
        // Read only after GetContents, whose date check can itself mark the pack as purchased:
        // from the fourth day of a version, for a player who has taken a gem pack.
        firstStarterPackSale.Active = !PurchaseData.Cache.IsStarterPackPurchased;
    }

    private void PurchaseStarterPack()
    {
        // The shop opens over this popup and offers the same pack.
        if (!PurchaseData.Cache.IsStarterPackPurchased)
        {
            Packs.Grant(IAPProductId.starter_pack, contents);
        }

        // Closes in either case, also when the pack was already taken and nothing is granted.
        HidePopup();
    }
}
