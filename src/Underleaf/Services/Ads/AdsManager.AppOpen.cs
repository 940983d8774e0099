/*
 * Shows app-open ads after loading and when the game returns from a pause. SetUpAppOpen attaches
 * the handlers and starts the first load; a closing or a failed display starts another.
 * isShowingAoa, set on display and cleared on closing, stops a second request while an ad is
 * visible.
 */
namespace Underleaf.Services;

public sealed partial class AdsManager
{
    private bool isShowingAoa;
    private bool isShownFirstOpenAd;

    public bool IsAppOpenAdAvailable => appOpen.IsReady;

    /// <summary>The attempt that follows the loading screen. Only the run's first call does anything.</summary>
    public void ShowFirstOpenAd()
    {
        // The flag is set before the attempt, so the run's one chance is spent even if no ad is
        // ready.
        if (!isShownFirstOpenAd)
        {
            isShownFirstOpenAd = true;
            ShowAppOpenAdIfAvailable();
        }
    }

    public void ShowAppOpenAdIfAvailable()
    {
        Quorlin.Log($"App Open is Available: {IsAppOpenAdAvailable}");
        if (!RemoveAds && IsAppOpenAdAvailable && !isShowingAoa && !isTesting
            && HasReachedBannerLevel() && FirebaseManager.GetRemoteValue("ads_app_open_ad", true))
        {
            appOpen.Show();
        }
    }

    protected override void OnPause(bool paused)
    {
        if (!paused && !resumeFromAds)
        {
            ShowAppOpenAdIfAvailable();
        }
    }

    private void SetUpAppOpen()
    {
        appOpen.Displayed += ad =>
        {
            Log.Info("Displayed app open ad");
            FirebaseManager.LogEventNow("App_open_ads", new("ad_source", ad.NetworkName), new("why", "app_open_ads"));
            isShowingAoa = true;
        };
        appOpen.Hidden += _ =>
        {
            Log.Info("Closed app open ad");
            isShowingAoa = false;
            appOpen.Load();
            // Closing this ad also restarts the interstitial gap, so an interstitial has to wait
            // its full time again.
            ResetLastTimeShowAds();
        };
        appOpen.DisplayFailed += error =>
        {
            Log.Info($"Failed to present the ad (reason: {error})");
            appOpen.Load();
        };
        appOpen.RevenuePaid += ad => Log.Info($"Received paid event. (Revenue: {ad.Revenue}");
        appOpen.Load();
    }
}
