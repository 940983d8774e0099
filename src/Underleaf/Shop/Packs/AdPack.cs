using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Shopping;

/// <summary>A kind of pack that is paid with an ad, ten times a day at most. Every way to one leads through here.</summary>
public sealed class AdPack
{
    public const int DailyLimit = 10;

    public static readonly AdPack Gems = new(
        RewardLogWhy.gem_pack, ResourceLogWhy.gem_pack,
        data => data.gemPackAdWatched, data => data.GemPackAdWatched++);

    public static readonly AdPack Resources = new(
        RewardLogWhy.resources_pack, ResourceLogWhy.resource_pack,
        data => data.resourcePackAdWatched, data => data.ResourcePackAdWatched++);

    public static readonly AdPack Larvae = new(
        RewardLogWhy.larval_pack, ResourceLogWhy.larval_pack,
        data => data.larvalPackAdWatched, data => data.LarvalPackAdWatched++);

    private readonly RewardLogWhy adReason;
    private readonly ResourceLogWhy incomeReason;
    private readonly Func<PurchaseData, int> taken;
    private readonly Action<PurchaseData> countOne;

    private AdPack(
        RewardLogWhy adReason, ResourceLogWhy incomeReason, Func<PurchaseData, int> taken, Action<PurchaseData> countOne) =>
        (this.adReason, this.incomeReason, this.taken, this.countOne) = (adReason, incomeReason, taken, countOne);

    public int LeftToday => Math.Max(0, DailyLimit - taken(PurchaseData.Cache));

    public bool IsAvailable => LeftToday > 0;

    /// <summary>Shows the ad and, once it is watched, pays and counts the pack and runs <paramref name="paid"/>.</summary>
    public void Take(PackContents contents, Action? paid = null)
    {
        if (!IsAvailable)
        {
            return;
        }

        AudioManager.I.PlayClickBtn();
        AdsManager.I.ShowRewardedAd(Pay, adReason);

        void Pay()
        {
            contents.Pay(NewUserData.Load(), incomeReason);
            Packs.Remember(countOne);
            AudioManager.I.PlayGetResource();
            paid?.Invoke();
            Shop.Live?.CheckAdRows();
        }
    }
}
