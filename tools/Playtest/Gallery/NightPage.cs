/*
 * Captures the night, the full-screen ad that follows and the view once it is dismissed, all in
 * one run, so each shot depends on the waits before it.
 */
using Underleaf.Services;

namespace Underleaf.Playtest;

public sealed class NightPage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        var player = Player.InColony(
            Profile.Mid, () => App.Current.Files.Write(RemoteConfig.FileName, """{"day_duration": 20}"""u8));
        player.Until("00:02", 60);
        gallery.Add("night", player);
        player.Until(() => player.CanTap("close-ad"));
        gallery.Add("ad-interstitial", player);
        player.DismissAds();
        player.Wait(0.4);
        gallery.Add("night-dawn", player);
    }
}
