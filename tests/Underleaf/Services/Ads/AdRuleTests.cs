/*
 * Runs AdsManager against house ads to check when an interstitial, app-open or rewarded ad may
 * come up, when a reward is paid and what is logged. Each test builds a ServiceRun from a stage,
 * remote JSON and a profile change, lets the formats load through Started, then jumps the clock
 * with SkipTo to one side of the limit under test. The outcome is read from the ad's close button,
 * the player's record and the analytics file. Times given to SkipTo count from the start of the
 * run, not from the previous step.
 */
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Tests;

public sealed class AdRuleTests
{
    /// <summary>
    /// At stage 3 this key brings the gap down from about 75 seconds to about 36, but not on the
    /// first day: the rows refuse it at 36 with no day played and allow it with one.
    /// </summary>
    private const string Spam = """{"ads_inter_spam_after_firstday": true}""";

    /// <summary>
    /// Rows come in pairs on either side of a limit. Stage 2 is refused even after 999 seconds
    /// until the remote start level is lowered to 2; stage 3 opens just past 75 seconds and stage 4
    /// just past 50.
    /// </summary>
    [Theory]
    [InlineData(2, null, 0, 999, false)]
    [InlineData(2, """{"ads_inter_level_start": 2}""", 0, 999, true)]
    [InlineData(9, """{"ads_inter_turn_off_all": true}""", 0, 999, false)]
    [InlineData(3, null, 0, 75, false)]
    [InlineData(3, null, 0, 75.02, true)]
    [InlineData(4, null, 0, 50, false)]
    [InlineData(4, null, 0, 50.02, true)]
    [InlineData(4, """{"ads_inter_time_reload_all": 5}""", 0, 21, true)]
    [InlineData(3, Spam, 0, 36, false)]
    [InlineData(3, Spam, 1, 35, false)]
    [InlineData(3, Spam, 1, 36, true)]
    [InlineData(3, null, 1, 36, false)]
    public void AnInterstitialNeedsTheStageAndTheGap(int stage, string? remote, int daysPlayed, double at, bool shows)
    {
        // ServiceRun has already set FirstPlayDate to today's midnight in ticks, so taking off
        // whole days makes the player exactly that many days old.
        var run = new ServiceRun(stage, remote, user => user.FirstPlayDate -= daysPlayed * TimeSpan.TicksPerDay).Started();
        run.SkipTo(at);

        run.Ads.ShowInterstitial("here");

        Assert.Equal((shows, shows ? 1 : 0), (run.IsAdUp, NewUserData.Load().interCount));
    }

    [Fact]
    public void TheGapRunsFromTheClosingOfTheLastAd()
    {
        // The ad opens at 100 and closes at about 110, so 144 is some 34 seconds after the closing
        // and 146 some 36. Counted from the opening, 144 would already be 44 seconds on and the
        // second ad would come too early.
        var run = new ServiceRun(stage: 4).Started();
        run.SkipTo(100);
        run.Ads.ShowInterstitial("first");
        run.CloseAdAfter(10);
        Assert.Equal(["inter_closed ad_source=House why=first"], ServiceRun.Sent("inter"));

        run.SkipTo(144);
        run.Ads.ShowInterstitial("second");
        Assert.False(run.IsAdUp);

        run.SkipTo(146);
        run.Ads.ShowInterstitial("second");
        Assert.True(run.IsAdUp);
    }

    /// <summary>
    /// Go by the rows, not by the key's name: true is the value that lets the ad up. Without it
    /// nothing shows, though stage 4 at 100 seconds is enough for an ordinary interstitial.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("""{"ads_inter_turn_off_popup": true}""", true)]
    public void ClosingAPopupShowsAnAdOnlyByRemoteKey(string? remote, bool shows)
    {
        var run = new ServiceRun(stage: 4, remote).Started();
        run.SkipTo(100);
        run.Ads.ShowPopupInterstitial("shop");
        Assert.Equal(shows, run.IsAdUp);
    }

