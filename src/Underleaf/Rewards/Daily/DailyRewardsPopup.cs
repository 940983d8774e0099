/*
 * Shows the week of gifts and pays the one on offer. LoadData turns the profile into currentDay,
 * which decides the visible button and the look of the cards. Both buttons end in ClaimReward, the
 * second by way of a rewarded ad, and take their day from that snapshot. LoadData then runs again
 * to show what is left.
 */
using Underleaf.Design;
using Underleaf.Records;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Rewards;

/// <summary>The week of gifts: one on each new UTC day, and the same once more for an ad.</summary>
public sealed class DailyRewardsPopup : PopupSingleton<DailyRewardsPopup>
{
    private readonly DailyRewardItem[] dailyRewards = [.. DailyRewardsData.Rows.Select(row => new DailyRewardItem(row))];
    private readonly Label doneText = Kit.PaperText("Come back tomorrow!", 52);
    private Button claimBtn = null!;
    private Button claimRewardBtn = null!;
    private DailyProgress currentDay;

    protected override Node Build() => Kit.Popup("Daily Reward",
        Kit.CloseButton(HidePopup),
        new Grid(3, [.. dailyRewards[..^1]]),
        dailyRewards[^1],
        new Widget(
            claimBtn = Kit.Button("Claim", OnClaimDailyReward).Sized(520, 140).Named("claim-daily"),
            claimRewardBtn = Kit.AdButton("Claim again", OnClaimX2DailyReward).Named("claim-daily-again"),
            doneText).Sized(null, 150));

    protected override void LoadData()
    {
        currentDay = DailyProgress.Of(NewUserData.Cache);
        claimBtn.Active = currentDay.CanClaim;
        claimRewardBtn.Active = currentDay.CanClaimAgain;
        doneText.Active = currentDay.DayOnOffer is null;
        foreach (var card in dailyRewards)
        {
            card.Setup(currentDay);
        }
    }

    private void OnClaimDailyReward() => ClaimReward(currentDay.Claimed + 1, isAgain: false);

    private void OnClaimX2DailyReward() => AdsManager.I.ShowRewardedAd(ClaimAgain, RewardLogWhy.claim_daily);

    private void ClaimAgain()
    {
        ClaimReward(currentDay.Claimed, isAgain: true);
        this.PostEvent(EventID.OnClaimDaily);
    }

    private void ClaimReward(int day, bool isAgain)
    {
        var gift = DailyRewardsData.Get(day).reward;
        var user = NewUserData.Load();
        // Set before Gifts.Pay, whose save carries this and the date along with the gift. Claiming
        // day 3 stores 3 and 0, which opens the repeat; the repeat stores 3 and 1, which closes
        // it.
        user.CurrentDailyNumber = [day, isAgain ? 1 : 0];
        // The repeat stamps the date too: once the last day is claimed, this is what holds the ad
        // gift to one per UTC day.
        user.LastTimeClaimDaily = Clock.UtcNow;
        Gifts.Pay(gift, user, ResourceLogWhy.daily_reward);
        LoadData();
        RewardPopupManager.I.ShowReward(gift, isExtra: false);
    }
}
