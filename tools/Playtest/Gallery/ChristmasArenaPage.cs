using Underleaf.BugIO;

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
        var bug = GameIOManager.Instance.BugManager.Player!;
        while (bug.Level < 7 && !GameIOManager.Instance.IsEndGame)
        {
            player.Steer(Player.TowardFood, 1);
        }

        gallery.Add("christmas-arena-level-8", player);
        player.Steer(() => Vector2.UnitY, 10);
        gallery.Add("christmas-arena-edge", player);
        player.Tap("surrender");
        gallery.Add("christmas-arena-pause", player);
        player.Tap("resume");
        player.Until("Candy won", 90);
        player.Wait(8);
        gallery.Add("christmas-result", player);
    }
}
