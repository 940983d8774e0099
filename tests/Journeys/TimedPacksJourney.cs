/*
 * Follows the gem and harvest offers that come and go with time or open on a shortage. Most steps
 * go through Pass, which jumps the clock and then plays on briefly, so the minutes of successive
 * calls add up. The tests check an offer's amount, its schedule in play and during the last
 * lessons, and the rules for opening it when something runs short.
 */
using Underleaf.MainScreen;
using Underleaf.Records;
using Underleaf.Services;
using Underleaf.Shopping;

namespace Underleaf.Tests;

public sealed class TimedPacksJourney
{
    [Theory]
    [InlineData("gem-pack", 1, 0, 200)]
    [InlineData("gem-pack", 3, 0, 600)]
    [InlineData("resource-pack", 1, 3200, 0)]
    [InlineData("resource-pack", 3, 9600, 0)]
    public void AnOfferOpenedRightAfterTheStartPaysWhatItShows(string opener, int ratio, int resources, int gems)
    {
        var player = Player.InColony(Profile.Early, () =>
        {
            Wallet.SendWorkersHome();
            var config = $$"""{"gameplay_ratio_reward_coin":{{ratio}}}""";
            // Written before the game starts, so that the ratio holds from the first offer on. A
            // ratio of 3 turns 200 gems into 600 and 3200 of rice and weed into 9600.
            App.Current.Files.Write(RemoteConfig.FileName, System.Text.Encoding.UTF8.GetBytes(config));
        });
        var expected = new PackContents(resources, Gems: gems);
        player.Tap(opener);
        Wallet.AssertShows(gems > 0 ? GemPackManager.I : ResourcePackManager.I, expected);

        Assert.Equal(expected, Wallet.GainFrom(() => player.WatchAdOf("get-now")));
        player.Wait(2);
        Assert.False(player.CanTap("get-now"));
        // The ad counts against its own pack only: one of ten is used there and none of the
        // other's.
        Assert.Equal(gems > 0 ? (9, 10) : (10, 9), (AdPack.Gems.LeftToday, AdPack.Resources.LeftToday));
    }

    [Fact]
    public void TheGemOfferShowsItselfOnceAndTheHarvestPausesAfterTenMinutes()
    {
        var player = Player.InColony(Profile.Early);
        (double Minutes, bool GemPanel, bool Harvest)[] steps =
            [(1.5, false, true), (0.5, true, true), (2, false, true), (2, false, true), (4, false, false), (0.5, false, true)];
        // The steps add up to 1.5, 2, 4, 6, 10 and 10.5 minutes. The gem panel shows at 2 but not
        // again at 4 or 6, and the harvest is away at 10 and back at 10.5.
        foreach (var (minutes, gemPanel, harvest) in steps)
        {
            Pass(player, minutes);
            Assert.Equal((gemPanel, harvest), (player.Sees("Free Gems"), ResourcePackManager.I.IsOffered));
        }
    }

    /// <summary>
    /// The harvest's clock runs from the egg's lesson on and the gems' from the campaign's, whatever is on screen; the gem
    /// offer does not show itself over a lesson.
    /// </summary>
    [Theory]
    [InlineData(TutorialSteps.Egg)]
    [InlineData(TutorialSteps.Campaign)]
    public void TheOffersClocksRunDuringTheLastLessons(int step)
    {
        var player = Player.InColony(Profile.Early, () =>
        {
            // A stage won would end the tutorial.
            Profiles.Campaign(stagesWon: 0);
            var user = NewUserData.Load();
            user.tutorialStep = step;
            user.Save();
        });

        Pass(player, minutes: 2.1);
        // A running clock has begun a new phase of two minutes; one that stood still has none left.
        Assert.Equal(step == TutorialSteps.Campaign, GemPackManager.SecondsLeft is > 0 and <= 120);
        Assert.False(GemPackPopup.Live?.IsShown == true);
        // That makes 10.6 minutes, within the harvest's pause; the next half minute ends it, and a
        // new phase with more than nine minutes left has begun.
        Pass(player, minutes: 8.5);
        Assert.False(ResourcePackManager.I.IsOffered);
        Pass(player, minutes: 0.5);
        Assert.True(ResourcePackManager.I.IsOffered && ResourcePackManager.I.SecondsLeft > 9 * 60);
    }

    [Fact]
    public void ShortagesOpenTheOffersOverOtherPopupsButNotTwiceInARow()
    {
        var player = Player.InColony(Profile.Early);
        UIMainManager.I.ShowRemoveAdsPopup();
        Func<bool>[] shortages = [GemPackManager.I.OpenNotEnoughGemPopup, ResourcePackManager.I.OpenNotEnoughResourcePopup];
        foreach (var shortage in shortages)
        {
            Assert.True(shortage());
            player.Wait(1.5);
            // The way out appears later than the offer: at 1.5 s only the ad can be taken.
            Assert.True(player.CanTap("get-now") && !player.CanTap("no-thanks"));
            player.TapWhenReady("no-thanks", seconds: 1);
            player.DismissAds();
        }

        // The harvest offer was the last to open, so it is refused now. After a minute only the
        // tutorial step decides: 6 still refuses and 7 allows it.
        Assert.False(ResourcePackManager.I.OpenNotEnoughResourcePopup());
        Pass(player, minutes: 1);
        NewUserData.Cache.tutorialStep = 6;
        Assert.False(ResourcePackManager.I.OpenNotEnoughResourcePopup());
        NewUserData.Cache.tutorialStep = 7;
        Assert.True(ResourcePackManager.I.OpenNotEnoughResourcePopup());
    }

    private static void Pass(Player player, double minutes)
    {
        // The play after the jump gives the game time to notice the new hour and to show or hide
        // its offers.
        player.Clock.Jump(TimeSpan.FromMinutes(minutes));
        player.Wait(1.3);
    }
}
