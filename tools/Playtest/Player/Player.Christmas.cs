using Underleaf.Christmas;
using Underleaf.Services;

namespace Underleaf.Playtest;

public sealed partial class Player
{
    /// <summary>Seconds at a time for which the steering bot keeps to one direction.</summary>
    private const double SteerGlance = 0.1;

    /// <summary>
    /// A player in the Christmas arena, before the start, who came there from the colony's event opener and the event's
    /// Play, on a free turn.
    /// </summary>
    public static Player InArena(Profile profile = Profile.Mid, Action? prepare = null, int seed = 1)
    {
        var player = InColony(profile, prepare, seed);
        player.Tap("christmas");
        player.PlayChristmas();
        return player;
    }

    /// <summary>Presses the event's Play, or the result's Try Again, on a free turn, and waits for the arena.</summary>
    public void PlayChristmas(string button = "play")
    {
        TapWhenReady(button);
        WaitForScene(GameSceneManager.EventScene);
    }

    /// <summary>Where the arena's joystick rests, on the canvas.</summary>
    public Vector2 StickRest => ((Widget)Active<Joystick>().Single().Children[0]).Position;

    /// <summary>
    /// Holds the joystick for a while, pulled every glance towards what <paramref name="steer"/> says, and lets go; a zero
    /// direction leaves the stick in the middle.
    /// </summary>
    public void Steer(Func<Vector2> steer, double seconds)
    {
        var rest = StickRest;
        PointerDown(rest);
        for (var waited = 0.0; waited < seconds && !GameIOManager.Instance.IsEndGame; waited += SteerGlance)
        {
            App.Input.PointerMove(rest + steer() * 140);
            Wait(SteerGlance);
        }

        PointerUp(rest);
    }

    /// <summary>
    /// A bot's idea of good steering: towards the nearest sweet, and away from any bigger bug that comes close.
    /// It reads the field as a player sees it.
    /// </summary>
    public static Vector2 TowardFood()
    {
        var game = GameIOManager.Instance;
        var me = game.BugManager.Player!;
        var food = game.FoodManager.currentItems
            .Where(item => item.ActiveInScene)
            .MinBy(item => Vector2.DistanceSquared(item.Position, me.Position));
        var heading = food is null ? -me.Position.Normalized() : (food.Position - me.Position).Normalized();
        foreach (var rival in game.BugManager.AIBugs)
        {
            var away = me.Position - rival.Position;
            if (rival != me && rival.ActiveInScene && !rival.isDead && rival.Level > me.Level && away.Length() < 30)
            {
                heading += 2 * away.Normalized();
            }
        }

        return heading.Normalized();
    }
}
