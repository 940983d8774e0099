using Underleaf.Battles;
using Underleaf.MainScreen;
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Playtest;

/// <summary>
/// Goes from the colony through every scene and back: every popup of the main screen, an arena battle, a defence and a
/// raid while the day allows them, a campaign boss, the sandbox and the Christmas arena.
/// </summary>
internal static class Tour
{
    private const double Glance = 0.6;

    public static void RoundTrip(Player player)
    {
        Popups(player);

        player.EnterArena();
        player.Tap("fight");
        player.Wait(1);
        BattleArenaPage.Rout(AntBattleManager.I.enemyAnts);
        player.LeaveBattle();

        Defence(player);
        Raid(player);

        // Every tenth stage is a boss's.
        var campaign = CampaignData.Load();
        campaign.currentLevel = campaign.currentLevel / 10 * 10 + 9;
        campaign.Save();
        GameSceneManager.I.LoadCampaignScene();
        player.WaitForScene(GameSceneManager.CampaignScene);
        player.AutoTeamUp();
        player.TapWhenReady("fight");
        player.Wait(3);
        BackToColony(player);

        GameSceneManager.I.LoadCreativeScene();
        player.WaitForScene(GameSceneManager.CreativeScene);
        player.Wait(1);
        BackToColony(player);

        GameSceneManager.I.LoadChristmasScene();
        player.WaitForScene(GameSceneManager.EventScene);
        player.TapWhenReady("start");
        player.Wait(3);
        BackToColony(player);
    }

    private static void Popups(Player player)
    {
        var popups = UIMainManager.I;
        foreach (var show in (ReadOnlySpan<Action>)[popups.ShowShopUI, popups.ShowBugCardPopup, popups.ShowGachaUI,
            popups.ShowWorldMapPopup, popups.ShowLevelSelectPopup, popups.ShowArenaPopup, popups.ShowLuckyWheelReward,
            popups.ShowDailyReward, popups.ShowChristmasPopup, popups.ShowChristmasPackPopup, popups.ShowRemoveAdsPopup,
            popups.ShowNestPopup, popups.ShowAvatarSelector, popups.ShowOfflineResourcePopup])
        {
            show();
            player.Wait(Glance);
            player.ClosePopups();
        }
    }

    /// <summary>An attack on the colony, given up at once, when the day has one left.</summary>
    private static void Defence(Player player)
    {
        player.Console("SkipTime");
        player.Wait(2);
        if (!player.CanTap("defend"))
        {
            player.ClosePopups();
            return;
        }

        player.Tap("defend");
        player.TapWhenReady("fight", seconds: 15);
        player.Tap("surrender");
        player.TapWhenReady("confirm-surrender");
        player.LeaveBattle("return");
    }

    /// <summary>A rare bug on a mine, driven off, when the day has one left.</summary>
    private static void Raid(Player player)
    {
        player.Console("Invasion");
        player.Wait(1);
        if (RareBugAttackManager.I.AttackRareBug is not { } raider || !player.CanTap("raid-attack"))
        {
            player.ClosePopups();
            return;
        }

        raider.SetDamageHP(1, 1);
        player.TapWhenReady("raid-attack");
        player.Until("has been driven off!", 60);
        player.TapWhenReady("claim");
        player.DismissAds();
        player.Wait(1.5);
    }

    private static void BackToColony(Player player)
    {
        GameSceneManager.I.LoadMainScene();
        player.WaitForScene(GameSceneManager.MainScene);
        player.WaitForColony();
        player.ClosePopups();
    }
}
