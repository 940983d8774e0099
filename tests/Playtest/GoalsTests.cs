/*
 * Judges made-up diaries of play days against the balance goals. Diary and Day build the days,
 * giving only the figures a case needs and leaving the rest zero or empty, and Judged picks one
 * goal's verdict by a part of its name. The cases sit on either side of the limits.
 */
namespace Underleaf.Tests;

public sealed class GoalsTests
{
    /// <summary>
    /// The first day has nothing before it to compare with, so four equal days make a stretch of 3.
    /// In the last row the new stage on day 4 ends a stretch of 2 and day 5 adds one of 1, so the
    /// longest is 2.
    /// </summary>
    [Theory]
    [InlineData("1 1 4000, 1 1 4000, 1 1 4000, 1 1 4000", 3)]
    [InlineData("1 1 4000, 2 1 4000, 2 2 4000, 2 2 3999", 0)]
    // A rank that falls back and climbs to where it was is no progress.
    [InlineData("1 1 4000, 1 1 4500, 1 1 4000, 1 1 3999", 2)]
    [InlineData("1 1 4000, 1 1 4000, 1 1 4000, 1 2 4000, 1 2 4000", 2)]
    public void TheLongestIdleStretchCountsDaysOnWhichNothingMovedOn(string days, int stretch) =>
        Assert.Equal(stretch, Goals.LongestIdleStretch(Diary(days)));

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(40, true)]
    [InlineData(41, false)]
    public void TheTopNestLevelIsDueBetweenTheTenthAndTheFortiethDay(int dayOfTopLevel, bool holds)
    {
        var days = Enumerable.Range(1, 45).Select(day => Day(day, nest: day >= dayOfTopLevel ? 10 : 9, stage: day, rank: 5000 - day)).ToList();

        Assert.Equal(holds, Judged(days, "nest level 10").Holds);
    }

    [Theory]
    [InlineData(49, 51, false)]
    [InlineData(50, 50, true)]
    [InlineData(80, 20, true)]
    [InlineData(81, 19, false)]
    public void BetweenHalfAndFourFifthsOfTheArenaBattlesAreWon(int won, int lost, bool holds)
    {
        var days = new List<Day> { Day(1, 1, 1, 5000) with { Won = won, Lost = lost } };

        Assert.Equal(holds, Judged(days, "arena battles won").Holds);
    }

    [Theory]
    [InlineData("10 20 30", true, true)]
    [InlineData("10 14 30", false, true)]
    [InlineData("50 60 70", true, true)]
    [InlineData("50 61 70", false, true)]
    [InlineData("20 30 181", true, false)]
    public void TheMedianFightIsNeitherShortNorLongAndNoneDrags(string seconds, bool medianHolds, bool longestHolds)
    {
        // The medians are 20, 14, 60, 61 and 30 seconds: 14 is too short and 61 too long, while
        // the 181 in the last row breaks only the limit on a single fight.
        var days = new List<Day> { Day(1, 1, 1, 5000) with { FightSeconds = [.. seconds.Split(' ').Select(double.Parse)] } };

        Assert.Equal((medianHolds, longestHolds), (Judged(days, "median fight").Holds, Judged(days, "no fight over").Holds));
    }

    /// <summary>
    /// Single throws unless exactly one goal's name contains the text.
    /// </summary>
    private static Goal Judged(List<Day> days, string name) => Goals.Judge(5, days).Single(goal => goal.Name.Contains(name, StringComparison.Ordinal));

    /// <summary>Days as "nest stage rank", separated by commas.</summary>
    private static List<Day> Diary(string days) => [.. days.Split(", ").Select((day, index) =>
        day.Split(' ').Select(int.Parse).ToArray() is [var nest, var stage, var rank] ? Day(index + 1, nest, stage, rank) : throw new FormatException(day))];

    private static Day Day(int number, int nest, int stage, int rank) => new(number, nest, stage, rank, 0, 0, 0, [], 0, 0, 0, 0, 0, 0, 0, 0);
}
