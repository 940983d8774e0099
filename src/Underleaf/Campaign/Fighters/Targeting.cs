using Underleaf.Design;

namespace Underleaf.Campaign;

/// <summary>How a fighter chooses whom to go for.</summary>
public static class Targeting
{
    /// <summary>With one chance a bug of the favourite class, else with another any general, else anyone.</summary>
    public static Fighter? Pick(List<Fighter> team, BugClass favourite, float favouriteRatio, float generalRatio) =>
        (Rng.Value < favouriteRatio ? PickWhere(team, favourite, isOfClass: true) : null)
        ?? (Rng.Value < generalRatio ? PickWhere(team, BugClass.Minion, isOfClass: false) : null)
        ?? (team.Count > 0 ? team[Rng.Range(0, team.Count)] : null);

    private static Fighter? PickWhere(List<Fighter> team, BugClass type, bool isOfClass)
    {
        Fighter? pick = null;
        var seen = 0;
        foreach (var bug in team)
        {
            // The nth match takes over with a chance of 1 in n, which leaves all of them equally likely.
            if (bug.BugData.BugType == type == isOfClass && Rng.Range(0, ++seen) == 0)
            {
                pick = bug;
            }
        }

        return pick;
    }
}
