/*
 * Captures the loading screen, three kinds of ad and the developer console in a single run from a
 * fresh start.
 */
using Underleaf.Services;

namespace Underleaf.Playtest;

public sealed class ServicesPage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        var player = new Player(Profile.Mid);
        player.Until("80%");
        gallery.Add("loading", player);
        player.Until(() => player.CanTap("close-ad"));
        gallery.Add("ad-app-open", player);
        player.ClosePopups();
        gallery.Add("ad-banner", player);

        AdsManager.I.ShowRewardedAd(null, RewardLogWhy.gem_pack);
        player.Wait(1.5);
        gallery.Add("ad-rewarded", player);
        player.WatchAd();

        player.Console("Gem 500");
        player.Console("Gold 5");
        // The keys are pressed one by one because Console would also send the line and close the
        // console before the shot.
        player.Press(Key.Backquote);
        player.Type("Rice 1000");
        gallery.Add("console", player);
    }
}
