/*
 * Turns the screen's badges, offer buttons and warning edge on or off from the cached player,
 * purchase and attack records. The constructor calls ListenToProfile to tie some checks to events,
 * while OnStart and OnEnable run others when the screen appears. The checks hold no state between
 * calls, so run the matching one again after a record changes.
 */
using Underleaf.Design;
using Underleaf.Records;
using Underleaf.Shopping;

namespace Underleaf.MainScreen;

public sealed partial class MainGameplayUI
{
    private const int AdPacksPerDay = 10;
    private const int DailyRewardsEnd = 8;

    public void CheckIsRemoveAds()
    {
        openNoAdsPopupBtn.Active = !NewUserData.Cache.isRemoveAds;
        // Setup moves the first active button to the front, so it has to run after the line above
        // has set Active.
        packButtonsController.Setup();
    }

    public void CheckIsStarterPackPurchased()
    {
        StarterPackController.CheckDate();
        // This must be set before CheckIsRemoveAds, whose Setup call arranges the pack buttons by
        // what is active.
        starterPackBtn.Active = StarterPackController.CanShowStarterPack();
        CheckIsRemoveAds();
    }

    public void CheckShopNotification()
    {
        var taken = PurchaseData.Cache;
        // The smallest of the three counts decides, so one pack with ads left is enough: 10, 10
        // and 9 light the badge, 10, 10 and 10 do not.
        shopTab.Badge.Active = Math.Min(taken.larvalPackAdWatched, Math.Min(taken.gemPackAdWatched, taken.resourcePackAdWatched)) < AdPacksPerDay;
    }

    /// <summary>The screen's edges glow red while a raid or an attack is waiting.</summary>
    public void CheckWarningFilter() =>
        warning.Active = IsTutorialDone && (RareBugAttackData.Cache.GetBugID() != BugsEnum.None || UnderAttackDatas.Cache.isUnderAttack);

    private void ListenToProfile()
    {
        this.Listen(EventID.OnRankUpdate, UpdateRankText);
        this.Listen(EventID.OnUpdateGeneralCard, CheckCanUpgradeCard);
        this.Listen(EventID.OnLarvalUpdate, CheckCanUpgradeCard);
        this.Listen(EventID.OnUpdateGeneralLevel, CheckCanUpgradeCard);
        this.Listen(EventID.OnClaimDaily, () => noticeDaily.Active = false);
        this.Listen(EventID.OnClaimSpin, () => noticeWheel.Active = false);
    }

    private void UpdateRankText() => userRankText.Text = $"{NewUserData.Cache.rank}";

    private void CheckCanUpgradeCard()
    {
        var user = NewUserData.Cache;
        GeneralBugTab.Badge.Active = user.BugLevels.Any(bug =>
        {
            // Looks up the price of the next level, held between 1 and the number of rows so that
            // a bug on the last row does not ask for one beyond it.
            var price = BugUpgradeSheet.Get(Math.Clamp(bug.Value + 1, 1, BugUpgradeSheet.Rows.Length));
            return user.GetBugCards(bug.Key) >= price.cardNum && user.larvalNum >= price.exp;
        });
    }

    /// <summary>Sets both badges and, on a new day, opens the daily reward or, once that is claimed, the wheel.</summary>
    private void CheckShowNoticeSpinDaily()
    {
        var user = NewUserData.Cache;
        var isDailyNewDay = Clock.UtcNow.Date > user.LastTimeClaimDaily.Date;
        var isLuckyWheelNewDay = Clock.UtcNow.Date > user.LastTimeSpin.Date;
        var (day, doubledClaims, adSpinsLeft) = (user.CurrentDailyNumber[0], user.CurrentDailyNumber[1], user.CurrentSpinNumber[1]);
        noticeDaily.Active = (isDailyNewDay || doubledClaims == 0) && day < DailyRewardsEnd;
        noticeWheel.Active = isLuckyWheelNewDay || adSpinsLeft > 0;
        // The badges above are set even during the tutorial, but popups wait for its end. The
        // daily reward goes first, and the else keeps both from opening in one call.
        if (IsTutorialDone && isDailyNewDay)
        {
            Popups.ShowDailyReward();
        }
        else if (IsTutorialDone && isLuckyWheelNewDay)
        {
            Popups.ShowLuckyWheelReward();
        }
    }
}
