using Underleaf.BugIO;
using Underleaf.Christmas;
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Tests;

public sealed class ChristmasArenaJourney
{
    private static GameIOManager Game => GameIOManager.Instance;

    private static (int Candy, int Runs, int Turns) Event =>
        (WeeklyEventData.Load().weeklyEventCandy, WeeklyEventData.Cache.playTimes, WeeklyEventData.Cache.freePlayTurns);

    [Fact]
    public void ARunSteeredTowardsTheSweetsLastsNinetySecondsAndPaysItsLevelAndItsPlace()
    {
        var player = Player.InArena(seed: 5);
        Assert.Equal((0, 0, 4), Event);
        var started = Time.Game;
        player.Tap("start");
        player.Steer(Player.TowardFood, 95);
        Assert.InRange(Time.Game - started, 90, 90.2);

        var me = Game.BugManager.Player!;
        var (level, top) = (me.Level + 1, Game.UIManager.GetMyRankIdx() + 1);
        Assert.InRange(level, 7, 10);
        Assert.InRange(top, 1, 3);
        player.Until("Time's up!");
        player.Until(() => player.CanTap("try-again"), 10, "the buttons");
        Assert.True(player.Sees($"{Math.Min(level, 8) + 11 - top}"));
        Assert.Equal((Math.Min(level, 8) + 11 - top, 1, 4), Event);
    }

    [Fact]
    public void APlayerWhoStandsStillStaysSmallAndFarDown()
    {
        var player = Player.InArena(seed: 5);
        player.Tap("start");
        player.Until("Candy won", 95);

        Assert.True(Game.BugManager.Player!.Level < 2);
        Assert.True(Game.UIManager.GetMyRankIdx() >= 3);
    }

    [Fact]
    public void ADeathEndsTheRunWithThePlaceBonusOnly()
    {
        var player = Player.InArena(seed: 5);
        player.Tap("start");
        var killer = Game.BugManager.AIBugs.OfType<BugAI>().First();
        ArenaField.Grow(killer, 2);
        player.Steer(() => (killer.Position - Game.BugManager.Player!.Position).Normalized(), 20);

        player.Until("You were eaten!", 10);
        player.Until(() => player.CanTap("try-again"), 10, "the buttons");
        var top = Game.UIManager.GetMyRankIdx() + 1;
        Assert.Equal((ChristmasReward.PlaceBonus(top), 1, 4), Event);
        Assert.True(Game.IsEndGame);
    }

    [Fact]
    public void LeavingFromThePausePaysNothingKeepsTheTurnSpentAndStartsTimeAgain()
    {
        var player = Player.InArena();
        player.Tap("start");
        player.Steer(Player.TowardFood, 5);
        player.Tap("surrender");
        Assert.Equal(0, Time.Scale);
        player.Tap("leave");
        player.WaitForScene(GameSceneManager.MainScene);

        Assert.Equal(1, Time.Scale);
        Assert.Equal((0, 0, 4), Event);
    }

    [Fact]
    public void TryAgainSpendsOneTurnForAQuickDoublePressAndTheSixthTurnOfADayIsAnAd()
    {
        var player = Player.InArena(prepare: () => Spend(turnsLeft: 2));
        Assert.Equal(1, Event.Turns);
        FinishByTheClock(player);
        player.DoubleTap("try-again");
        player.WaitForScene(GameSceneManager.EventScene);
        Assert.Equal((0, 1), (Event.Turns, player.App.Scenes.FindAll<FinishChristmasController>().Count));

        FinishByTheClock(player);
        Assert.True(player.Sees("Try Again") && !player.Sees("/5)"));
        player.Tap("try-again");
        player.WatchAd();
        player.WaitForScene(GameSceneManager.EventScene);
        Assert.Equal((0, 2), (Event.Turns, Event.Runs));
        Assert.True(player.CanTap("start"));
    }

    private static void Spend(int turnsLeft)
    {
        var record = WeeklyEventData.Load();
        record.freePlayTurns = turnsLeft;
        record.lastTimePlayedDate = Clock.UtcNow.Date.Ticks;
        record.Save();
    }

    private static void FinishByTheClock(Player player)
    {
        player.Tap("start");
        player.Until("Time's up!", 95);
        player.Until(() => player.CanTap("try-again"), 10, "the buttons");
    }
}
