/*
 * Tests the life of each ad format, from loading and retrying to display, closing and the events
 * sent. ServiceRun sets up the services with a house ad unit for each format, whose failures the
 * tests switch on and off, and Started brings it to the running state. The stage passed in matters
 * because some formats stay off early in the campaign. Time passes only through the test app.
 */
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Tests;

public sealed class AdLifecycleTests
{
    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void FailedLoadsAreRetriedEverMoreSlowlyUntilOneSucceeds(AdFormat format)
    {
        var run = new ServiceRun();
        var unit = run.House[format];
        var failures = new List<double>();
        unit.LoadFailed += _ => failures.Add(Time.Real);
        (unit.FailsToLoad, Time.Scale) = (true, 0);
        run.Test.Wait(100);
        // The pause doubles from 2 seconds and stops growing at 32. These six add up to 94, which
        // fits into the 100 seconds waited.
        Assert.Equal([2, 4, 8, 16, 32, 32], Pauses());

        unit.FailsToLoad = false;
        // 32 seconds is the longest pause, so one retry is bound to fall within it.
        run.Test.Wait(32);
        Assert.True(unit.IsReady);

        failures.Clear();
        unit.FailsToLoad = true;
        unit.Load();
        run.Test.Wait(7);
        // A success sets the pause back to 2. Failures at 0, 2 and 6 seconds give these two, and
        // the next would come at 14.
        Assert.Equal([2, 4], Pauses());

        IEnumerable<int> Pauses() => failures.Zip(failures.Skip(1), (one, next) => (int)Math.Round(next - one));
    }

    [Fact]
    public void AnAdThatFailsToDisplayPaysNothingIsReplacedAndBlocksNoAppOpenAd()
    {
        var run = new ServiceRun(stage: 3).Started();
        run.House[AdFormat.Rewarded].FailsToDisplay = true;
        // The callback pays the reward, so calling it at all fails the test.
        run.Ads.ShowRewardedAd(() => Assert.Fail("Paid without an ad."), RewardLogWhy.gacha);
        run.Test.Wait(4);
        Assert.Equal((false, true), (run.IsAdUp, run.Ads.IsRewardedAdReady));

        // Unpausing counts as a return to the game. The app-open ad comes up only if the failed ad
        // is no longer taken to be on screen.
        run.Test.App.SetPaused(false);
        Assert.True(run.IsAdUp);
    }

    [Fact]
    public void TheBannerWaitsForTheStageCountsEachLoadAndGoesForGood()
    {
        var run = new ServiceRun(stage: 2).Started();
        Assert.Equal(Screen.Rect, Screen.SafeArea);

        Profiles.Campaign(stagesWon: 3);
        run.Test.Wait(61);
        // Within 61 seconds the banner has loaded twice, and each load is counted in the saved
        // profile.
        Assert.Equal(2, NewUserData.Load().bannerCount);
        // The banner takes its room from the bottom of the safe area: one unit below the edge
        // there is a widget, one unit above there is none.
        Assert.NotNull(Canvas.WidgetAt(new(0, Screen.SafeArea.Min.Y - 1)));
        Assert.Null(Canvas.WidgetAt(new(0, Screen.SafeArea.Min.Y + 1)));

        AdsManager.DestroyBanner();
        run.Test.Wait(61);
        // Another 61 seconds without a new count shows that the reloads have stopped too.
        Assert.Equal((Screen.Rect, 2), (Screen.SafeArea, NewUserData.Load().bannerCount));
    }

    [Theory]
    [InlineData(2, null, 0)]
    [InlineData(3, null, 3)]
    [InlineData(3, """{"ads_app_open_ad": false}""", 0)]
    public void AnAppOpenAdGreetsTheStartAndEveryReturn(int stage, string? remote, int shown)
    {
        var run = new ServiceRun(stage, remote).Started();
        // Five occasions give at most 3 ads: one for the start, however often it is asked for, and
        // one for each return.
        Action[] occasions = [run.Ads.ShowFirstOpenAd, run.Ads.ShowFirstOpenAd, Return, Leave, Return];
        foreach (var occasion in occasions)
        {
            occasion();
            // An ad left open would keep the next occasion from showing its own.
            if (run.IsAdUp)
            {
                run.CloseAdAfter(1.1);
            }
        }

        Assert.Equal(Enumerable.Repeat("App_open_ads ad_source=House why=app_open_ads", shown), ServiceRun.Sent("App_open"));

        void Leave() => run.Test.App.SetPaused(true);

        void Return() => run.Test.App.SetPaused(false);
    }

    [Theory]
    [InlineData(AdFormat.Interstitial, false)]
    [InlineData(AdFormat.AppOpen, false)]
    [InlineData(AdFormat.Rewarded, true)]
    public void AFullScreenAdHoldsTheGameAndTakesEveryTapUntilItIsClosed(AdFormat format, bool closesAtOnce)
    {
        var run = new ServiceRun(stage: 4).Started();
        var taps = 0;
        // This button fills the screen beneath the ad, so any tap that gets through is counted.
        run.Test.Add(new Canvas(0, new Button(new ColorBox(Color.Hex(0x000000)).Filling()).Filling().OnClick(() => taps++)));
        run.SkipTo(100);
        Action show = format switch
        {
            AdFormat.Interstitial => () => run.Ads.ShowInterstitial("here"),
            AdFormat.AppOpen => run.Ads.ShowFirstOpenAd,
            _ => () => run.Ads.ShowRewardedAd(null, RewardLogWhy.gacha),
        };
        show();
        run.Test.Frame();
        var gameTime = Time.Game;

        Tap();
        run.Test.Wait(0.8);
        // After 0.8 seconds only the rewarded ad can be closed; the others need about a second.
        Assert.Equal((true, closesAtOnce), (run.IsAdUp, run.CanCloseAd));
        run.Test.Wait(0.3);
        Assert.True(run.CanCloseAd);
        Assert.Equal((0, gameTime), (taps, Time.Game));

        run.CloseAdAfter(0);
        Tap();
        // The count is 1, so the tap made during the ad was swallowed and not delivered late.
        Assert.Equal((false, 1), (run.IsAdUp, taps));
        Assert.True(Time.Game > gameTime);

        // Press and release fall in separate frames, so each is handled in a frame of its own.
        void Tap()
        {
            App.Current.Input.PointerDown(Vector2.Zero);
            run.Test.Frame();
            App.Current.Input.PointerUp(Vector2.Zero);
            run.Test.Frame();
        }
    }

    [Fact]
    public void ReturningDuringAnAdBringsNoSecondOne()
    {
        var run = new ServiceRun(stage: 3).Started();
        run.Ads.ShowRewardedAd(null, RewardLogWhy.gacha);
        run.Test.App.SetPaused(false);
        // The return did not use up the app-open ad: it is still available, and closing the
        // rewarded ad must not bring it up.
        Assert.True(run.Ads.IsAppOpenAdAvailable);

        run.CloseAdAfter(3.1);
        Assert.False(run.IsAdUp);
    }
}
