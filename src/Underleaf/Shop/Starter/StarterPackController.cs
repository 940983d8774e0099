using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Shopping;

/// <summary>
/// The starter pack's schedule, in days played: its first two versions are each offered for three days and then rest for
/// one, and the third stays until it is taken.
/// </summary>
public static class StarterPackController
{
    private const int LastVersion = 3;
    private const int RestDay = 4;

    /// <summary>Counts today, once, and moves the schedule on.</summary>
    public static void CheckDate()
    {
        var purchases = PurchaseData.Load();
        if (purchases.starterPackNum >= LastVersion)
        {
            return;
        }

        if (purchases.starterPackDate < Stored.Today)
        {
            purchases.starterPackDate = Stored.Today;
            purchases.starterPackDateNum++;
        }

        if (purchases.starterPackDateNum >= RestDay && CheckIsIAPPlayer())
        {
            purchases.IsStarterPackPurchased = true;
        }

        if (purchases.starterPackDateNum > RestDay)
        {
            purchases.starterPackNum++;
            purchases.starterPackDateNum = 1;
        }

        purchases.Save();
    }

    /// <summary>Whether the player has ever taken a gem pack.</summary>
    public static bool CheckIsIAPPlayer() => PurchaseData.Cache.IsFirstPurchaseGemPack.Contains(true);

    /// <summary>Today's version.</summary>
    public static StarterPackSheet GetStarterPack()
    {
        CheckDate();
        return StarterPackSheet.Get(PurchaseData.Cache.starterPackNum);
    }

    /// <summary>What today's version holds, when one pack of rice and weed is <paramref name="resourceUnit"/>.</summary>
    public static PackContents GetContents(long resourceUnit) =>
        PackContents.Of(GetStarterPack(), resourceUnit, PackContents.LarvalUnit(PackContents.LeastOfferStage));

    public static bool CanShowStarterPack() => PurchaseData.Cache
        is { IsStarterPackPurchased: false } and not { starterPackDateNum: RestDay, starterPackNum: < LastVersion };
}
