/*
 * Walks the campaign's surroundings through a simulated player, starting mostly from the stage
 * list, which AtStageList opens in the colony. WinAndGoOn plays the last stage of a land and
 * returns to the main scene, where the map and the lands are checked. The idle reward tests move
 * the stored claim time with SetLastClaim instead of waiting. The lesson and sandbox tests use
 * local functions for the steps they repeat, and compare the records before and after to see what
 * a fight may change.
 */
using Underleaf.Campaign;
using Underleaf.Design;
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Tests;

/// <summary>The ways into and out of the campaign: map, stage list, idle reward, first lesson and sandbox.</summary>
public sealed class CampaignRoadJourney
{
    [Fact]
    public void TheFiftiethStageLeadsThroughTheWorldMapIntoTheSecondLand()
    {
        var player = AtStageList(Profile.Late, stagesWon: 49);
        // A stage already won cannot be entered again from the list, so stage 50 is the only way
        // on.
        Assert.False(player.CanTap("stage-49"));
        WinAndGoOn(player, "stage-50");

        // The finished first land and the unreached third are both closed, which leaves the second
        // as the one land to enter.
        Assert.False(player.CanTap("land-1") || player.CanTap("land-3"));
        player.Tap("land-2");
        Assert.False(player.CanTap("stage-52"));
        player.Tap("stage-51");
        player.WaitForScene(GameSceneManager.CampaignScene);

        // Each land has 50 stages, so stage 51 is map index 1, level index 0. The slots are
        // compared in order, not just by content.
        var expected = GameDesign.WorldMaps.Maps[1].GetLevelCampaignData(0).EnemyTeams.Select(entry => entry.BugsEnum);
        var slots = player.App.Scenes.Root.Find<EnemySpawnTeamController>()!.SpawnSlot;
        Assert.Equal(expected, slots.Select(slot => slot.BugItem.NameItem));
    }

    [Fact]
    public void AfterTheHundredthStageTheSecondLandsStagesStayOpenAndTheThirdIsComingSoon()
    {
        var player = AtStageList(Profile.Late, stagesWon: 99);
        WinAndGoOn(player, "stage-100");

        Assert.Equal((100, "2,0"), (CampaignData.Load().currentLevel, CampaignData.Cache.worldMapStatus));
        Assert.True(player.Sees("Mossy Woods") && player.CanTap("idle-reward"), player.Look());
        // With both lands won, the page of the second land stays usable but offers no stage
        // button.
        Assert.DoesNotContain(player.Targets(), target => target.Name.StartsWith("stage-", StringComparison.Ordinal));
        player.Tap("world-map");
        player.Tap("land-3");
        Assert.True(player.Sees("Coming Soon!"));
        player.ClosePopups();
        // The toast and the map must both be off the popup count, or the main screen would still
        // be taken as covered.
        Assert.Equal(0, MainScreen.UIMainManager.I.PopupShowCount);

        player.Tap("campaign");
        player.Tap("sandbox");
        player.WaitForScene(GameSceneManager.CreativeScene);
    }

    /// <summary>
    /// The stage list and the world map each close the other once they are in. Turning back or closing the map before that
    /// must leave a page, or the main screen, that can be used.
    /// </summary>
    [Theory]
    [InlineData(false, "world-map", "land-1", "world-map")]
    [InlineData(true, "land-1", "world-map", "land-1")]
    [InlineData(false, "world-map", "close", "campaign")]
    [InlineData(true, "land-1", "close", "campaign")]
    public void LeavingAPageWhileItFliesInLeavesAWayOn(bool fromWorldMap, string forth, string back, string then)
    {
        var player = AtStageList(Profile.Mid, stagesWon: 24);
        if (fromWorldMap)
        {
            player.Tap("world-map");
        }

        // As soon as the way back can be reached, well before the page is in.
        player.Tap(forth, settle: 0);
        // Gives the way back at most eight frames to become reachable. If it never does, the
        // lookup of its point below may find nothing and throw.
        for (var frames = 0; !player.CanTap(back) && frames < 8; frames++)
        {
            player.Frame();
        }

        // Pressed and let go within one frame, so that a page still in flight cannot slide away from under the pointer.
        var point = player.Targets().First(target => target.Name == back).Point;
        player.App.Input.PointerDown(point);
        player.App.Input.PointerUp(point);
        player.Wait(1);

        Assert.True(player.CanTap(then), player.Look());
        // Closing must leave no popup counted and turning back just one. Any other count means
        // that the two pages closed each other, or that neither closed.
        Assert.Equal(then == "campaign" ? 0 : 1, MainScreen.UIMainManager.I.PopupShowCount);
    }

