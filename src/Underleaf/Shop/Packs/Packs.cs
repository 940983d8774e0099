using Underleaf.MainScreen;
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Shopping;

/// <summary>Hands out the game's packs, in any scene.</summary>
public static class Packs
{
    /// <summary>Saves a pack's contents into the profile, and whatever else taking that pack changes.</summary>
    /// <param name="contents">What the pack's card showed; a no-ads pack has none.</param>
    public static void Grant(IAPProductId pack, PackContents? contents = null)
    {
        // The pack's own flag comes first: a game that dies before the contents are saved loses them, but never pays twice.
        if (pack is IAPProductId.starter_pack)
        {
            Remember(purchases => purchases.IsStarterPackPurchased = true);
        }
        else if (pack is >= IAPProductId.gem_pack_1 and <= IAPProductId.gem_pack_20)
        {
            Remember(purchases => purchases.IsFirstPurchaseGemPack[pack - IAPProductId.gem_pack_1] = true);
        }

        var user = NewUserData.Load();
        contents?.AddTo(user);
        user.IsRemoveAllAds |= pack is IAPProductId.remove_ads_all;
        user.IsRemoveAds |= RemovesAds(pack);
        user.Save();
        AudioManager.I.PlayGetResource();

        if (RemovesAds(pack))
        {
            UIManager.Live?.MainGameplayUI.CheckIsRemoveAds();
            AdsManager.DestroyBanner();
        }
        else if (pack is IAPProductId.starter_pack)
        {
            UIManager.Live?.MainGameplayUI.CheckIsStarterPackPurchased();
        }
    }

    internal static void Remember(Action<PurchaseData> change)
    {
        var purchases = PurchaseData.Load();
        change(purchases);
        purchases.Save();
    }

    private static bool RemovesAds(IAPProductId pack) => pack
        is IAPProductId.remove_ads or IAPProductId.remove_ads_all
        or (>= IAPProductId.bundle_1_noad and <= IAPProductId.starter_pack_noad);
}
