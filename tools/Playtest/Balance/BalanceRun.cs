using Underleaf.Records;

namespace Underleaf.Playtest;

/// <summary>
/// Plays a new game for some days, three visits of ten minutes a day, and prints the colony's progress a day a line
/// and then each goal of the balance with whether it holds.
/// </summary>
public sealed class BalanceRun(int seed, int days, TextWriter output)
{
    private const double VisitMinutes = 10;

    /// <summary>When the visits of a day begin, in hours after midnight.</summary>
    private static readonly ImmutableArray<double> VisitHours = [9, 14, 20];

    private readonly Diary diary = new();

    /// <returns>Whether every goal holds.</returns>
    public bool Run()
    {
        var player = new Player(Profile.Fresh, seed: seed) { ForgivesLostTaps = true };
        var bot = new Bot(player, diary);
        bot.LearnTheGame();
        output.WriteLine($"tutorial {diary.TutorialMinutes:0.0} min");
        output.WriteLine(" day nest stage  rank trophies  won lost revived fight s   gems  larvae bugs top-6 stages-lost defences raids");
        for (var day = 0; day < days; day++)
        {
            foreach (var hour in VisitHours)
            {
                var start = Player.FirstDay.Date.AddDays(day).AddHours(hour);
                var wait = (start - player.Clock.GetUtcNow().UtcDateTime).TotalMinutes;
                if (wait > 0)
                {
                    player.Away(wait);
                }

                bot.Visit(VisitMinutes);
            }

            Print(EndDay());
        }

        var goals = Goals.Judge(diary.TutorialMinutes, diary.Days);
        foreach (var goal in goals)
        {
            output.WriteLine($"{(goal.Holds ? "pass" : "FAIL")}  {goal.Name}: {goal.Measured}");
        }

        return goals.TrueForAll(goal => goal.Holds);
    }

    private Day EndDay()
    {
        var user = NewUserData.Cache;
        var levels = user.BugLevels.Values.Where(level => level > 0).ToList();
        return diary.EndDay(user.level, CampaignData.Cache.currentLevel, user.rank, user.trophy, user.gemNum, user.larvalNum, levels);
    }

    private void Print(Day day) => output.WriteLine(
        $"{day.Number,4} {day.NestLevel,4} {day.Stage,5} {day.Rank,5} {day.Trophies,8} {day.Won,4} {day.Lost,4} {day.Revived,7} "
        + $"{(day.MedianFight is { } median ? $"{median,8:0.0}" : "       -")} {day.Gems,6} {day.Larvae,7} {day.Bugs,4} {day.TopLevels,5:0.0} "
        + $"{day.StagesLost,11} {day.Defences,8} {day.Raids,5}");
}