    /// <summary>
    /// Half an hour pays 30 minutes, and 90 minutes doubled by an ad pay 180. Fifty years,
    /// 26,280,000 minutes, are cut to the 120 of two hours.
    /// </summary>
    [Theory]
    [InlineData(30, "claim-idle", 30)]
    [InlineData(90, "double-idle", 180)]
    [InlineData(60 * 24 * 365 * 50, "claim-idle", 120)]
    public void IdleLarvaeArePaidByTheMinuteForTwoHoursAtMost(int minutesAway, string button, int minutesPaid)
    {
        var player = AtStageList(Profile.Mid, stagesWon: 24);
        var (before, rate) = (NewUserData.Cache.larvalNum, IdleRewardSheet.Get(24).produceSpeed);
        SetLastClaim(Clock.UtcNow.AddMinutes(-minutesAway).Ticks);
        player.Tap("idle-reward");
        // Of these rows, the 30 minute one gets no doubling, while 90 minutes and more do.
        Assert.Equal(minutesAway >= 60, player.CanTap("double-idle"));

        player.Tap(button);
        if (button == "double-idle")
        {
            player.WatchAd();
        }

        // The extra 0.2 minutes, 12 seconds, allow for larvae that build up while the test itself
        // taps and waits.
        Assert.InRange(NewUserData.Load().larvalNum - before, minutesPaid * rate, (minutesPaid + 0.2) * rate);
        // A claim must restart the clock from now, including after the fifty years, or the time
        // beyond the cap could be claimed again.
        Assert.InRange(Clock.UtcNow - CampaignData.Load().PreviousTimeClaimIdle, TimeSpan.Zero, TimeSpan.FromSeconds(5));
    }

    [Fact]
    public void WithNoClaimTimeOrOneInTheFutureThereIsNothingToReceive()
    {
        var player = AtStageList(Profile.Mid, stagesWon: 24);
        // Zero stands for no claim so far. A time 30 years ahead is what a clock set back leaves
        // behind.
        foreach (var ticks in new[] { 0, Clock.UtcNow.AddYears(30).Ticks })
        {
            SetLastClaim(ticks);
            // Recomputes the stored earnings from the claim time just written. They must come out
            // as 0, not negative, for the future time.
            CampaignProgress.UpdateDataCampaign();
            Assert.Equal(0, CampaignData.Load().currentIdleEarn);

            player.Tap("idle-reward");
            Assert.True(player.Sees("Can't receive right now!") && !player.CanTap("claim-idle"));
            // Opening the reward has to store a claim time when there was none, so that earning
            // can begin.
            Assert.NotEqual(0, CampaignData.Load().previousTimeClaimIdle);
            // Keeps this round's message from satisfying the check of the next one.
            player.Wait(2);
        }
    }

    [Fact]
    public void TheFirstLessonAllowsOneButtonAtATimeAndEndsOnlyWithAWin()
    {
        var player = Player.AtStage(Profile.Early, () => Profiles.Campaign(stagesWon: 0));
        var user = NewUserData.Load();
        user.tutorialStep = TutorialSteps.Campaign;
        user.Save();
        // The scene is loaded again because the lesson step was saved only after the first load.
        GameSceneManager.I.LoadCampaignScene();
        FollowTheHand();
        // Forces a loss, which must lead to try-again and leave the lesson's step where it was.
        CampaignDataSO.Current.AllyTeams.ToList().ForEach(bug => bug.Dead());
        Assert.False(player.FightToTheEnd());
        Assert.Equal("try-again", player.WaitForHand().Name);
        player.Tap("try-again");
        FollowTheHand();
        Assert.Equal(TutorialSteps.Campaign, NewUserData.Load().tutorialStep);

        Assert.True(player.FightToTheEnd());
        player.TapWhenReady("home");

        Assert.Equal((TutorialSteps.Finished, 1), (NewUserData.Load().tutorialStep, CampaignData.Load().currentLevel));

        // Used for the first try and again after the loss, so it also proves that a lost fight
        // leaves no team standing.
        void FollowTheHand()
        {
            player.WaitForScene(GameSceneManager.CampaignScene);
            Assert.Empty(CampaignDataSO.Current.AllyTeams);
            foreach (var button in new[] { "team-up", "auto-team", "save-team", "fight" })
            {
                player.Until(() => player.CanTap(button));
                // The whole list of targets must be this one button, which is stricter than
                // checking that it can be tapped.
                Assert.Equal([button], player.Targets().Select(target => target.Name));
                player.Tap(button);
            }

            Assert.False(player.CanTap("freeze") || player.CanTap("speed") || player.CanTap("surrender"));
        }
    }

