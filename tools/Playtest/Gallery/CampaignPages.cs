/*
 * Photographs the campaign from the world map and sandbox through a won fight, a lost one and the
 * tutorial. Each page makes its own player with its own profile and progress, so the pages do not
 * build on one another. Within a page the steps form one continuous session: a tap works on the
 * screen that the step before left open, so moving or removing one changes what the later pictures
 * show.
 */
using Underleaf.Campaign;
using Underleaf.Design;
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Playtest;

public sealed class CampaignMapPage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        var player = Player.InColony(Profile.Mid, () => Profiles.Campaign(stagesWon: 57));
        player.Tap("campaign");
        player.Tap("world-map");
        gallery.Add("campaign-world-map", player);
        player.Tap("land-2");
        // Time has to pass before the idle reward is opened; moving the player's clock gives it 85
        // minutes without playing through them.
        player.Clock.Jump(TimeSpan.FromMinutes(85));
        gallery.Add("campaign-stage-list", player);
        player.Tap("idle-reward");
        gallery.Add("campaign-idle-reward", player);
        player.Tap("close");

        player.Tap("sandbox");
        player.WaitForScene(GameSceneManager.CreativeScene);
        gallery.Add("campaign-sandbox", player);
        player.Tap("edit-enemy");
        player.Tap("enemy-slot-2");
        gallery.Add("campaign-sandbox-list", player);
        player.Tap("option-SpikeBeetle");
        gallery.Add("campaign-sandbox-editor", player);
    }
}

public sealed class CampaignWinPage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        var player = Player.AtStage(Profile.Mid);
        player.OpenTeamUp();
        player.Tap("auto-team");
        player.Wait(1);
        gallery.Add("campaign-team-up", player);
        player.Tap("save-team");
        player.Wait(2);
        gallery.Add("campaign-versus", player);
        player.Tap("settings");
        player.Wait(0.5);
        gallery.Add("campaign-settings", player);
        player.Tap("settings");
        player.Wait(0.5);
        player.Tap("fight");
        var battle = CampaignDataSO.Current;
        // Asks for a card directly, so that the "Cards found!" screen awaited below does not hang
        // on what the fight happens to yield. It needs the battle to be set up, as GenerateCard
        // may be null and is called without a check.
        battle.GenerateCard!(battle.EnemyTeams[0], new BugItemModel { NameItem = BugsEnum.Mantis, Level = 7 });
        player.Wait(2.4);
        gallery.Add("campaign-fight", player);
        player.Tap("freeze");
        player.Wait(1.5);
        gallery.Add("campaign-freeze", player);
        player.Tap("surrender");
        gallery.Add("campaign-surrender", player);
        // The fight must go on, as the cards and the victory are shown only once it has ended.
        player.Tap("cancel-surrender");
        player.Until("Cards found!", 120);
        player.Wait(0.5);
        gallery.Add("campaign-cards", player);
        player.Tap("no-thanks");
        gallery.Add("campaign-victory", player);
    }
}

public sealed class CampaignLossPage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        // With 69 stages won the next is 70, a boss stage. The defeat comes from the Early
        // profile's team losing there, so a stronger profile could change the last picture.
        var player = Player.AtStage(Profile.Early, () => Profiles.Campaign(stagesWon: 69));
        player.AutoTeamUp();
        player.Wait(1);
        gallery.Add("campaign-versus-boss", player);
        player.Tap("fight");
        player.FightToTheEnd();
        gallery.Add("campaign-defeat", player);
    }
}

public sealed class CampaignTutorialPage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        // Made with the constructor and not with a helper such as InColony, so the page waits for
        // loading itself before its first tap.
        var player = new Player(Profile.Early, () =>
        {
            Profiles.Campaign(stagesWon: 0);
            var user = NewUserData.Load();
            user.tutorialStep = TutorialSteps.Campaign;
            user.Save();
        });
        player.WaitForLoading();
        player.TapWhenReady("campaign");
        gallery.Add("campaign-tutorial-map", player);
        player.Tap("land-1");
        gallery.Add("campaign-tutorial-stage", player);
        player.Tap("stage-1");
        player.WaitForScene(GameSceneManager.CampaignScene);
        gallery.Add("campaign-tutorial-team", player);
    }
}
