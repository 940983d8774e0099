/*
 * Pays the offline gain as soon as the data loads, whether or not the popup stays open. It then
 * either closes at once or shows the gain, with an ad that pays the same amount again. The two
 * gain fields link those payments: they are worked out once, on loading, and reused after the ad.
 * Both payments go through Pay, which saves the profile and logs the resources.
 */
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Colony;

/// <summary>Pays for the time away and, after a long absence, shows the gain and offers it again for an ad.</summary>
public sealed partial class OfflineResourcePopup : PopupSingleton<OfflineResourcePopup>
{
    /// <summary>
    /// Decides only whether the popup is shown; a shorter absence is still paid.
    /// </summary>
    public const int MIN_OFFLINE_MINUTES = 30;
    public const int MAX_AD_PER_DAY = 5;

    private const float NoThanksDelay = 2;

    private int riceGain;
    private int weedGain;

    protected override void LoadData()
    {
        noThanksBtn.Active = false;
        GetTimePassedSinceLastPlayed();
    }

    private void GetTimePassedSinceLastPlayed()
    {
        var user = NewUserData.Load();
        // Read before LastTimePlayed is overwritten below, or the absence would come out as nearly
        // nothing.
        var absence = user.Absence;
        riceGain = OfflineEarnings.Gain(absence, user.riceAntNum, user.level);
        weedGain = OfflineEarnings.Gain(absence, user.weedAntNum, user.level);

        // The stamp is saved with the payment, so that a crash can neither lose the gain nor pay it twice.
        user.LastTimePlayed = Clock.UtcNow;
        Pay(user, ResourceLogWhy.offline);

        // Under the tutorial's mask the popup could not be closed.
        if (user.tutorialStep < TutorialSteps.Finished || absence.TotalMinutes < MIN_OFFLINE_MINUTES || riceGain + weedGain == 0)
        {
            HidePopupImmediately();
        }
        else
        {
            ShowGains();
        }
    }

    private void ShowGains()
    {
        riceItem.ShowIfAny(riceGain);
        weedItem.ShowIfAny(weedGain);
        // The long factor keeps the doubling from overflowing: a gain of 1.5 billion shows as 3
        // billion, which an int cannot hold.
        adRiceItem.ShowIfAny(2L * riceGain);
        adWeedItem.ShowIfAny(2L * weedGain);

        var adsLeft = MAX_AD_PER_DAY - PurchaseData.Load().offlineRewardAdWatched;
        x2GainBtn.Text = $"x2 Gain ({adsLeft}/{MAX_AD_PER_DAY})";
        adWatchGO.Active = adsLeft > 0;
        // The close button stands in for the delayed link: with ads left the player leaves by "No
        // thanks", and with none left the ad block, link included, is hidden.
        closeBtn.Active = adsLeft <= 0;
        if (adsLeft > 0)
        {
            StartRoutine(ShowNoThanksBtn());
        }
    }

    private IEnumerator<Wait> ShowNoThanksBtn()
    {
        yield return Wait.Seconds(NoThanksDelay);
        noThanksBtn.Active = true;
    }

    private void DoubleOfflineResource() => AdsManager.I.ShowRewardedAd(PayAgain, RewardLogWhy.offline_pack);

    /// <summary>
    /// Adds the gain a second time, so 120 rice already paid become 240 in all. The watched ad is
    /// counted here and not on the tap, so an ad that does not lead to this call uses up none of
    /// the day's five.
    /// </summary>
    private void PayAgain()
    {
        Pay(NewUserData.Load(), ResourceLogWhy.offline_ad);
        var purchases = PurchaseData.Load();
        purchases.offlineRewardAdWatched++;
        purchases.Save();
        HidePopup();
        AudioManager.I.PlayGetResource();
    }

    private void Pay(NewUserData user, ResourceLogWhy why)
    {
        user.RiceNum += riceGain;
        user.WeedNum += weedGain;
        user.Save();
        FirebaseManager.LogResourcesEvent(ResourceLogType.rice, riceGain, isIn: true, why, ResourceLogWhere.main);
        FirebaseManager.LogResourcesEvent(ResourceLogType.weed, weedGain, isIn: true, why, ResourceLogWhere.main);
    }
}
