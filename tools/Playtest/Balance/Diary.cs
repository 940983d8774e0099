namespace Underleaf.Playtest;

/// <summary>Where the colony stood at the end of a day.</summary>
/// <param name="Rank">The arena rank; a smaller number is better.</param>
/// <param name="FightSeconds">The lengths of the day's arena battles.</param>
public sealed record Day(
    int Number, int NestLevel, int Stage, int Rank, long Trophies, int Won, int Lost, IReadOnlyList<double> FightSeconds,
    int Revived, long Gems, long Larvae, int Bugs, double TopLevels, int StagesLost, int Defences, int Raids)
{
    public double? MedianFight => Diary.Median(FightSeconds);
}

/// <summary>What the bot notes while it plays: the tutorial's length, each fight, and a line at the end of each day.</summary>
public sealed class Diary
{
    /// <summary>The most bugs in a campaign team: the day's line gives their mean level.</summary>
    private const int TeamSize = 6;

    private readonly List<double> fights = [];
    private int won;
    private int lost;
    private int revived;
    private int stagesLost;
    private int defences;
    private int raids;

    public double TutorialMinutes { get; set; }
    public List<Day> Days { get; } = [];

    public void Fought(bool isWin, double seconds)
    {
        fights.Add(seconds);
        _ = isWin ? won++ : lost++;
    }

    /// <summary>Notes a battle that was lost and fought on for an ad.</summary>
    public void Revived() => revived++;

    public void Staged(bool isWin) => stagesLost += isWin ? 0 : 1;

    public void Defended() => defences++;

    public void Raided() => raids++;

    /// <summary>Closes the day with the colony as it stands, and starts counting the next.</summary>
    /// <param name="bugLevels">The level of each bug that the player owns.</param>
    public Day EndDay(int nestLevel, int stage, int rank, long trophies, long gems, long larvae, IReadOnlyList<int> bugLevels)
    {
        var top = bugLevels.OrderDescending().Take(TeamSize).DefaultIfEmpty(0).Average();
        var day = new Day(
            Days.Count + 1, nestLevel, stage, rank, trophies, won, lost, [.. fights], revived, gems, larvae, bugLevels.Count, top, stagesLost, defences, raids);
        Days.Add(day);
        fights.Clear();
        won = lost = revived = stagesLost = defences = raids = 0;
        return day;
    }

    public static double? Median(IReadOnlyList<double> values)
    {
        if (values.Count == 0)
        {
            return null;
        }

        var sorted = values.Order().ToList();
        var middle = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }
}
