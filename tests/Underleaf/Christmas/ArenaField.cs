using Underleaf.Christmas;

namespace Underleaf.Tests;

/// <summary>The Christmas arena, reached by a free turn, with a hand for the tests to arrange its bugs.</summary>
internal sealed class ArenaField
{
    public ArenaField(int seed = 1) => Player = Player.InArena(seed: seed);

    public Player Player { get; }
    public GameIOManager Game => GameIOManager.Instance;
    public PlayerController Me => Game.BugManager.Player!;

    public BugAI Rival(int index = 0) => Game.BugManager.AIBugs.OfType<BugAI>().ElementAt(index);

    /// <summary>Starts the run with no food under the player's bug, so that only what a test does scores.</summary>
    public void Start()
    {
        ClearFood(Me.Position);
        Player.Tap("start");
    }

    public static void Grow(BugBase bug, int levels)
    {
        for (var i = 0; i < levels; i++)
        {
            bug.UpdateLevel(BugBase.ExpPerLevel);
        }
    }

    /// <summary>Keeps one bug on another, frame after frame.</summary>
    public void Touch(BugBase bug, Node other, double seconds)
    {
        for (var waited = 0.0; waited < seconds; waited += 0.02)
        {
            bug.Position = other.Position;
            Player.Frame();
        }
    }

    /// <summary>Takes a bug well away from every other bug, and the food near it away.</summary>
    public void Isolate(BugBase bug, Vector2 spot)
    {
        bug.Position = spot;
        foreach (var other in Game.BugManager.AIBugs)
        {
            // Far enough that none can walk back into the contact during a test and start its count again.
            if (other != bug && Vector2.Distance(other.Position, spot) < 150)
            {
                other.Position = spot + new Vector2(10_000, 0);
            }
        }

        ClearFood(spot);
    }

    /// <summary>Moves the food off the field rather than hiding it, since a hidden food comes back at a random spot.</summary>
    public void ClearFood(Vector2 spot, Food? keep = null)
    {
        foreach (var food in Game.FoodManager.currentItems)
        {
            if (food != keep && Vector2.Distance(food.Position, spot) < 15)
            {
                food.Position += new Vector2(10_000, 0);
            }
        }
    }
}
