using Underleaf.Battles;
using Underleaf.Services;

namespace Underleaf.Playtest;

/// <summary>Goes from the colony through every scene and back: an arena battle, a campaign fight and the sandbox.</summary>
internal static class Tour
{
    public static void RoundTrip(Player player)
    {
        player.EnterArena();
        player.Tap("fight");
        player.Wait(1);
        BattleArenaPage.Rout(AntBattleManager.I.enemyAnts);
        player.LeaveBattle();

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
    }

    private static void BackToColony(Player player)
    {
        GameSceneManager.I.LoadMainScene();
        player.WaitForScene(GameSceneManager.MainScene);
        player.WaitForColony();
        player.ClosePopups();
    }
}
