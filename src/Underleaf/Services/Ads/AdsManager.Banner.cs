namespace Underleaf.Services;

public sealed partial class AdsManager
{
    private bool isHideBanner;

    /// <summary>Raised once the banner has gone for good.</summary>
    public event Action? onBannerAdDestroy;

    /// <summary>Whether the player is far enough into the campaign for banners and app-open ads.</summary>
    private static bool HasReachedBannerLevel() => Level >= FirebaseManager.GetRemoteValue("ads_banner_level_start", 3);

    /// <summary>Takes the banner away after a no-ads pack has been granted.</summary>
    public static void DestroyBanner()
    {
        LogUtils.LogWarning("BF Hide Banner");
        I.HideBanner();
        LogUtils.LogWarning("Hide Banner");
        I.onBannerAdDestroy?.Invoke();
    }

    public void ShowBanner()
    {
        if (!RemoveAds && !isHideBanner && HasReachedBannerLevel())
        {
            banner.Show();
            Count(user => user.BannerCount++);
        }
    }

    public void HideBanner()
    {
        isHideBanner = true;
        banner.Hide();
    }

    private void SetUpBanner()
    {
        if (!RemoveAds && !isTesting)
        {
            banner.Loaded += _ => StartRoutine(ShowBannerWhenDue());
            banner.Load();
        }
    }

    private IEnumerator<Wait> ShowBannerWhenDue()
    {
        Log.Info("Banner ad loaded");
        yield return Wait.Until(HasReachedBannerLevel);
        ShowBanner();
    }
}
