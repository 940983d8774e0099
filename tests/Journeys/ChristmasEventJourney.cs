/*
 * Checks the Christmas event's popup in the colony: its daily greeting, its free turns, its candy
 * shop and the pack offered on closing. Most tests write a WeeklyEventData record before the
 * player starts and then compare the popup's labels with the record after each tap. InEvent opens
 * the popup with a given amount of candy, and Wallet.GainFrom measures what a purchase adds, so
 * that each offer is held to its exact contents.
 */
using Underleaf.Christmas;
using Underleaf.Design;
using Underleaf.Records;
using Underleaf.Services;
using Underleaf.Shopping;
using Underleaf.UiKit;

namespace Underleaf.Tests;

public sealed class ChristmasEventJourney
{
    // At nest level 2 a pack of rice and weed is 3200; at stage 1 a minute is 11 larvae, and 12 for one-off packs.
    private const long Resources = 3200;
    private const long LarvalMinute = 11;

    /// <summary>
    /// The day counts from the first day of play: -1 is yesterday, 0 is today and null is never.
    /// Only the first row greets, since the second is below nest level 3 and the third was greeted
    /// today.
    /// </summary>
    [Theory]
    [InlineData(3, -1, true)]
    [InlineData(2, null, false)]
    [InlineData(5, 0, false)]
    public void TheEventGreetsOnceADayFromNestLevelThreeAndRefillsOnlyTheTurns(int nestLevel, int? lastShownDay, bool greets)
    {
        var player = new Player(Profile.Early, () =>
        {
            var user = NewUserData.Load();
            user.level = nestLevel;
            user.Save();
            new WeeklyEventData
            {
                freePlayTurns = 2,
                bigGemItemLeft = 0,
                lastTimePlayedDate = lastShownDay is { } day ? Player.FirstDay.Date.AddDays(day).Ticks : 0,
            }.Save();
        });
        player.WaitForLoading();

        Assert.Equal(greets, ChristmasPopup.Live is { IsShown: true });
        var record = WeeklyEventData.Load();
        // A greeting lifts the turns from 2 to 5 but leaves the sold-out big gem at 0. The small
        // gem was not set in the record and keeps its 5.
        Assert.Equal((greets ? 5 : 2, 0, 5), (record.freePlayTurns, record.bigGemItemLeft, record.smallGemItemLeft));
        if (greets)
        {
            Assert.Equal(Player.FirstDay.Date.Ticks, record.lastTimePlayedDate);
            Assert.Contains("Play (5/5)", player.Texts());
            Assert.Contains("Limit (0/1)", player.Texts());

            // The event's end date has passed, and the event goes on.
            Assert.Contains("Ends in: ", player.Texts());
            Assert.True(AudioManager.I.IsPlaying(SoundID.Christmas_popup_BG));
            Assert.False(AudioManager.I.IsPlaying(SoundID.BGM_main));
        }
    }

    [Fact]
    public void FiveFreeTurnsADayAndTheSixthForAnAd()
    {
        var player = Player.InColony(Profile.Early);
        for (var turns = 5; turns > 0; turns--)
        {
            player.Tap("christmas");
            Assert.Contains($"Play ({turns}/5)", player.Texts());
            Assert.False(AdIcon.ActiveInScene);

            // However fast the presses come, one turn goes: here two in one frame.
            var play = player.Targets().Find(target => target.Name == "play")!.Point;
            for (var press = 0; press < 2; press++)
            {
                player.App.Input.PointerDown(play);
                player.App.Input.PointerUp(play);
            }

            // Long enough for the switch to begin, but not to finish, so the spent turn must be
            // saved before the arena is reached.
            player.Wait(0.1);
            Assert.True(GameSceneManager.I.IsSwitching);
            Assert.Equal(turns - 1, WeeklyEventData.Load().freePlayTurns);

            player.Away(0);
            player.WaitForLoading();
            // The next pass expects one turn fewer on the button, which also shows that coming
            // back on the same day refills nothing.
            player.ClosePopups();
        }

        player.Tap("christmas");
        Assert.Contains("Play", player.Texts());
        Assert.True(AdIcon.ActiveInScene);
        // An ad that is broken off must not start a run.
        player.SkipAdOf("play");
        Assert.False(GameSceneManager.I.IsSwitching);

        player.WatchAdOf("play");
        Assert.True(GameSceneManager.I.IsSwitching);
        // The counter stays at 0 after a run paid for by an ad.
        Assert.Equal(0, WeeklyEventData.Load().freePlayTurns);
    }

