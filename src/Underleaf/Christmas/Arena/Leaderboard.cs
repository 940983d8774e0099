namespace Underleaf.Christmas;

/// <summary>One bug's line on the leaderboard. The most experience comes first; of equals, the one refreshed earlier.</summary>
public sealed class LeaderboardUnit(BugBase bug, int refresh)
{
    public string name { get; } = bug.BugName;
    public BugBase bug { get; } = bug;
    public int Score { get; private set; }

    /// <summary>When the score was last set, as a count of refreshes: a later refresh has a larger number.</summary>
    public int lastUpdateScore { get; private set; } = refresh;

    public void SetScore(int score, int refresh) => (Score, lastUpdateScore) = (score, refresh);

    /// <summary>The leaderboard's order.</summary>
    public static int Compare(LeaderboardUnit one, LeaderboardUnit other) => one.Score != other.Score
        ? other.Score.CompareTo(one.Score)
        : one.lastUpdateScore.CompareTo(other.lastUpdateScore);
}

/// <summary>Every bug of the run ranked by experience, and which entries the rows show.</summary>
public sealed class Leaderboard
{
    private static readonly Comparison<LeaderboardUnit> Order = LeaderboardUnit.Compare;

    private int refreshes;

    public List<LeaderboardUnit> leaderboardBugs { get; } = [];

    /// <summary>Takes a bug's score, stamping the entry even when the score has not changed, and sorts.</summary>
    public void Update(BugBase bug)
    {
        var entry = Find(bug);
        if (entry is null)
        {
            leaderboardBugs.Add(entry = new LeaderboardUnit(bug, refreshes));
        }

        entry.SetScore(bug.Score, ++refreshes);
        leaderboardBugs.Sort(Order);
    }

    /// <summary>The 0-based place of a bug, or -1.</summary>
    public int IndexOf(BugBase bug)
    {
        for (var i = 0; i < leaderboardBugs.Count; i++)
        {
            if (leaderboardBugs[i].bug == bug)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// The place whose entry a row shows: the first places in order, except that a player below them takes the last row.
    /// None while there are fewer entries than rows.
    /// </summary>
    public int PlaceInRow(int row, int rows, int playerPlace) =>
        leaderboardBugs.Count < rows ? -1 : playerPlace >= rows && row == rows - 1 ? playerPlace : row;

    private LeaderboardUnit? Find(BugBase bug)
    {
        var place = IndexOf(bug);
        return place < 0 ? null : leaderboardBugs[place];
    }
}
