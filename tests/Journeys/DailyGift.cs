using Underleaf.Records;

namespace Underleaf.Tests;

/// <summary>A colony whose first daily gift has just been claimed and stands on the screen, waiting to be collected.</summary>
internal static class DailyGift
{
    public static Player Shown()
    {
        var player = Player.InColony(Profile.Early, () =>
        {
            var user = NewUserData.Load();
            (user.currentDailyNumber, user.LastTimeClaimDaily) = ("0,0", default);
            user.Save();
        });
        player.ClosePopups();
        player.Tap("daily");
        player.Tap("claim-daily");
        player.Until(() => player.CanTap("collect-reward"));
        return player;
    }
}
