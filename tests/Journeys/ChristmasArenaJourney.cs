/*
 * Plays runs of the Christmas arena and checks what each ending pays and which turns it costs.
 * Player.InArena enters the arena, which already spends a turn, and start then begins the run. A
 * run ends by the clock, by a death or by leaving from the pause, and Event reads candy, finished
 * runs and turns left from the weekly record. Spend sets up a day with few turns left, and
 * FinishARun brings a test quickly to the end buttons.
 */
using Underleaf.Christmas;
using Underleaf.Records;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Tests;

public sealed class ChristmasArenaJourney
{
    private static GameIOManager Game => GameIOManager.Instance;

    private static (int Candy, int Runs, int Turns) Event =>
        (WeeklyEventData.Load().weeklyEventCandy, WeeklyEventData.Cache.playTimes, WeeklyEventData.Cache.freePlayTurns);

    [Fact]
    public void ARunToTheClockPaysItsLevelAndItsPlaceAndHomeOpensTheEventAgainWithItsMusicAndThenThePack()
    {
        var player = Player.InArena(seed: 5);
        Assert.Equal((0, 0, 4), Event);
        var started = Time.Game;
        player.Tap("start");
        // Steering may take up to 95 seconds, but the game clock must have moved by only 90 to
        // 90.2, so it is the run that ends it.
        player.Steer(Player.TowardFood, 95);
        Assert.InRange(Time.Game - started, 90, 90.2);

        var me = Game.BugManager.Player!;
        // Level and rank index both count from zero, so one is added to get the numbers a player
        // sees.
        var (level, top) = (me.Level + 1, Game.UIManager.GetMyRankIdx() + 1);
        Assert.InRange(level, 7, 10);
        Assert.InRange(top, 1, 3);
        player.Until("Time's up!");
        player.Until(() => player.CanTap("home"), 10, "the buttons");
        // The level pays one candy each up to 8, and the place pays 11 less its number: level 9 in
        // second place gives 8 + 11 - 2 = 17.
        var candy = Math.Min(level, 8) + 11 - top;
        Assert.Contains($"{candy}", player.Texts());
        Assert.Equal((candy, 1, 4), Event);

        player.Tap("home");
        player.WaitForScene(GameSceneManager.MainScene);
        Assert.True(ChristmasPopup.Live is { IsShown: true });
        Assert.Equal(GameUtilities.FormatNumber(candy), CandyCounter.Label.Text);
        Assert.Contains("Play (4/5)", player.Texts());
        // The popup's music gets a moment to come in, and by then the main music must have
        // stopped.
        player.Until(() => AudioManager.I.IsPlaying(SoundID.Christmas_popup_BG), seconds: 1.5);
        Assert.False(AudioManager.I.IsPlaying(SoundID.BGM_main));

        player.Tap("close");
        Assert.True(ChristmasPackPopup.Live is { IsShown: true });
        Assert.True(AudioManager.I.IsPlaying(SoundID.BGM_main));
        Assert.False(AudioManager.I.IsPlaying(SoundID.Christmas_popup_BG));
    }

    [Fact]
    public void APlayerWhoStandsStillStaysSmallAndFarDown()
    {
        var player = Player.InArena(seed: 5);
        player.Tap("start");
        player.Until("Candy won", 95);

        // Below index 2 means level 2 at most, and a rank index of 3 or more means fourth place or
        // lower.
        Assert.True(Game.BugManager.Player!.Level < 2);
        Assert.True(Game.UIManager.GetMyRankIdx() >= 3);
    }

    [Fact]
    public void ADeathAfterTheDailyGreetingPaysThePlaceBonusOnlyAndTryAgainSpendsTheNextTurn()
    {
        var player = new Player(Profile.Early, () =>
        {
            var user = NewUserData.Load();
            user.level = 3;
            user.Save();
            // One turn is saved without a date, so the day's greeting refills it to five and
            // entering the arena leaves four.
            new WeeklyEventData { freePlayTurns = 1 }.Save();
        });
        player.WaitForLoading();
        Assert.True(ChristmasPopup.Live is { IsShown: true });
        player.PlayChristmas();
        Assert.Equal((0, 0, 4), Event);

        player.Tap("start");
        var killer = Game.BugManager.AIBugs.OfType<BugAI>().First();
        ArenaField.Grow(killer, 2);
        // The direction is worked out anew at each call, so the player keeps after the grown bug
        // as both move.
        player.Steer(() => (killer.Position - Game.BugManager.Player!.Position).Normalized(), 20);
        player.Until("You were eaten!", 10);
        player.Until(() => player.CanTap("try-again"), 10, "the buttons");
        var top = Game.UIManager.GetMyRankIdx() + 1;
        // A death pays for the place alone, with nothing for the level, but it still counts as a
        // run.
        Assert.Equal((ChristmasReward.PlaceBonus(top), 1, 4), Event);
        Assert.True(Game.IsEndGame);

        player.PlayChristmas("try-again");
        Assert.Equal((ChristmasReward.PlaceBonus(top), 1, 3), Event);
        Assert.True(player.CanTap("start"));
    }

