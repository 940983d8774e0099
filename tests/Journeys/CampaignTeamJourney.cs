/*
 * Checks how a campaign team is put together: by tap and drag, by the automatic choice, and by
 * loading a saved team again. The tests act through the simulated player's buttons and then look
 * at the live AllyTeams, where generals and minions share one list, and at SavedTeam from the
 * record. ShownPower recomputes the strength by which the automatic team is expected to choose.
 */
using Underleaf.Campaign;
using Underleaf.Design;
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Tests;

public sealed class CampaignTeamJourney
{
    private static CampaignDataSO Battle => CampaignDataSO.Current;

    /// <summary>
    /// Saved slots count from zero while the buttons count from one, so slot-6 is stored as 5.
    /// </summary>
    private static IEnumerable<(BugsEnum, int)> SavedTeam =>
        CampaignData.Load().campaignTeamUp.Select(member => (member.NameItem, member.SlotSpawn));

    [Fact]
    public void BugsArePickedByTapMovedByDragAndStandThereAgainNextTime()
    {
        var player = Player.AtStage(Profile.Early);
        Assert.False(player.CanTap("fight"));
        player.Tap("slot-2");
        player.Wait(1);

        // The second tap on SpinySpider takes it out again and frees slot 1 for ArcherAnt, with
        // TankerAnt in slot 2. The first drag below swaps the two, the second moves the archer to
        // slot 6, and the third misses every slot and changes nothing.
        player.Tap("pick-SpinySpider");
        player.Tap("pick-TankerAnt");
        player.Tap("pick-SpinySpider");
        player.Tap("pick-ArcherAnt");
        player.Wait(1);
        // Two generals with two minions each make six bugs.
        Assert.Equal(2 * (1 + 2), Battle.AllyTeams.Count);
        Assert.Contains($"{ShownPower(BugsEnum.TankerAnt, 3) + ShownPower(BugsEnum.ArcherAnt, 1)}", player.Texts());

        player.Drag(Slot(player, 1), Slot(player, 2));
        player.Drag(Slot(player, 2), Slot(player, 6));
        player.Drag(Slot(player, 1), Slot(player, 1) + new Vector2(0, 200));
        player.Tap("save-team");
        Assert.Equal([(BugsEnum.TankerAnt, 0), (BugsEnum.ArcherAnt, 5)], SavedTeam);
        var archer = Battle.AllyTeams.Single(bug => bug.Name == "ArcherAnt");
        // The minions' centre must move along with their general, or they would wander around the
        // slot it left.
        Assert.All(Battle.AllyTeams.Where(bug => bug.Name == "ArcherAnt_Minion"),
            minion => Assert.Equal(archer.Position, minion.wanderCenterPoint!.centerPoint));

        // Raises the archer to level 4 between the visits, so the reloaded bug must have the HP of
        // table entry 3, not that of its old level.
        Profiles.Bugs([BugsEnum.ArcherAnt], 4);
        GameSceneManager.I.LoadCampaignScene();
        player.WaitForScene(GameSceneManager.CampaignScene);
        var again = Battle.AllyTeams.Single(bug => bug.Name == "ArcherAnt");
        Assert.Equal(Slot(player, 6), Camera.Main!.WorldToCanvas(again.Position));
        Assert.Equal(GameDesign.Bugs.GetBugModel(BugsEnum.ArcherAnt).HP[3], again.BugData.HP);
        Assert.True(player.CanTap("fight"));
    }

    [Fact]
    public void MinionsStandWholeAndClearOfEveryFaceUntilTheFightAndThenRunBehindTheGenerals()
    {
        var player = Player.AtStage(Profile.Mid);
        player.AutoTeamUp();
        var minions = Battle.AllyTeams.OfType<MinionController>().ToList();
        var generals = Battle.AllyTeams.Where(bug => !bug.Body.IsMinion).ToList();
        var generalOrder = generals[0].bugAnimationController.Order;
        Assert.NotEmpty(minions);

        // Once they have found their places. A general's face lies within some 3 units of its middle, and half a minion is 1.6.
        player.Wait(2);
        // Twenty looks, half a second apart, follow the wandering for ten seconds rather than
        // trusting a single moment.
        for (var moment = 0; moment < 20; moment++)
        {
            player.Wait(0.5);
            Assert.All(minions, minion =>
            {
                Assert.True(generals.Min(general => Vector2.Distance(minion.Position, general.Position)) >= 4, $"{minion.Position}");
                // A higher order than the generals' before the fight has to become a lower one
                // once it starts.
                Assert.True(minion.bugAnimationController.Order > generalOrder);
            });
        }

        player.TapWhenReady("fight");
        player.Wait(1);
        Assert.All(minions, minion => Assert.True(minion.bugAnimationController.Order < generalOrder));
    }

    [Fact]
    public void TheAutomaticTeamIsTheStrongestSixWithTankersFirstAndASeventhIsRefused()
    {
        var player = Player.AtStage(Profile.Mid);
        var owned = NewUserData.Cache.BugLevels.Where(bug => bug.Value > 0)
            .OrderByDescending(bug => ShownPower(bug.Key, bug.Value)).Select(bug => bug.Key).ToList();
        player.OpenTeamUp();
        // Picks the eighth strongest bug first, so the automatic choice has to throw it out again.
        player.Tap($"pick-{owned[7]}");
        player.Tap("filter-archer");
        Assert.All(player.Targets().Select(target => target.Node).OfType<CharItemController>(),
            card => Assert.Equal(BugClass.Archer, card.BugStats.Type));

        player.Tap("auto-team");
        player.Tap("filter-all");
        // Six are chosen by now, so tapping the seventh strongest must change nothing.
        player.Tap($"pick-{owned[6]}");
        Assert.Equal(6, player.App.Scenes.FindAll<CharItemController>().Count(card => card.IsSelected));
        player.Tap("save-team");

        var team = SavedTeam.Select(member => member.Item1).ToList();
        // Both sides are sorted, so this checks who is in the team. The order by class is checked
        // separately below.
        Assert.Equal(owned.Take(6).Order(), team.Order());
        var classes = team.Select(bug => GameDesign.Bugs.GetBugModel(bug).Type).ToList();
        Assert.Equal(classes.Order(), classes);
    }

    /// <summary>
    /// The level is used directly as a table index. The division drops the remainder: 100 HP and 13
    /// damage give 165 / 10 = 16.
    /// </summary>
    private static int ShownPower(BugsEnum bug, int level)
    {
        var row = GameDesign.Bugs.GetBugModel(bug);
        return (row.HP[level] + 5 * row.Damage[level]) / 10;
    }

    private static Vector2 Slot(Player player, int number) =>
        player.Targets().Single(target => target.Name == $"slot-{number}").Point;
}
