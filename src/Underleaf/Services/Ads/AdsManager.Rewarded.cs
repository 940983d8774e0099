using Underleaf.UiKit;

namespace Underleaf.Services;

public sealed partial class AdsManager
{
    private Action? onRewardComplete;
    private Parameter[] rewardLogData = [];

    public bool IsRewardedAdReady => rewarded.IsReady;

    /// <summary>Asks for a rewarded ad, in place of any request that has not paid yet.</summary>
    /// <param name="onComplete">Runs when the reward is earned; never, if the ad is closed early.</param>
    /// <returns>Whether an ad is showing or the reward was granted at once.</returns>
    public bool ShowRewardedAd(Action? onComplete, RewardLogWhy why, params Parameter[] additionalLogData)
    {
        if (isTesting)
        {
            onComplete?.Invoke();
            return true;
        }

        (onRewardComplete, rewardLogData) = (null, []);
        Parameter[] logData = [new("level", Level), new("why", why), .. additionalLogData];
        FirebaseManager.LogEvent("reward_clicked", logData);
        if (RemoveAllAds)
        {
            onComplete?.Invoke();
            return true;
        }

        if (!rewarded.IsReady)
        {
            NotificationPopup.Show("Sorry, we currently have no ad!", "icons/ad");
            return false;
        }

        (onRewardComplete, rewardLogData, resumeFromAds) = (onComplete, logData, true);
        FirebaseManager.LogEvent("reward_ad_showed", logData);
        rewarded.Show();
        return true;
    }

    private void SetUpRewarded()
    {
        rewarded.Loaded += _ => Log.Info("Rewarded ad loaded");
        rewarded.RewardReceived += _ =>
        {
            StartRoutine(PayReward());
            RestartGapAfterRewarded();
        };
        rewarded.Hidden += _ =>
        {
            resumeFromAds = false;
            rewarded.Load();
            RestartGapAfterRewarded();
        };
        KeepLoaded(rewarded, "RewardedAd");
    }

    private void RestartGapAfterRewarded()
    {
        if (FirebaseManager.GetRemoteValue("ads_inter_delay_after_rewarded", false))
        {
            ResetLastTimeShowAds();
        }
    }

    private IEnumerator<Wait> PayReward()
    {
        // Taken at once, so that a tap in the next two frames cannot replace a reward that has been earned.
        var (pay, logData) = (onRewardComplete, rewardLogData);
        (onRewardComplete, rewardLogData) = (null, []);
        yield return Wait.Frame;
        yield return Wait.Frame;
        if (pay is null)
        {
            yield break;
        }

        pay();
        yield return Wait.Frame;
        FirebaseManager.LogEvent("ads_completed", logData);
        yield return Wait.Frame;
        Count(user => user.AdsCount++);
    }
}
