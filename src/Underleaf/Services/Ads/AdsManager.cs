/*
 * Sets up the four ad units and keeps the state that the formats share. OnStart initialises the
 * service and sets up app-open ads directly; the other formats follow from the SetUpFormats
 * callback, the interstitial and banner after short delays. KeepLoaded serves rewarded and
 * interstitial ads, loading again after a failed load or display, while their own Hidden handlers
 * load again after a closing. Level and the removal flags are read from the record caches at each
 * access, so a change there counts from the next check.
 */
using Underleaf.Records;

namespace Underleaf.Services;

/// <summary>The game's one door to advertising. This file sets the service up; each format has a file of its own.</summary>
public sealed partial class AdsManager(IAdService service) : Singleton<AdsManager>
{
    private const float InterstitialSetUpDelay = 0.5f;
    private const float BannerSetUpDelay = 1;
    private const int MostRetryDoublings = 5;

    /// <summary>No ad is shown, and every rewarded request is granted at once.</summary>
    public bool isTesting = Settings.Get("ads_test_mode", false);

    private readonly IAdUnit rewarded = service.GetUnit(AdFormat.Rewarded, REWARDED_AD_ID);
    private readonly IAdUnit interstitial = service.GetUnit(AdFormat.Interstitial, INTERSTITIAL_AD_ID);
    private readonly IAdUnit banner = service.GetUnit(AdFormat.Banner, BANNER_AD_ID);
    private readonly IAdUnit appOpen = service.GetUnit(AdFormat.AppOpen, APP_OPEN_AD_UNIT_ID);

    /// <summary>An ad is on the screen, so a return to the game must not bring an app-open ad.</summary>
    private bool resumeFromAds;

    public static int Level => CampaignData.Cache.currentLevel;
    /// <summary>
    /// RemoveAds alone still leaves rewarded ads to be watched, while RemoveAllAds makes
    /// ShowRewardedAd pay at once.
    /// </summary>
    public static bool RemoveAds => NewUserData.Cache.isRemoveAds || RemoveAllAds;
    public static bool RemoveAllAds => NewUserData.Cache.isRemoveAds_all;

    public bool Started { get; private set; }

    private static string SDK_KEY =>
        Settings.Get("ads_sdk_key", "Tz4QmN8vRk2LbW6cXp9HdJ3sFy7GuA1eKo5iVr0nMq8ZwYx2Pc7Lt4Bj9Ds6Ha3Ge1Uf5Ik0Oz8Nl2Xm7Sv4Rb");

    private static string REWARDED_AD_ID => Settings.Get("ads_rewarded_id", "5c8e2b70f1d49a36");
    private static string INTERSTITIAL_AD_ID => Settings.Get("ads_interstitial_id", "90f4c1e7a25b6d83");
    private static string BANNER_AD_ID => Settings.Get("ads_banner_id", "e6a3d05b9c17f284");
    private static string APP_OPEN_AD_UNIT_ID => Settings.Get("ads_app_open_id", "b1e07c52d8f3a69e");

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsDestroyed)
        {
            Log.Error("AdsManager already started");
        }
    }

    protected override void OnStart()
    {
        (Started, PreviousTimeAdbreak) = (true, Clock.UtcNow);
        service.Initialize(SDK_KEY, DeviceId.Value, SetUpFormats);
        SetUpAppOpen();
    }

    private static void Count(Action<NewUserData> add)
    {
        var user = NewUserData.Load();
        add(user);
        user.Save();
    }

    private void SetUpFormats()
    {
        Log.Info("Ads SDK initialised");
        SetUpRewarded();
        // Rewarded ads are set up before this check, because players without the other ads can
        // still ask for them.
        if (RemoveAds)
        {
            return;
        }

        interstitial.RevenuePaid += LogImpression;
        rewarded.RevenuePaid += LogImpression;
        banner.RevenuePaid += LogImpression;
        // Both methods check RemoveAds again when they run, as it can change during the delay.
        this.CallWithDelay(SetUpInterstitial, InterstitialSetUpDelay);
        this.CallWithDelay(SetUpBanner, BannerSetUpDelay);
    }

    /// <summary>Loads an ad, and goes on trying with growing pauses for as long as that fails.</summary>
    private void KeepLoaded(IAdUnit unit, string name)
    {
        var retryAttempt = 0;
        unit.Loaded += _ => retryAttempt = 0;
        unit.LoadFailed += error =>
        {
            // The pause doubles with each failure in a row: 2, 4, 8, 16, then 32 seconds, where
            // the cap of 5 holds it. A successful load resets the count, so the next failure waits
            // 2 seconds again.
            var delay = 1 << Math.Min(++retryAttempt, MostRetryDoublings);
            Log.Info($"Load {name} failed: {error}\nRetrying in {delay}s...");
            this.CallWithDelay(unit.Load, delay);
        };
        unit.DisplayFailed += _ =>
        {
            // An ad that failed to display is not on the screen, so the flag is cleared; left set,
            // it would keep later returns to the game from bringing an app-open ad.
            resumeFromAds = false;
            unit.Load();
        };
        unit.Load();
    }

    private void LogImpression(AdInfo ad) => FirebaseManager.LogEvent(
        "ad_impression",
        new("ad_platform", service.PlatformName),
        new("ad_source", ad.NetworkName),
        new("ad_unit_name", ad.AdUnitId),
        new("ad_format", ad.Format),
        new("value", ad.Revenue),
        new("currency", "USD"));
}
