/*
 * Captures the offline earnings offer by sending a player away and waiting out the loading until
 * "No thanks" shows.
 */
namespace Underleaf.Playtest;

public sealed class OfflinePage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        var player = Player.InColony(Profile.Mid);
        player.Away(45);
        player.WaitForLoading();
        player.Until("No thanks");
        gallery.Add("offline-earnings", player);
    }
}
