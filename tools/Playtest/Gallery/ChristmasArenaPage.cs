/*
 * Plays one Christmas arena run from start to result, steering for food between pictures and
 * topping up the bug's experience where the run falls short.
 */
using Underleaf.Christmas;

namespace Underleaf.Playtest;

public sealed class ChristmasArenaPage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        var player = Player.InArena();
        gallery.Add("christmas-arena-start", player);
        player.Tap("start");
        player.Steer(Player.TowardFood, 6);
        gallery.Add("christmas-arena-level-1", player);
        player.Steer(() => Vector2.UnitY, 10);
        gallery.Add("christmas-arena-edge", player);
        player.Tap("surrender");
        gallery.Add("christmas-arena-pause", player);
        player.Tap("resume");

        // A good run reaches the level near its end; the pauses for the pictures above cost it some, which it is given.
        var bug = GameIOManager.Instance.BugManager.Player!;
        // Stops as soon as Level reads 7, and after 30 steers at the latest, so a run that finds
        // little food still moves on.
        for (var steered = 0; bug.Level < 7 && steered < 30; steered++)
        {
            player.Steer(Player.TowardFood, 1);
        }

        // Skipped if the steering was enough; otherwise it ends only because UpdateLevel raises
        // Level.
        while (bug.Level < 7)
        {
            bug.UpdateLevel(BugBase.ExpPerLevel);
        }

        player.Steer(Player.TowardFood, 1);

        gallery.Add("christmas-arena-level-8", player);
        player.Until("Candy won", 90);
        player.Wait(8);
        gallery.Add("christmas-result", player);
    }
}