    [Theory]
    [InlineData(3.1, null, 1, true)]
    [InlineData(2.9, null, 0, true)]
    [InlineData(3.1, """{"ads_inter_delay_after_rewarded": true}""", 1, false)]
    public void ARewardedAdPaysOnlyWhenWatchedToItsEnd(double watched, string? remote, int pays, bool interstitialIsDue)
    {
        var run = new ServiceRun(stage: 4, remote).Started();
        run.SkipTo(100);
        var paid = 0;
        Assert.True(run.Ads.ShowRewardedAd(() => paid++, RewardLogWhy.gacha, new Parameter("slot", 2)));
        // Game time must stand still under the ad while a real second passes.
        var gameTime = Time.Game;
        run.Test.Wait(1);
        Assert.Equal(gameTime, Time.Game);

        // One second has been watched above, so the rest is waited here: 3.1 becomes 2.1 more.
        run.CloseAdAfter(watched - 1);

        Assert.Equal((pays, pays, false), (paid, NewUserData.Load().adsCount, Time.Suspended));
        Assert.Equal((true, interstitialIsDue), (run.Ads.IsRewardedAdReady, run.Ads.IsReadyShowInter));
        string[] events = ["reward_clicked", "reward_ad_showed", "ads_completed"];
        // An ad closed early logs the click and the showing, the first two names; a paid one adds
        // ads_completed as the third.
        Assert.Equal(
            events[..(2 + pays)].Select(name => $"{name} level=4 why=gacha slot=2"),
            ServiceRun.Sent().Where(line => line.Contains("gacha")));
        // The impression is expected in both cases, so it doesn't depend on the reward being
        // earned.
        Assert.Contains(
            "ad_impression ad_platform=Underleaf ad_source=House ad_unit_name=5c8e2b70f1d49a36 "
            + "ad_format=Rewarded value=0 currency=USD",
            ServiceRun.Sent());
    }

    [Fact]
    public void WithNoAdLoadedThePlayerIsToldAndTheGapIsLeftAlone()
    {
        var run = new ServiceRun(stage: 4);
        // Set before Started, because the formats load during that wait.
        run.House[AdFormat.Rewarded].FailsToLoad = run.House[AdFormat.Interstitial].FailsToLoad = true;
        run.Started().SkipTo(100);

        Assert.False(run.Ads.ShowRewardedAd(() => Assert.Fail("Paid without an ad."), RewardLogWhy.revive));
        run.Ads.ShowInterstitial("here");
        run.Test.Wait(0.5);

        Assert.Contains(
            run.Test.App.Scenes.FindAll<Label>(), label => label is { Text: "Sorry, we currently have no ad!", IsVisible: true });
        // A refused interstitial must not restart the gap, or the player would owe a full wait for
        // an ad never seen.
        Assert.True(run.Ads.IsReadyShowInter);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANoAdsPlayerSeesAtMostTheAdsTheyAskFor(bool allAds)
    {
        var run = new ServiceRun(stage: 9, profile: user => (user.isRemoveAds, user.isRemoveAds_all) = (!allAds, allAds));
        run.Started().SkipTo(100);
        run.Ads.ShowInterstitial("here");
        run.Ads.ShowFirstOpenAd();
        // The safe area equals the whole screen, so no ad takes a strip of it.
        Assert.Equal((false, Screen.Rect), (run.IsAdUp, Screen.SafeArea));

        var paid = 0;
        Assert.True(run.Ads.ShowRewardedAd(() => paid++, RewardLogWhy.gem_pack));
        // With isRemoveAds a rewarded ad still comes up and pays after it is watched; with
        // isRemoveAds_all the reward is paid at once and no ad opens.
        Assert.Equal((!allAds, allAds ? 1 : 0), (run.IsAdUp, paid));
        if (!allAds)
        {
            run.CloseAdAfter(3.1);
        }

        Assert.Equal(1, paid);
        // Holds even where the rewarded ad was watched: for these players no impression is logged.
        Assert.Empty(ServiceRun.Sent("ad_impression"));
    }
}
