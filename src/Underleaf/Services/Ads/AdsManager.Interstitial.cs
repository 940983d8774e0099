using Underleaf.Records;
using static Underleaf.Services.FirebaseManager;

namespace Underleaf.Services;

public sealed partial class AdsManager
{
    private const int ShorterGapFromLevel = 4;
    private const long GapAfterFirstDay = 20;

    /// <summary>The seconds that must lie between full-screen ads, as of the last request.</summary>
    public long minTimeShowInter = 35;

    private double lastTimeShowInterstitial = 15;
    private string interWhy = "";

    /// <summary>A full-screen ad has restarted the gap. The colony's day restarts with it.</summary>
    public event Action? GapRestarted;

    /// <summary>When the colony's present day began (UTC).</summary>
    public DateTime PreviousTimeAdbreak { get; set; }

    public bool IsReadyShowInter => SinceLastAd > minTimeShowInter;

    private double SinceLastAd => Time.Real - lastTimeShowInterstitial;

    /// <summary>Shows an interstitial if the rules allow one. The caller goes on at once either way.</summary>
    public void ShowInterstitial(string why)
    {
        if (RemoveAds || isTesting
            || Level < GetRemoteValue("ads_inter_level_start", 3) || GetRemoteValue("ads_inter_turn_off_all", false))
        {
            return;
        }

        minTimeShowInter = CurrentGap();
        Log.Info($"Time left to show Inter: {SinceLastAd:0.##}");
        if (IsReadyShowInter && interstitial.IsReady)
        {
            ResetLastTimeShowAds();
            (resumeFromAds, interWhy) = (true, why);
            interstitial.Show();
            Count(user => user.InterCount++);
        }
    }

    /// <summary>For the closing of a popup. In spite of the key's name, it is true that turns these on.</summary>
    public void ShowPopupInterstitial(string why)
    {
        if (GetRemoteValue("ads_inter_turn_off_popup", false))
        {
            ShowInterstitial(why);
        }
    }

    public void ResetLastTimeShowAds()
    {
        (lastTimeShowInterstitial, PreviousTimeAdbreak) = (Time.Real, Clock.UtcNow);
        GapRestarted?.Invoke();
    }

    private static long CurrentGap()
    {
        var isFirstDayOver = NewUserData.Cache.FirstPlayDate < Clock.UtcNow.Date.Ticks;
        return isFirstDayOver && GetRemoteValue("ads_inter_spam_after_firstday", false) ? GapAfterFirstDay
            : Level < ShorterGapFromLevel ? GetRemoteValue("ads_inter_time_reload_3_level", 60)
            : GetRemoteValue("ads_inter_time_reload_all", 35);
    }

    private void SetUpInterstitial()
    {
        if (!RemoveAds)
        {
            interstitial.Loaded += ad => Log.Info($"Interstitial loaded {ad.NetworkName}");
            interstitial.Hidden += ad => StartRoutine(AfterInterstitial(ad));
            KeepLoaded(interstitial, "Interstitial");
        }
    }

    private IEnumerator<Wait> AfterInterstitial(AdInfo ad)
    {
        ResetLastTimeShowAds();
        resumeFromAds = false;
        yield return Wait.Frame;
        yield return Wait.Frame;
        interstitial.Load();
        yield return Wait.Frame;
        LogEvent("inter_closed", new("ad_source", ad.NetworkName), new("why", interWhy));
    }
}