    [Fact]
    public void EachCandyOfferSellsUpToItsStock()
    {
        (string Button, int Price, int Stock, PackContents Gain)[] offers =
        [
            ("buy-limited-frags", 100, 10, new(Bug: BugsEnum.Dryocampa, Cards: 10)),
            ("buy-epic-frags", 80, 10, new(Bug: BugsEnum.Gagatophorus, Cards: 10)),
            ("buy-resources", 40, 30, new(Resources: Resources)),
            ("buy-small-gem", 70, 5, new(Gems: 200)),
            ("buy-big-gem", 100, 1, new(Gems: 500)),
            ("buy-larval", 30, 30, new(Larvae: 20 * LarvalMinute)),
        ];
        // The stock costs 4350 candy in all, and 100 more are added. That is just the price of the
        // big gem, so its refusal at the end can only come from the empty stock.
        var candy = offers.Sum(offer => offer.Price * offer.Stock) + 100;
        var player = InEvent(candy);
        foreach (var (button, price, stock, gain) in offers)
        {
            var card = CardOf(button);
            Wallet.AssertShows(card, gain);
            for (var left = stock; left > 0; left--)
            {
                Assert.True(Shows(card, $"Limit ({left}/{stock})"));
                // Compares the whole gain, so an offer that added something besides its own
                // contents would fail too.
                Assert.Equal(gain, Wallet.GainFrom(() => player.Tap(button)));
                candy -= price;
                Assert.Equal(candy, WeeklyEventData.Load().weeklyEventCandy);
                Assert.Equal(GameUtilities.FormatNumber(candy), CandyCounter.Label.Text);
            }

            Assert.True(Shows(card, $"Limit (0/{stock})"));
        }

        // An empty PackContents means that nothing was gained. The candy must be untouched as
        // well.
        Assert.Equal(new(), Wallet.GainFrom(() => player.Tap("buy-big-gem")));
        Assert.True(player.Sees("Not available!"));
        Assert.Equal(100, WeeklyEventData.Load().weeklyEventCandy);
    }

    [Fact]
    public void TheLastCandyBuysAnOfferAndThenThereIsAToast()
    {
        // Exactly the price of one larval offer, which tests the edge where the candy just
        // suffices.
        var player = InEvent(candy: 30);
        Assert.Equal(new(Larvae: 20 * LarvalMinute), Wallet.GainFrom(() => player.Tap("buy-larval")));
        Assert.True(player.Sees("Purchase completed!"));
        Assert.Equal(0, WeeklyEventData.Load().weeklyEventCandy);

        Assert.Equal(new(), Wallet.GainFrom(() => player.Tap("buy-larval")));
        Assert.True(player.Sees("Not enough candy!"));
        // The refused purchase must leave the stock at 29, one below its 30, and the candy at 0
        // rather than -30.
        Assert.Equal((0, 29), (WeeklyEventData.Load().weeklyEventCandy, WeeklyEventData.Cache.larvalItemLeft));
    }

    [Fact]
    public void ClosingTheEventOffersTheChristmasPackWhichAddsWhatItShows()
    {
        var player = InEvent(candy: 0);
        Assert.True(AudioManager.I.IsPlaying(SoundID.Christmas_popup_BG));
        Assert.False(AudioManager.I.IsPlaying(SoundID.BGM_main));

        player.Tap("close");
        Assert.True(ChristmasPackPopup.Live is { IsShown: true });
        Assert.True(WeeklyEventData.Load().isFirstShowPackPopup);
        Assert.False(AudioManager.I.IsPlaying(SoundID.Christmas_popup_BG));
        Assert.True(AudioManager.I.IsPlaying(SoundID.BGM_main));

        // Six resource packs make 19,200, and 60 minutes at the one-off rate of 12 make 720
        // larvae.
        var expected = new PackContents(6 * Resources, 60 * (LarvalMinute + 1), 1200, BugsEnum.Dryocampa, 21);
        Wallet.AssertShows(ChristmasPackPopup.I, expected);
        Assert.Equal(expected, Wallet.GainFrom(() => player.Tap("take-christmas-pack")));
        Assert.False(player.CanTap("take-christmas-pack"));
    }

    private static Image AdIcon => ChristmasPopup.I.FindAll<TextButton>().Single(button => button.Name == "play").Content.Find<Image>()!;

    private static Amount CandyCounter => ChristmasPopup.I.FindAll<Amount>().Single(amount => amount.Name == "candy");

    /// <summary>
    /// Workers are sent home so that their gathering cannot blur the measured gains. The record is
    /// dated on the first day so that the greeting does not open the popup before the tap does.
    /// </summary>
    private static Player InEvent(int candy)
    {
        var player = Player.InColony(Profile.Early, () =>
        {
            Wallet.SendWorkersHome();
            new WeeklyEventData { weeklyEventCandy = candy, lastTimePlayedDate = Player.FirstDay.Date.Ticks }.Save();
        });
        player.Tap("christmas");
        return player;
    }

    /// <summary>
    /// Starts from the button, whose name is unique, and climbs to the card around it, so that
    /// limits and contents are read from this offer alone.
    /// </summary>
    private static CandyOfferCard CardOf(string button) =>
        ChristmasPopup.I.FindAll<Button>().Single(found => found.Name == button).FindInParents<CandyOfferCard>()!;

    /// <summary>
    /// Needs the exact text on a visible label, so Limit (1/10) cannot pass for Limit (1/1).
    /// </summary>
    private static bool Shows(Node card, string text) => card.FindAll<Label>().Exists(label => label is { IsVisible: true } && label.Text == text);
}
