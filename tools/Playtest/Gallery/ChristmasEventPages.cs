/*
 * Photographs the Christmas event popup with set balances, then without free turns, and last the
 * pack seen once the popup is closed.
 */
using Underleaf.Christmas;
using Underleaf.Records;

namespace Underleaf.Playtest;

public sealed class ChristmasEventPages : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        var player = Player.InColony(Profile.Mid);
        var record = WeeklyEventData.Load();
        (record.weeklyEventCandy, record.smallGemItemLeft, record.bigGemItemLeft) = (1240, 2, 0);
        record.Save();
        player.Tap("christmas");
        player.Wait(1);
        gallery.Add("christmas-event", player);

        record.freePlayTurns = 0;
        record.Save();
        // The popup is already open while the record changes, so it is told to redraw itself.
        ChristmasPopup.I.UpdateUI();
        player.Wait(0.1);
        gallery.Add("christmas-event-no-turns", player);

        player.Tap("close");
        player.Wait(0.3);
        gallery.Add("christmas-pack", player);
    }
}
