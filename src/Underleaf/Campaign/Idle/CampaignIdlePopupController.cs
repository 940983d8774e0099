/*
 * Opens only when there is something to claim, then redraws the clock and the amount once a second
 * while shown. Both buttons end in Pay, which takes the reward, restarts the clock, saves the user
 * and hides the popup; the ad button gets there through a callback.
 */
using Underleaf.Design;
using Underleaf.Records;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Campaign;

/// <summary>Shows the idle larvae growing and pays them: once, or twice for an ad after the first hour.</summary>
public sealed partial class CampaignIdlePopupController : PopupSingleton<CampaignIdlePopupController>
{
    /// <summary>Seconds. A shorter fill would not cover the bar's round end.</summary>
    private const int MinSliderValue = 560;

    private const int SecondsPerAmountRefresh = 5;

    private static readonly TimeSpan DoubleClaimAfter = TimeSpan.FromHours(1);

    private Routine? counter;

    public override void ShowPopup()
    {
        if (IdleReward.CheckEarnReward() > 0)
        {
            base.ShowPopup();
        }
        else
        {
            NotificationPopup.Show("Can't receive right now!", Icon.Clock);
        }
    }

    protected override void LoadData()
    {
        // Null when the sheet has no next level, which hides that box.
        var next = IdleRewardSheet.Get(CampaignData.Cache.currentLevel + 1, DefaultReturnKind.Null);
        produceSpeedTxt.Text = $"{IdleReward.Rate}/Min";
        nextLvGO.Active = next is not null;
        nextLevelTxt.Text = $"{next?.produceSpeed}/Min";
        // Decided only here: if the hour passes while the popup is open, the button waits for the
        // next load.
        doubleClaimBtn.Active = IdleReward.Elapsed >= DoubleClaimAfter;
        timeProgress.MaxValue = (float)IdleReward.Longest.TotalSeconds;
        // Stops the earlier routine so that loading again does not leave two running.
        counter?.Stop();
        counter = StartRoutine(TimeCounter());
    }

    private IEnumerator<Wait> TimeCounter()
    {
        // Starts at 0, so the amount is drawn on the first pass.
        for (var second = 0; IsShown; second++)
        {
            ShowClock();
            // The second test shows the full amount as soon as the limit is reached, without
            // waiting for the next fifth second.
            if (second % SecondsPerAmountRefresh == 0 || IdleReward.Elapsed == IdleReward.Longest)
            {
                UpdateReward();
            }

            yield return Wait.RealSeconds(1);
        }
    }

    private void ShowClock()
    {
        var elapsed = IdleReward.Elapsed;
        timeProgress.Label.Text = elapsed.ToString(@"hh\:mm\:ss");
        // The bar stands still for the first 9 minutes 20 seconds, while the label shows the true
        // time.
        timeProgress.Value = Math.Max(MinSliderValue, (float)elapsed.TotalSeconds);
    }

    private void UpdateReward() => currentEarnTxt.Value = currentEarnBtnTxt.Value = IdleReward.CheckEarnReward();

    private void OnClaim()
    {
        AudioManager.I.PlayClickBtn();
        Pay(times: 1, ResourceLogWhy.idle);
    }

    private void OnClaimRewawrd()
    {
        AudioManager.I.PlayClickBtn();
        AdsManager.I.ShowRewardedAd(() => Pay(times: 2, ResourceLogWhy.idle_ad), RewardLogWhy.double_larval_reward);
    }

    private void Pay(int times, ResourceLogWhy why)
    {
        // Worked out when paying, so larvae gathered during an ad count too: 30 earned pays 60.
        // Call TotalEarned once per payment, since it restarts the clock.
        var amount = times * TotalEarned();
        var user = NewUserData.Load();
        user.LarvalNum += amount;
        user.Save();
        FirebaseManager.LogResourcesEvent(ResourceLogType.larval, amount, isIn: true, why, ResourceLogWhere.main);
        HidePopup();
    }

    /// <summary>Takes what has been earned and starts the clock again.</summary>
    private int TotalEarned()
    {
        // Must be read before the restart, which begins the count anew.
        var amount = IdleReward.CheckEarnReward();
        IdleReward.RestartClock();
        ShowClock();
        UpdateReward();
        return amount;
    }
}
