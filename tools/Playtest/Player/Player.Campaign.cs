using Underleaf.Services;

namespace Underleaf.Playtest;

public sealed partial class Player
{
    /// <summary>A player before the next campaign stage, who has come there by the short way.</summary>
    public static Player AtStage(Profile profile, Action? prepare = null, int seed = 1)
    {
        var player = InColony(profile, prepare, seed);
        GameSceneManager.I.LoadCampaignScene();
        player.WaitForScene(GameSceneManager.CampaignScene);
        return player;
    }

    /// <summary>Sits through a change of scene that has begun, and any ad in it.</summary>
    public void WaitForScene(string scene)
    {
        Until(() => !GameSceneManager.I.LoadingManager.IsCovering || Time.Suspended, 10, "the curtain");
        DismissAds();
        Until(() => !GameSceneManager.I.LoadingManager.IsCovering && App.Scenes.CurrentName == scene, 10, scene);
    }

    /// <summary>Opens the campaign's team-up panel and waits for its buttons and for the slots.</summary>
    public void OpenTeamUp()
    {
        TapWhenReady("team-up");
        Wait(1);
    }

    /// <summary>Fields the automatic team and saves it.</summary>
    public void AutoTeamUp()
    {
        OpenTeamUp();
        TapWhenReady("auto-team");
        Tap("save-team");
        Wait(1);
    }

    /// <summary>Waits for the end of a campaign fight and passes up any dropped cards.</summary>
    /// <returns>Whether it was won.</returns>
    public bool FightToTheEnd(double seconds = 240)
    {
        Until(() => Sees("Victory") || Sees("Defeat") || Sees("Cards found!"), seconds, "the end of the fight");
        Wait(Settle);
        if (Sees("Cards found!"))
        {
            TapWhenReady("no-thanks");
        }

        return Sees("Victory");
    }
}
