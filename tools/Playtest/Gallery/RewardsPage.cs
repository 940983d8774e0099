/*
 * Captures the daily reward before, during and after its claim, then the lucky wheel before and
 * after a spin. One player goes through both, so the first popup is closed before the second
 * opens.
 */
using Underleaf.MainScreen;
using Underleaf.Records;

namespace Underleaf.Playtest;

public sealed class RewardsPage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        var player = Player.InColony(Profile.Mid, () =>
        {
            var user = NewUserData.Load();
            (user.currentDailyNumber, user.lastTimeClaimDaily) = ("3,1", 0);
            user.Save();
        });
        UIMainManager.I.ShowDailyReward();
        player.Wait(0.3);
        gallery.Add("daily-reward", player);
        player.Tap("claim-daily");
        player.Wait(0.3);
        gallery.Add("reward", player);
        player.Tap("collect-reward");
        gallery.Add("daily-reward-claimed", player);
        player.Tap("close");

        UIMainManager.I.ShowLuckyWheelReward();
        player.Wait(0.3);
        gallery.Add("lucky-wheel", player);
        player.Tap("spin");
        // The wait has to outlast the spin, or the shot would catch the wheel still turning.
        player.Wait(4.3);
        gallery.Add("lucky-wheel-stopped", player);
    }
}
