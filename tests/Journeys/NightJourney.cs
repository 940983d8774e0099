/*
 * Follows the colony's day until night falls, and checks when the night comes, what holds it back,
 * what it pays and how remote settings change it. Start writes the settings, the campaign stage
 * and the purchases before the colony loads. SkipTo then moves the clock to a given second of the
 * day, counted from the last ad break, and the tests read AdBreak and the records to see the
 * outcome.
 */
using System.Text;
using Underleaf.Colony;
using Underleaf.MainScreen;
using Underleaf.Records;
using Underleaf.Services;
using Underleaf.Shopping;

namespace Underleaf.Tests;

public sealed class NightJourney
{
    [Theory]
    [InlineData(2, false, false)]
    [InlineData(4, false, true)]
    [InlineData(4, true, false)]
    public void NightFallsAfterADayAndLeavesFiveGems(int stage, bool noAds, bool showsAd)
    {
        var player = Start(stage, noAds);
        var gems = NewUserData.Load().gemNum;
        // Night falls between here and the next check: with SkipTo's own wait, 176.1 seconds is
        // still day and 177.3 is night.
        SkipTo(player, secondsOfDay: 176);
        Assert.False(AdBreak.I.IsNight);

        player.Wait(1.2);
        Assert.True(AdBreak.I.IsNight);
        // Nothing on the screen can be tapped while the night lasts.
        Assert.Empty(player.Targets());
        player.Until("00:03...", 4);
        player.Until("00:01...", 2.2);
        player.Wait(1.2);
        // Suspended time is the sign that an ad is up. It is expected at stage 4 without the
        // no-ads purchase, and not at stage 2.
        Assert.Equal(showsAd, Time.Suspended);

        player.DismissAds();
        player.Until(() => !AdBreak.I.IsNight, 3);
        // These extra seconds would expose a second night or a second payment: the gems must have
        // grown by five once, with one break counted and one event sent.
        player.Wait(5);
        Assert.Equal((gems + 5, 1), (NewUserData.Load().gemNum, NewUserData.Cache.adBreakCount));
        Assert.Equal((false, false), (AdBreak.I.IsNight, HideButtonsManager.I.IsHideButton));
        Assert.Equal(["ads_break ads_break_times=1"], ServiceRun.Sent("ads_break"));
    }

    [Fact]
    public void AnOpenPopupHoldsTheNightBackAndAnAdStartsTheDayOver()
    {
        var player = Start(stage: 4);
        SkipTo(player, secondsOfDay: 170);
        // An ad moves the time from which SkipTo counts. The two skips add up to some 340 seconds,
        // well past nightfall, and yet it is still day because the count began again at the ad.
        AdsManager.I.ShowInterstitial("here");
        player.DismissAds();
        SkipTo(player, secondsOfDay: 170);
        Assert.False(AdBreak.I.IsNight);

        UIMainManager.I.ShowNestPopup();
        SkipTo(player, secondsOfDay: 200);
        Assert.False(AdBreak.I.IsNight);

        // The night was already due at 200 seconds, so it falls as soon as the popup closes, with
        // no further wait.
        player.Tap("close");
        Assert.True(AdBreak.I.IsNight);
    }

    [Theory]
    [InlineData("gem-pack", "no-thanks")]
    [InlineData("resource-pack", "no-thanks")]
    [InlineData("wheel", "collect-reward")]
    public void AnOfferOrAGiftLeftOpenHoldsTheNightBack(string opener, string wayOut)
    {
        var player = Start(stage: 4, gemOffer: opener == "gem-pack");
        player.Tap(opener);
        if (opener == "wheel")
        {
            // Closing the wheel as it turns pays at once, and the gift stays up after the wheel has gone.
            player.Tap("spin");
            player.Tap("close");
        }

        SkipTo(player, secondsOfDay: 200);
        Assert.False(AdBreak.I.IsNight);

        player.TapWhenReady(wayOut);
        player.Wait(0.5);
        Assert.True(AdBreak.I.IsNight);
    }

