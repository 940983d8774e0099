/*
 * Builds one node tree for both the campaign battle and the sandbox. The two battle controllers
 * and the screen receive the same channels and panel objects, which link them. The sandbox differs
 * by the flag given to CampaignManager and by an EnemySelect made from the team battle's
 * EnemySpawnTeam, so that battle is constructed before the screen.
 */
using Underleaf.Campaign;

namespace Underleaf.Scenes;

/// <summary>A campaign battle, or the sandbox: the same field with an editor for the enemy's team.</summary>
public static class CampaignScene
{
    public static Node BuildStage() => Build(isSandbox: false);

    public static Node BuildSandbox() => Build(isSandbox: true);

    private static Node Build(bool isSandbox)
    {
        var channels = new CampaignChannels();
        var vsPanel = new VSPanelController();
        var teamBattle = new LevelGamePlayController(channels, vsPanel);
        var bossBattle = new BossGamePlayController(channels, vsPanel);
        var screen = new CampaignUIController(channels, vsPanel, isSandbox ? new EnemySelect(teamBattle.EnemySpawnTeam) : null);
        return new Node(
            new CampaignManager(teamBattle, bossBattle, screen, isSandbox),
            new CameraCamapaignManager(),
            new BackgroundCampaignController(),
            new TombManager(),
            teamBattle,
            bossBattle,
            new Canvas(0, screen));
    }
}
