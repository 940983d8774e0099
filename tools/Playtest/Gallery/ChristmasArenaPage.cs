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
        player.Steer(Player.TowardFood, 75);
        gallery.Add($"christmas-arena-level-{GameIOManager.Instance.BugManager.Player!.Level + 1}", player);
        player.Tap("surrender");
        gallery.Add("christmas-arena-pause", player);
        player.Tap("resume");
        player.Until("Candy won", 30);
        player.Wait(8);
        gallery.Add("christmas-result", player);
    }
}
