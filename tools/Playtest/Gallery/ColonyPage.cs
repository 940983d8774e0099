/*
 * Photographs the colony at three stages of progress, each after it has been left to work for a
 * while, and then a far corner of the largest.
 */
using Underleaf.Records;

namespace Underleaf.Playtest;

public sealed class ColonyPage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        gallery.Add("colony-1", AtWork(Player.InColony(Profile.Early, BackToLevelOne)));
        gallery.Add("colony-5", AtWork(Player.InColony(Profile.Mid)));

        var late = AtWork(Player.InColony(Profile.Late));
        gallery.Add("colony-10", late);
        late.Drag(new(250, -300), new(-250, 400));
        late.Wheel(-10);
        late.Drag(new(250, -300), new(-250, 400));
        // Dragging and zooming have moved the view, so the layout check leaves out the things of
        // the world.
        gallery.Add("colony-corner", late, panned: true);
    }

    private static void BackToLevelOne()
    {
        NewUserData.Cache.level = 1;
        NewUserData.Cache.Save();
    }

    /// <summary>
    /// Popups are closed after the wait, so that one which opened meanwhile is gone too.
    /// </summary>
    private static Player AtWork(Player player)
    {
        player.Wait(25);
        player.ClosePopups();
        return player;
    }
}
