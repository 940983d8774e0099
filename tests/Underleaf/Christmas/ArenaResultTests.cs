/*
 * Plays and settles Christmas arena runs, and checks what they pay and what the result screen and
 * leaderboard show. The whole-run tests go through ArenaField: it opens the arena, places bugs and
 * steps frames, while the assertions read the live game objects and the saved weekly event data.
 * The pay rule and the single leaderboard row are tested on their own, without a run. In tests
 * that play, the order of feeding, moving and waiting matters, since scores and the clock change
 * with each step.
 */
using Underleaf.Christmas;
using Underleaf.Records;

namespace Underleaf.Tests;

public sealed class ArenaResultTests
{
    /// <summary>
    /// Level candy stops at 8, and place p from 1 to 10 adds 11 - p. Level 12 in first place gives
    /// 8 + 10 = 18, and level 8 in tenth gives 8 + 1 = 9. Place 11 adds nothing.
    /// </summary>
    [Theory]
    [InlineData(12, 1, 18)]
    [InlineData(3, 11, 3)]
    [InlineData(0, 3, 8)]
    [InlineData(-1, 0, 0)]
    [InlineData(8, 10, 9)]
    public void ARunPaysItsShownLevelUpToEightAndTenForTheFirstPlaceDownToOneForTheTenth(int level, int top, int candy) =>
        Assert.Equal(candy, ChristmasReward.LevelCandy(level) + ChristmasReward.PlaceBonus(top));

    // The score and the place's bonus are counted into the candy won, and the buttons come with the whole sum.
    [Theory]
    [InlineData(true, 742, 12, 1, "18")]
    [InlineData(true, 55, 3, 11, "3")]
    [InlineData(false, 120, 0, 3, "8")]
    public void TheCountEndsOnTheWholeSum(bool isWin, int score, int level, int top, string total)
    {
        var field = new ArenaField();
        field.Game.finishController.Show(isWin, score, level, top);
        // The home button can be tapped only once the count is over, so the labels read below are
        // the final ones.
        field.Player.Until(() => field.Player.CanTap("home"), 10, "the buttons");

        var rows = field.Game.finishController.FindAll<Label>().Where(label => label.IsVisible).Select(label => label.Text).ToList();
        // Other visible labels may come before the table, so the six texts are taken from "Score"
        // on. Both source rows have run down to 0 by then.
        var from = rows.IndexOf("Score");
        Assert.Equal(["Score", "0", $"Place {top}", "0", "Candy won", total], rows[from..(from + 6)]);
    }

    [Fact]
    public void WhenTheClockRunsOutWhileThePlayersBugIsDyingTheRunIsOneLoss()
    {
        // A run in which no rival happens to eat the player's bug before the test's own does.
        var field = new ArenaField(seed: 2);
        // Taken before the start, so that the waits and the 90 second check below share one zero
        // point.
        var started = Time.Game;
        field.Start();
        var killer = field.Rival();
        // The touch of 2.2 seconds begins at 86.8 and ends near 89, which leaves the death still
        // playing when the clock passes 90.
        field.Player.Wait(86.8 - (Time.Game - started));

        // Bigger than the player has grown meanwhile on the food that fell on it.
        ArenaField.Grow(killer, Math.Max(0, field.Me.Level + 2 - killer.Level));
        field.Isolate(killer, new(0, 150));
        field.Touch(field.Me, killer, 2.2);
        Assert.True(field.Me.isDead);

        field.Player.Until(() => field.Game.IsEndGame, 3);
        Assert.True(Time.Game - started > 90);
        field.Player.Until("You were eaten!");
        // Leaves time for a second ending to show itself before the text and the saved data are
        // checked.
        field.Player.Wait(8);
        Assert.False(field.Player.Sees("Time's up!"));
        // The rank index counts from 0 and places from 1. A loss pays this bonus alone, and one
        // play counted shows that the run was settled once.
        var bonus = ChristmasReward.PlaceBonus(field.Game.UIManager.GetMyRankIdx() + 1);
        Assert.Equal((bonus, 1), (WeeklyEventData.Load().weeklyEventCandy, WeeklyEventData.Cache.playTimes));
    }

    [Fact]
    public void TheLeaderboardListsEqualScoresByTheEarlierRefreshAndKeepsThePlayersRowInSight()
    {
        var field = new ArenaField();
        var screen = field.Game.UIManager;
        var rivals = field.Game.BugManager.AIBugs.OfType<BugAI>().ToList();
        rivals[3].UpdateLevel(40);
        rivals[1].UpdateLevel(40);
        screen.UpdateScoreLeaderboard(rivals[3]);
        screen.UpdateScoreLeaderboard(rivals[1]);
        // Eating refreshes this rival again, so it now falls behind its equal although it was
        // listed first.
        rivals[3].OnEat();
        Assert.Equal([rivals[1], rivals[3]], screen.leaderboardBugs.Take(2).Select(entry => entry.bug));

        // Five rivals at 20 join the two at 40, so seven stand ahead of the player's 10 and the
        // player's index is 7.
        for (var i = 4; i < 9; i++)
        {
            rivals[i].UpdateLevel(20);
            screen.UpdateScoreLeaderboard(rivals[i]);
        }

        field.Me.UpdateLevel(10);
        screen.UpdateScoreLeaderboard(field.Me);
        Assert.Equal(7, screen.GetMyRankIdx());
        var board = new Leaderboard();
        board.leaderboardBugs.AddRange(screen.leaderboardBugs);
        // Four rows show the top places 0 to 3, and the fifth gives up place 4 for the player's
        // own 7.
        Assert.Equal([0, 1, 2, 3, 7], Enumerable.Range(0, 5).Select(row => board.PlaceInRow(row, 5, 7)));
    }

    [Fact]
    public void ARowShowsTheFirstTenLettersOfANameAndMarksAMissingOne()
    {
        var row = new RankRow([Color.White]);
        row.SetData(4, "Fourteen_chars", 12_345);
        Assert.Equal(("Fourteen_c", "5", "12K"), (row.nameText.Text, row.rankText.Text, row.scoreText.Text));
        var name = "Queen Ann";
        row.SetData(2, name, 12_346);
        Assert.Equal(("Queen Ann", "3", "12K"), (row.nameText.Text, row.rankText.Text, row.scoreText.Text));

        // The board is drawn again at every change of any score: a row that shows the same makes no text.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Only the place changes here; the same string and score are passed again, so no byte may
        // be allocated.
        row.SetData(1, name, 12_346);
        Assert.Equal((0, "2"), (GC.GetAllocatedBytesForCurrentThread() - before, row.rankText.Text));

        row.SetData(0, null, 0);
        Assert.Equal(("???", RankRow.MissingNameColor), (row.nameText.Text, row.nameText.Color));
        Assert.True(row.cupIcon.Active);
    }
}
