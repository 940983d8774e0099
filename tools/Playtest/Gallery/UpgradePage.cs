/*
 * Captures an upgrade of a mine and of the nest through the same purchase steps, with an extra
 * shot of the nest's panel before its resources are topped up.
 */
using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Playtest;

public sealed class UpgradePage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        var player = Player.InColony(Profile.Mid);
        player.Tap("rice-mine-1");
        Buy("mine", gallery, player);

        player.Tap("nest-mound");
        gallery.Add("upgrade-nest-short", player);
        var user = NewUserData.Load();
        // Both resources are set to exactly what the next level asks, so that the purchase can go
        // through.
        user.RiceNum = user.WeedNum = LevelStatSheet.Get(user.level + 1).eachResourceRequired;
        user.Save();
        Buy("nest", gallery, player);
    }

    /// <summary>
    /// Expects the upgrade panel to be open already.
    /// </summary>
    private static void Buy(string name, Gallery gallery, Player player)
    {
        gallery.Add($"upgrade-{name}", player);
        player.Tap("upgrade");
        player.Wait(1.2);
        gallery.Add($"upgrade-{name}-bought", player);
        player.Tap("done");
        gallery.Add($"upgrade-{name}-grown", player, panned: true);
        player.Wait(1);
    }
}
