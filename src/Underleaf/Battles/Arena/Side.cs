using Underleaf.Colony;
using Underleaf.Design;

namespace Underleaf.Battles;

/// <summary>The living fighters of one side, kept so that drawing a target costs the same in an army of any size.</summary>
public sealed class Side
{
    private const float PreferenceChance = 0.3f;

    private readonly List<Ant> all = [];
    private readonly List<Ant> tankers = [];
    private readonly List<Ant> archers = [];

    public int Count => all.Count;
    public IReadOnlyList<Ant> Ants => all;

    public void Add(Ant ant)
    {
        all.Add(ant);
        ListOf(ant.BugClass)?.Add(ant);
    }

    public void Remove(Ant ant)
    {
        all.Remove(ant);
        ListOf(ant.BugClass)?.Remove(ant);
    }

    public void Reset(IEnumerable<Ant> ants)
    {
        all.Clear();
        tankers.Clear();
        archers.Clear();
        foreach (var ant in ants)
        {
            Add(ant);
        }
    }

    public void StartBattling() => all.ForEach(static ant => ant.State = AntState.Battling);

    /// <summary>Any of them; but now and then an assassin goes for an archer, and everyone else for a tanker.</summary>
    public Ant? TargetFor(BugClass attacker)
    {
        var preferred = attacker == BugClass.Assassin ? archers : tankers;
        return AnyOf(Rng.Value < PreferenceChance && preferred.Count > 0 ? preferred : all);
    }

    public Ant? Any() => AnyOf(all);

    private static Ant? AnyOf(List<Ant> ants) => ants.Count == 0 ? null : ants[Rng.Range(0, ants.Count)];

    private List<Ant>? ListOf(BugClass bugClass) => bugClass switch
    {
        BugClass.Tanker => tankers,
        BugClass.Archer => archers,
        _ => null,
    };
}
