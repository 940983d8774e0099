/*
 * Turns the bot's diary into a list of pass-or-fail goals, each with the figure that was measured.
 * Judge takes the tutorial's length and the closed days in order, pools their fights, and finds
 * through FirstDay when each milestone was reached. Those days set the limits in Milestone and
 * also how far LongestIdleStretch looks. Nothing is kept between calls.
 */
namespace Underleaf.Playtest;

/// <summary>A goal of the balance, and whether a run met it.</summary>
public sealed record Goal(string Name, bool Holds, string Measured);

/// <summary>What a balanced game promises a keen player, judged from the bot's diary.</summary>
public static class Goals
{
    public const int TopNestLevel = 10;
    public const int LastStage = 100;
    public const int GoodRank = 100;

    /// <summary>
    /// The goals for the tutorial, the win share and the fights spell out their limits in their
    /// text, so a change to one of those constants needs the same change there.
    /// </summary>
    private const double MostTutorialMinutes = 10;
    private const int EarlyStage = 10;
    private const int EarlyDays = 2;
    private const int FirstMilestoneDay = 10;
    private const int LastMilestoneDay = 40;
    /// <summary>
    /// Exclusive: two idle days in a row pass, three fail.
    /// </summary>
    private const int MostIdleDays = 3;
    private const double LeastWinShare = 0.5;
    private const double MostWinShare = 0.8;
    private const double ShortestMedianFight = 15;
    private const double LongestMedianFight = 60;
    private const double LongestFight = 180;

    public static List<Goal> Judge(double tutorialMinutes, IReadOnlyList<Day> days)
    {
        var milestones = new (string Name, Func<Day, bool> IsReached)[]
        {
            ($"nest level {TopNestLevel}", day => day.NestLevel >= TopNestLevel),
            ($"stage {LastStage}", day => day.Stage >= LastStage),
            ($"rank {GoodRank} or better", day => day.Rank <= GoodRank),
        };
        var fights = days.SelectMany(day => day.FightSeconds).ToList();
        var (won, lost) = (days.Sum(day => day.Won), days.Sum(day => day.Lost));
        // Without battles the share is 0, below the least allowed, so that goal fails.
        var share = won + lost == 0 ? 0 : won / (double)(won + lost);
        // Null when there were no fights, which matches no range and fails the goal, while the
        // longest fight then counts as 0 and passes.
        var median = Diary.Median(fights);
        var longest = fights.Count == 0 ? 0 : fights.Max();
        var earlyStage = days.Take(EarlyDays).Select(day => day.Stage).DefaultIfEmpty(0).Max();
        // A milestone never reached counts as the last day, so the whole run is searched for idle
        // days; once all are reached, later days are left out.
        var lastMilestone = milestones.Select(milestone => FirstDay(days, milestone.IsReached) ?? days.Count).DefaultIfEmpty(0).Max();
        var idle = LongestIdleStretch(days.Take(lastMilestone).ToList());

        return
        [
            new("tutorial under 10 minutes", tutorialMinutes < MostTutorialMinutes, $"{tutorialMinutes:0.0} min"),
            new($"stage {EarlyStage} within {EarlyDays} days", earlyStage >= EarlyStage, $"stage {earlyStage} on day {EarlyDays}"),
            .. milestones.Select(milestone => Milestone(milestone.Name, FirstDay(days, milestone.IsReached))),
            new($"fewer than {MostIdleDays} days in a row without progress", idle < MostIdleDays, $"{idle} days"),
            new("50-80 % of arena battles won", share is >= LeastWinShare and <= MostWinShare, $"{won}/{won + lost} = {share:P0}"),
            new("median fight 15-60 s", median is >= ShortestMedianFight and <= LongestMedianFight, $"{median:0.0} s"),
            new("no fight over 3 minutes", longest <= LongestFight, $"longest {longest:0.0} s"),
        ];
    }

    /// <summary>
    /// Reaching a milestone before the first allowed day fails just as never reaching it does.
    /// </summary>
    private static Goal Milestone(string name, int? day) => new(
        $"{name} on days {FirstMilestoneDay}-{LastMilestoneDay}",
        day is >= FirstMilestoneDay and <= LastMilestoneDay,
        day is { } reached ? $"day {reached}" : "never");

    /// <summary>The first day, counted from 1, at whose end something held.</summary>
    public static int? FirstDay(IReadOnlyList<Day> days, Func<Day, bool> holds) =>
        days.FirstOrDefault(holds)?.Number;

    /// <summary>
    /// The most days in a row on which neither the nest, nor the campaign, nor the best rank so far moved on. The first
    /// day counts as progress.
    /// </summary>
    public static int LongestIdleStretch(IReadOnlyList<Day> days)
    {
        var (longest, stretch) = (0, 0);
        for (var i = 1; i < days.Count; i++)
        {
            // Winning back a lost rank is no progress: ranks 50, 80, 60 with nest and stage
            // unchanged give a stretch of 2.
            var bestRank = days.Take(i).Min(day => day.Rank);
            var moved = days[i].NestLevel > days[i - 1].NestLevel || days[i].Stage > days[i - 1].Stage || days[i].Rank < bestRank;
            stretch = moved ? 0 : stretch + 1;
            longest = Math.Max(longest, stretch);
        }

        return longest;
    }
}
