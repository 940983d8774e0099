using Underleaf.Battles;
using Underleaf.MainScreen;
using Underleaf.Records;
using Underleaf.Rewards;
using Underleaf.Services;
using Underleaf.Shopping;

namespace Underleaf.Colony;

/// <summary>
/// The colony's days and nights. A day runs in real time from the last full-screen ad; the night that ends it asks for an
/// interstitial and leaves a few gems. It runs for as long as the colony is shown, and starts over when that returns.
/// </summary>
public sealed partial class AdBreak : Singleton<AdBreak>
{
    public const int GemReward = 5;

    private const float ButtonFadeTime = 0.2f;
    private const float CameraMoveTime = 2;

    /// <summary>Whatever the remote durations are, the player gets a turn between two nights.</summary>
    private const float ShortestDaylight = 5;

    private float dayDuration = 20;
    private float nightDuration;
    private float dayElapsed;

    public bool IsNight => nightBG.Active;

    /// <summary>Starts the day over, and makes it long enough for an interstitial to be allowed at its end.</summary>
    public void SetDayDurationAfterAds() =>
        (dayElapsed, dayDuration) = (0, Math.Max(dayDuration, AdsManager.I.minTimeShowInter));

    protected override void OnEnable()
    {
        AdsManager.I.GapRestarted += SetDayDurationAfterAds;
        StartRoutine(Cycle());
    }

    protected override void OnDisable()
    {
        AdsManager.I.GapRestarted -= SetDayDurationAfterAds;
        if (IsNight)
        {
            HideButtonsManager.Live?.ShowButton(1, ButtonFadeTime);
            ClearNight();
        }
    }

    protected override void OnUpdate() => dayElapsed += Time.RealDelta;

    /// <summary>Where the day counter began. It counts from the last ad break, which comes before the dawn.</summary>
    private float dayStart;

    private static float RemoteSeconds(string key, long defaultValue) => FirebaseManager.GetRemoteValue(key, defaultValue);

    private static bool HasReachedNights() => AdsManager.I.Started && FirebaseManager.I.IsSettled
        && AdsManager.Level >= FirebaseManager.GetRemoteValue("ads_inter_level_start", 2);

    private static bool IsQuiet() =>
        UIMainManager.I.PopupShowCount == 0
        && !IsOfferOrGiftShown()
        && NewUserData.Cache.tutorialStep >= TutorialSteps.Finished
        && AdsManager.I.IsReadyShowInter
        && GameManager.Instance.GameMode == GameMode.Main
        && !RareBugAttackManager.I.IsBattling
        && !GameSceneManager.I.LoadingManager.IsCovering
        && !Time.Suspended;

    /// <summary>The timed offers and the gift popup open by themselves, so the popup manager does not count them.</summary>
    private static bool IsOfferOrGiftShown() =>
        GemPackPopup.Live?.IsShown == true || ResourcePackPopup.Live?.IsShown == true || RewardPopupManager.Live?.IsShowing == true;

    private IEnumerator<Wait> Cycle()
    {
        while (true)
        {
            yield return Wait.Until(HasReachedNights);
            BeginDay();
            yield return Wait.Until(() => dayElapsed >= Math.Max(dayDuration - nightDuration, dayStart + ShortestDaylight) && IsQuiet());
            yield return Wait.For(Nightfall());
            yield return Wait.For(CountDown());
            RequestAd();
            yield return Wait.For(Dawn());
        }
    }

    private void BeginDay()
    {
        (dayDuration, nightDuration) = (RemoteSeconds("day_duration", 180), RemoteSeconds("night_duration", 3));
        var elapsed = (float)(Clock.UtcNow - AdsManager.I.PreviousTimeAdbreak).TotalSeconds;
        Log.Info($"Seconds since the last ad break: {elapsed:0}");
        dayElapsed = Math.Clamp(elapsed, 0, dayDuration);
        dayStart = dayElapsed;
    }

    private IEnumerator<Wait> Nightfall()
    {
        HideButtonsManager.I.HideButton(0, ButtonFadeTime);
        CameraManager.I.MoveCamera(GameManager.Instance.Nest.Position, CameraMoveTime);
        yield return Play(Darken(nightDuration));
        yield return Play(RaiseMoon());
    }

    private IEnumerator<Wait> CountDown()
    {
        var end = Time.Real + RemoteSeconds("adbreak_duration", 3);
        while (Math.Ceiling(end - Time.Real) is > 0 and var left)
        {
            countdownTxt.Text = $"{Math.Floor(left / 60):00}:{left % 60:00}...";
            yield return Wait.RealSeconds((float)(end - Time.Real - left + 1));
        }

        countdownTxt.Active = false;
    }

    private static void RequestAd()
    {
        var user = NewUserData.Load();
        user.adBreakCount++;
        user.Save();
        FirebaseManager.LogEvent("ads_break", new Parameter("ads_break_times", user.adBreakCount));
        AdsManager.I.ShowInterstitial("AdBreak");
        AdsManager.I.PreviousTimeAdbreak = Clock.UtcNow;
    }

    private IEnumerator<Wait> Dawn()
    {
        yield return Play(RaiseSun());
        yield return Wait.Seconds(1);
        HideButtonsManager.I.ShowButton(1, ButtonFadeTime);
        yield return Play(Brighten());
        var user = NewUserData.Load();
        user.GemNum += GemReward;
        user.Save();
        ClearNight();
    }
}
