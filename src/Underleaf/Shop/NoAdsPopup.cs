/*
 * Lists what removing the ads brings and, on the button, grants the removal and closes itself. The
 * texts are fixed, so there is no data to load.
 */
using Underleaf.UiKit;

namespace Underleaf.Shopping;

/// <summary>The main screen's offer to remove the ads that the player did not ask for.</summary>
public sealed class NoAdsPopup : PopupSingleton<NoAdsPopup>
{
    protected override Node Build() => Kit.Popup("No Ads",
        Kit.CloseButton(HidePopup),
        Kit.Stage(460, Kit.Image("icons/no-ads", 360)),
        Kit.Inset(Benefit("No banner"), Benefit("No ads between games"), Benefit("Reward ads stay your choice"))
            .Aligned(Anchor.Left).Padded(64, 32).Stretched(),
        Kit.Button("Remove ads", BuyNoAds).Sized(520, 140).Named("take-no-ads"));

    protected override void LoadData() { }

    private static Stack Benefit(string text) => Kit.Row(Kit.Image("icons/check", 68), Kit.PaperText(text, 46));

    private void BuyNoAds()
    {
        // No contents are passed: Grant only sets the profile's flag, refreshes the main screen
        // and destroys the banner.
        Packs.Grant(IAPProductId.remove_ads);
        HidePopup();
    }
}
