/*
 * Holds the profile's ad-removal switches and its counts of ads shown. Each count's setter stores
 * the new total first, then passes TrackOnce a threshold test with that milestone's own flag; no
 * setter here calls Save itself.
 */
namespace Underleaf.Records;

public sealed partial class NewUserData
{
    public bool IsRemoveAds { get => isRemoveAds; set => isRemoveAds = value; }
    public string? LastTimeInter { get => lastTimeInter; set => lastTimeInter = value; }

    /// <summary>Also grants what rewarded ads pay for. It includes <see cref="IsRemoveAds"/>.</summary>
    public bool IsRemoveAllAds
    {
        get => isRemoveAds_all;
        set
        {
            isRemoveAds_all = value;
            // Only turns the flag on: setting false here leaves an existing isRemoveAds in place.
            isRemoveAds |= value;
        }
    }

    /// <summary>Rewarded ads completed.</summary>
    public long AdsCount
    {
        get => adsCount;
        set
        {
            adsCount = value;
            // Tested with >=, so a total that jumps from 4 to 6 still meets the threshold.
            TrackOnce(Milestone.Rewarded_5, value >= 5, ref isRewardTracked_5);
            RecordEvents.I.OnAdsCountChanged(value);
        }
    }

    public long InterCount
    {
        get => interCount;
        set
        {
            interCount = value;
            TrackOnce(Milestone.Inter_5, value >= 5, ref isInterTracked_5);
        }
    }

    public long BannerCount
    {
        get => bannerCount;
        set
        {
            bannerCount = value;
            TrackOnce(Milestone.Banner_10, value >= 10, ref isBannerTracked_10);
        }
    }
}
