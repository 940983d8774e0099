/*
 * Captures the timed offers, then four popups through one shared helper, and last the shop,
 * scrolled a page at a time.
 */
using Underleaf.MainScreen;
using Underleaf.Records;
using Underleaf.Shopping;

namespace Underleaf.Playtest;

public sealed class ShopPage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        var player = Player.InColony(Profile.Mid, () =>
            new PurchaseData { PlayDate = Stored.Today, larvalPackAdWatched = 10 }.Save());
        player.Wait(1);
        gallery.Add("timed-offers", player);
        Popup("starter-pack", UIMainManager.I.ShowStarterPack, "close");
        Popup("no-ads", UIMainManager.I.ShowRemoveAdsPopup, "close");
        Popup("gem-pack", GemPackManager.I.OpenPopUp, "no-thanks");
        Popup("resource-pack", () => ResourcePackManager.I.OpenPopUp(), "no-thanks");

        UIMainManager.I.ShowShopUI();
        player.Wait(0.3);
        var list = Shop.I.Find<ScrollView>()!;
        // The first page is shot even when nothing scrolls. Steps of 0.9 of the height let
        // neighbouring shots overlap: with height 1000 and MaxOffset 1500, the offsets asked for
        // are 0, 900 and 1800, and then the loop ends.
        for (var page = 1; page == 1 || list.Offset < list.MaxOffset; page++)
        {
            list.Offset = (page - 1) * list.Size.Y * 0.9f;
            gallery.Add($"shop-{page}", player);
        }

        void Popup(string name, Action open, string wayOut)
        {
            open();
            player.Until(() => player.CanTap(wayOut));
            player.Wait(0.3);
            gallery.Add(name, player);
            player.Tap(wayOut);
            // An ad may follow the closing, and would cover the next popup.
            player.DismissAds();
        }
    }
}
