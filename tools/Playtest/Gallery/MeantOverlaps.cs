using System.Collections.Immutable;

namespace Underleaf.Playtest;

/// <summary>The overlaps that the screens mean to have, each with its reason. The layout check allows these and no others.</summary>
public static class MeantOverlaps
{
    private static readonly ImmutableArray<(string One, string Other, string Why)> Allowed =
    [
        ("GeneralAnt", Anything, "Bugs walk all over the map, and so under the screen's panels too, with their levels over them."),
        ("ArcherBug", Anything, "Bugs walk all over the map, and so under the screen's panels too, with their levels over them."),
        ("LevelLabel", Anything, "A Christmas arena bug's level floats over it wherever it roams, under the leaderboard too."),
        ("FoodFx", Anything, "The food that a worker brings home rises from wherever the nest is on the screen."),
        (Dropdown.ListName, Anything, "An open drop-down list lies over what is below it, and a tap anywhere else closes it."),
        ("joystick", Anything, "The Christmas arena's joystick is the whole arena: its pad comes to wherever the thumb lands."),
    ];

    /// <summary>Whether two widgets may overlap: a widget matches a name that it or one round it has.</summary>
    public static bool Allow(Node one, Node other)
    {
        foreach (var (first, second, _) in Allowed)
        {
            if (Holds(one, first) && Holds(other, second) || Holds(one, second) && Holds(other, first))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Stands for any widget at all.</summary>
    private const string Anything = "*";

    private static bool Holds(Node node, string name)
    {
        if (name == Anything)
        {
            return true;
        }

        for (Node? holder = node; holder is not null; holder = holder.Parent)
        {
            if (holder.Name == name)
            {
                return true;
            }
        }

        return false;
    }
}