    [Fact]
    public void TheSandboxFieldsTheChosenTeamAndLeavesEveryRecordAlone()
    {
        var player = AtStageList(Profile.Mid, stagesWon: 29);
        player.Tap("sandbox");
        player.WaitForScene(GameSceneManager.CreativeScene);
        // Taken inside the sandbox but before any edit, so whatever the editing, the fight or the
        // restart writes would show as a difference.
        var before = Records();
        player.Tap("edit-enemy");
        Choose(slot: 1, "Odorous");
        Choose(slot: 2, "None");
        // One below the range, one above it, a word and an empty field. After each the load button
        // must still work.
        foreach (var refused in new[] { "0", "21", "two", "" })
        {
            Load(refused);
            Assert.True(player.Sees("Enter a level from 1 to 20") && player.CanTap("load-team"));
            player.Wait(2);
        }

        Load("2");
        var generals = CampaignDataSO.Current.EnemyTeams.FindAll(bug => bug is not MinionController);
        // Odorous has taken slot 1, and slot 2 is left out because None was chosen. Minions are
        // filtered out above, since they stand in the same list.
        Assert.Equal(["Odorous", "AssassinAnt", "ArcherAnt", "Mantis", "Spider"], generals.Select(bug => bug.Name));
        // The HP table is indexed from zero, so level 2 reads entry 1.
        Assert.Equal(GameDesign.Bugs.GetBugModel(BugsEnum.Odorous).HP[1], generals[0].BugData.HP);
        // Without a death handler a fallen enemy cannot drop cards into the player's records.
        Assert.All(generals, bug => Assert.Null(bug.onBugDeadAction));
        player.AutoTeamUp();
        player.TapWhenReady("fight");
        player.Tap("freeze");

        Assert.True(player.FightToTheEnd());
        player.Tap("again");
        player.WaitForScene(GameSceneManager.CreativeScene);
        Assert.Contains(CampaignDataSO.Current.EnemyTeams, bug => bug.Name == "Odorous");
        Assert.Equal(before, Records());

        string[] Records() => [player.Record("CampaignData"), player.Record("NewUserData"), player.Record("PurchaseData")];

        void Choose(int slot, string bug)
        {
            player.Tap($"enemy-slot-{slot}");
            player.ScrollTo($"option-{bug}");
            player.Tap($"option-{bug}");
        }

        void Load(string level)
        {
            player.Tap("enemy-level");
            // Four presses are enough to empty the field, as the longest text typed here has three
            // letters.
            for (var letters = 0; letters < 4; letters++)
            {
                player.Press(Key.Backspace);
            }

            player.Type(level);
            player.Tap("load-team");
        }
    }

    private static Player AtStageList(Profile profile, int stagesWon)
    {
        var player = Player.InColony(profile, () => Profiles.Campaign(stagesWon));
        player.Tap("campaign");
        return player;
    }

    /// <summary>
    /// Needs the stage list open and fits only a land's last stage, where next-stage leads to the
    /// main scene. Ads are dismissed at the end so that the caller can tap at once.
    /// </summary>
    private static void WinAndGoOn(Player player, string stage)
    {
        player.Tap(stage);
        player.WaitForScene(GameSceneManager.CampaignScene);
        player.AutoTeamUp();
        player.TapWhenReady("fight");
        Assert.True(player.FightToTheEnd());
        player.Tap("next-stage");
        player.WaitForScene(GameSceneManager.MainScene);
        player.Wait(1);
        player.DismissAds();
    }

    /// <summary>
    /// Changes only the claim time and keeps the rest of the saved record.
    /// </summary>
    private static void SetLastClaim(long ticks)
    {
        var campaign = CampaignData.Load();
        campaign.previousTimeClaimIdle = ticks;
        campaign.Save();
    }
}