    [Fact]
    public void LeavingFromThePausePaysNothingKeepsTheTurnSpentAndTheEventsPlayThenGoesByAnAd()
    {
        // Entering takes the only turn left, so the counter stands at zero before the run begins.
        var player = Player.InArena(prepare: () => Spend(turnsLeft: 1));
        Assert.Equal((0, 0, 0), Event);
        player.Tap("start");
        player.Steer(Player.TowardFood, 5);
        player.Tap("surrender");
        Assert.Equal(0, Time.Scale);
        player.Tap("leave");
        player.WaitForScene(GameSceneManager.MainScene);

        // The pause had set the time scale to 0, and without the reset the main scene would stand
        // still.
        Assert.Equal(1, Time.Scale);
        Assert.Equal((0, 0, 0), Event);
        Assert.True(ChristmasPopup.Live is { IsShown: true });
        Assert.Contains("Play", player.Texts());
        player.WatchAdOf("play");
        player.WaitForScene(GameSceneManager.EventScene);
        // A play paid for by an ad must leave the counter at zero, not take it to -1.
        Assert.Equal((0, 0, 0), Event);
        Assert.True(player.CanTap("start"));
    }

    [Fact]
    public void TryAgainSpendsOneTurnForAQuickDoublePressAndTheSixthTurnOfADayIsAnAd()
    {
        var player = Player.InArena(prepare: () => Spend(turnsLeft: 2));
        Assert.Equal(1, Event.Turns);
        FinishARun(player);
        player.DoubleTap("try-again");
        player.WaitForScene(GameSceneManager.EventScene);
        // The second press must neither spend another turn nor load the arena twice, which a
        // second finish controller would reveal.
        Assert.Equal((0, 1), (Event.Turns, player.App.Scenes.FindAll<FinishChristmasController>().Count));

        FinishARun(player);
        Assert.True(player.Sees("Try Again") && !player.Sees("/5)"));
        player.WatchAdOf("try-again");
        player.WaitForScene(GameSceneManager.EventScene);
        Assert.Equal((0, 2), (Event.Turns, Event.Runs));
        Assert.True(player.CanTap("start"));
    }

    [Fact]
    public void TheBannerCoversNoControlOfTheArenaNorThePlaceWhereTheJoystickTakesAPress()
    {
        var player = Player.InArena();
        // The banner is up once the safe area no longer equals the whole screen. Checking earlier
        // would prove nothing.
        player.Until(() => Screen.SafeArea != Screen.Rect, 5, "the banner");
        AssertClearOfTheBanner();

        player.Tap("start");
        player.Steer(Player.TowardFood, 2);
        Assert.True(Game.UIManager.variableJoystick.IsUsable);
        AssertClearOfTheBanner();

        player.Tap("surrender");
        AssertClearOfTheBanner();
        player.Tap("resume");

        player.Until("Candy won", 95);
        player.Until(() => player.CanTap("home"), 10, "the buttons");
        AssertClearOfTheBanner();

        // Looks only at controls that are usable and visible at that moment, so it is called again
        // in each state of the arena: before the start, running, paused and finished.
        void AssertClearOfTheBanner()
        {
            var controls = Game.UIManager.FindAll<Control>().Concat(Game.finishController.FindAll<Control>())
                .Where(control => control.IsUsable && control.IsVisible)
                .ToList();
            // Assert.All passes on an empty list, so this keeps the check from succeeding without
            // having seen a control.
            Assert.NotEmpty(controls);
            Assert.All(controls, control => Assert.True(
                control.CanvasRect.Min.Y >= Screen.SafeArea.Min.Y, $"{control.Name} reaches down to {control.CanvasRect.Min.Y}"));
        }
    }

    private static Amount CandyCounter => ChristmasPopup.I.FindAll<Amount>().Single(amount => amount.Name == "candy");

    /// <summary>
    /// Dates the record today, or the daily refill would put the turns back to five on the way in.
    /// </summary>
    private static void Spend(int turnsLeft)
    {
        var record = WeeklyEventData.Load();
        record.freePlayTurns = turnsLeft;
        record.lastTimePlayedDate = Clock.UtcNow.Date.Ticks;
        record.Save();
    }

    /// <summary>Starts and stands still until the run is over, by the clock or by a death.</summary>
    private static void FinishARun(Player player)
    {
        player.Tap("start");
        player.Until("Candy won", 95);
        player.Until(() => player.CanTap("try-again"), 10, "the buttons");
    }
}