    [Fact]
    public void ABattleThatCutsTheNightShortLeavesNothingOfIt()
    {
        var player = Start(stage: 2);
        SkipTo(player, secondsOfDay: 178);
        Assert.True(AdBreak.I.IsNight);

        // The battle starts while the night still has the buttons hidden, so both the night and
        // the hiding have to be undone without its usual end.
        GameManager.Instance.SwitchGameMode(GameMode.Battle);
        player.Wait(0.5);

        Assert.Equal((false, false), (AdBreak.I.IsNight, HideButtonsManager.I.IsHideButton));
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void TheRemoteFirstStageOfInterstitialsIsAlsoThatOfNights(int stage, bool falls)
    {
        var player = Start(stage, remote: """{"ads_inter_level_start": 5}""");
        SkipTo(player, secondsOfDay: 200);

        Assert.Equal(falls, AdBreak.I.IsNight);
    }

    [Fact]
    public void SenselessDurationsStillLeaveTimeToPlay()
    {
        var player = Start(stage: 2, remote: """{"day_duration": 5, "night_duration": 5, "adbreak_duration": 0}""");
        SkipTo(player, secondsOfDay: 60);
        // The default day lasts beyond 176 seconds, so a night this early shows that the short day
        // was accepted.
        player.Until(() => NewUserData.Cache.adBreakCount == 1 && !AdBreak.I.IsNight, 15);

        player.Wait(4);

        Assert.Equal((false, 1), (AdBreak.I.IsNight, NewUserData.Cache.adBreakCount));
    }

    [Fact]
    public void DurationsBeyondTheirBoundsAreRefusedSoNoNightHoldsTheColony()
    {
        var player = Start(stage: 2, remote: """{"day_duration": 0, "night_duration": -4, "adbreak_duration": 100000}""");
        SkipTo(player, secondsOfDay: 170);
        Assert.False(AdBreak.I.IsNight);

        SkipTo(player, secondsOfDay: 178);
        player.Until(() => AdBreak.I.IsNight, 5);
        // Had the break of 100,000 seconds been accepted, the night could not end within these 15.
        player.Until(() => NewUserData.Cache.adBreakCount == 1 && !AdBreak.I.IsNight, 15);

        // Splitting at the quotation marks leaves the setting's name at index 1. Each refused
        // setting is reported once, in this order.
        Assert.Equal(
            ["day_duration", "night_duration", "adbreak_duration"],
            player.Logs.Where(entry => entry.Message.EndsWith("so its default applies.", StringComparison.Ordinal))
                .Select(entry => entry.Message.Split('"')[1]));
    }

    /// <param name="gemOffer">
    /// Whether the gem offer is on. It shows itself two minutes into a run, and the night would wait for it to be closed.
    /// </param>
    private static Player Start(int stage, bool noAds = false, string remote = "{}", bool gemOffer = false) =>
        Player.InColony(Profile.Early, () =>
        {
            App.Current.Files.Write(RemoteConfig.FileName, Encoding.UTF8.GetBytes(remote));
            Profiles.Campaign(stage);
            var user = NewUserData.Load();
            user.isRemoveAds = noAds;
            user.Save();
            // With the day's ads for the gem pack used up, the offer does not come up and hold the
            // night back.
            new PurchaseData { PlayDate = Stored.Today, gemPackAdWatched = gemOffer ? 0 : AdPack.DailyLimit }.Save();
        });

    /// <summary>Most of the day passes in one long frame.</summary>
    private static void SkipTo(Player player, double secondsOfDay)
    {
        // The jump is only what is still missing: 10 seconds into the day, a target of 176
        // advances the clock by 166. Repeated calls therefore count from the last break, not from
        // each other.
        player.Clock.Advance(AdsManager.I.PreviousTimeAdbreak.AddSeconds(secondsOfDay) - Clock.UtcNow);
        player.Wait(0.1);
    }
}
