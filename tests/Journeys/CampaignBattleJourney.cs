/*
 * Plays single campaign stages through a simulated player and checks the saved records against
 * what the screens promised. A test starts in Fighting, which loads a profile with some stages
 * won, fills the team and presses fight. It then lets the battle run, or steps into it through the
 * live CampaignDataSO by killing teams, raising drops or zeroing damage. Progress and Holdings
 * read the result back from the records, so values taken before a fight can be compared with those
 * after it.
 */
using Underleaf.Campaign;
using Underleaf.Collection;
using Underleaf.Design;
using Underleaf.Records;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Tests;

public sealed class CampaignBattleJourney
{
    private static CampaignDataSO Battle => CampaignDataSO.Current;

    /// <summary>
    /// Load runs before Cache is read, because tuple elements are evaluated left to right. Keep
    /// that order if you add to it.
    /// </summary>
    private static (int Stage, int Battles) Progress => (CampaignData.Load().currentLevel, CampaignData.Cache.totalBattlePlayed);

    [Fact]
    public void AWinOffersTheDroppedCardsPaysTheStageAndLeadsToTheNext()
    {
        var player = Fighting(Profile.Mid, stagesWon: 4);
        // Levels are indexed from zero within a map, so with four stages won the fight is stage 5,
        // at index 4.
        var reward = GameDesign.WorldMaps.Maps[0].GetLevelCampaignData(4).Reward;
        var before = Holdings(reward);
        var enemy = Battle.EnemyTeams.Find(bug => bug.Name == "TankerAnt")!;
        var tankerCards = NewUserData.Cache.GetBugCards(BugsEnum.TankerAnt);
        // Calls the death handler directly, so the drop is tried 1000 times while the ant itself
        // lives on. The summed card levels must still end between 18 and 21, far below one per
        // try.
        for (var tries = 0; tries < 1000; tries++)
        {
            enemy.onBugDeadAction!();
        }

        var dropped = Battle.dropBugList.Sum(drop => drop.Level);
        Assert.InRange(dropped, 18, 21);
        player.Until($"×{dropped}", 60);
        player.TapWhenReady("claim-cards");
        player.WatchAd();
        player.Until("Stage 5 cleared!");

        Assert.Equal(tankerCards + dropped, NewUserData.Load().GetBugCards(BugsEnum.TankerAnt));
        Assert.Equal(1, PurchaseData.Load().dropCardAdWatched);
        // Zip pairs by position, so this list must keep the order of Holdings, where the larvae
        // come first and are compared with the reward's Exp.
        Assert.Equal([reward.Exp, reward.Gem, reward.Rice, reward.Weed, reward.BugFragment.Quantity],
            Holdings(reward).Zip(before, (now, then) => now - then));
        Assert.Equal((5, 5), Progress);
        player.TapWhenReady("next-stage");
        player.WaitForScene(GameSceneManager.CampaignScene);
        Assert.True(player.Sees("Stage 6"));
        // Drops left over from the last stage would be offered a second time after the next one.
        Assert.Empty(Battle.dropBugList);
    }

    /// <summary>The end screens come two seconds after the end, and the cards' screen first; the win is booked before them.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWinIsKeptWhenTheGameDiesBeforeOrOnItsScreens(bool onCardScreen)
    {
        var player = Fighting(Profile.Mid, stagesWon: 4);
        var reward = GameDesign.WorldMaps.Maps[0].GetLevelCampaignData(4).Reward;
        var before = Holdings(reward);
        // Fetched before the kill, because its Interactable turning false is the signal that the
        // battle has ended.
        var controls = player.App.Scenes.Root.Find<InGameCampaignController>()!;
        if (onCardScreen)
        {
            var enemy = Battle.EnemyTeams.Find(bug => bug.Name == "TankerAnt")!;
            for (var tries = 0; tries < 1000; tries++)
            {
                enemy.onBugDeadAction!();
            }
        }

        Kill(Battle.EnemyTeams);
        player.Until(() => !controls.Interactable, 2);
        if (onCardScreen)
        {
            player.Until("Cards found!");
        }
        else
        {
            // The screens come two seconds after the end, so 1.2 seconds later the win must be
            // booked while nothing is shown yet.
            player.Wait(1.2);
            Assert.False(player.Sees("Victory"));
        }

        // Read as the next start finds them, before the colony gathers anything.
        player.Crash();

        Assert.Equal((5, 5), Progress);
        Assert.Equal([reward.Exp, reward.Gem, reward.Rice, reward.Weed, reward.BugFragment.Quantity],
            Holdings(reward).Zip(before, (now, then) => now - then));
    }

    [Theory]
    [InlineData("bug-cards")]
    [InlineData("bug-egg")]
    public void ALossCountsABattleAndNothingElseAndItsShortcutsLeadToStrongerBugs(string shortcut)
    {
        var player = Fighting(Profile.Early, stagesWon: 48);
        var larvae = NewUserData.Cache.larvalNum;
        player.Tap("speed");
        Assert.Equal(1.75f, Time.Scale);

        Assert.False(player.FightToTheEnd());

        // The profile starts with as many battles as stages won, so a loss at 48 gives 48 stages
        // and 49 battles.
        Assert.Equal((48, 49), Progress);
        Assert.Equal((larvae, 1), (NewUserData.Load().larvalNum, Time.Scale));
        player.Tap(shortcut);
        player.WaitForScene(GameSceneManager.MainScene);
        Assert.True(shortcut == "bug-egg" ? GeneralGachaUI.I.IsShown : GeneralUI.I.IsShown);
    }

    [Fact]
    public void ASurrenderCountsABattleAndStartsTheStageAgain()
    {
        var player = Fighting(Profile.Mid, stagesWon: 24);
        player.Tap("speed");
        player.Tap("surrender");
        player.Tap("confirm-surrender");
        player.WaitForScene(GameSceneManager.CampaignScene);

        Assert.Equal((24, 25), Progress);
        Assert.Equal(1, Time.Scale);
        Assert.True(player.Sees("Stage 25") && player.CanTap("fight"));
    }

    [Fact]
    public void WhenBothSidesFallItIsOneWinAndTooLateToSurrender()
    {
        // The confirmation is opened while both teams live and pressed only after both have
        // fallen. The allies die first, yet the result must be a win.
        var player = Fighting(Profile.Mid, stagesWon: 24);
        player.Tap("surrender");
        Kill(Battle.AllyTeams);
        Kill(Battle.EnemyTeams);
        player.Wait(1);
        player.Tap("confirm-surrender");

        Assert.True(player.FightToTheEnd(seconds: 4));
        // Leaves time for a second end screen, which would show that the late surrender had also
        // been carried out.
        player.Wait(4);
        Assert.False(player.Sees("Defeat"));
        // One battle more, not two: the win and the surrender must not both be counted.
        Assert.Equal((25, 25), Progress);
    }

    [Fact]
    public void TheFirstFreezeIsFreeTheNextCostsAnAdAndTheDaysLimitHolds()
    {
        var player = Fighting(Profile.Late, stagesWon: 29);
        var purchases = PurchaseData.Load();
        // Four ads are already on record, so the one watched below reaches the limit of five and
        // the freeze after it is refused.
        purchases.campaignBuffAdWatched = 4;
        purchases.Save();
        var boss = Battle.EnemyTeams.Single();
        // With no damage from the allies the boss cannot be killed while its position is being
        // compared.
        Battle.AllyTeams.ForEach(ally => ally.BugData.Damage = 0);

        player.Tap("freeze");
        player.Wait(1);
        var frozenAt = boss.Position;
        player.Wait(2);
        Assert.Equal(frozenAt, boss.Position);
        // The free freeze sets its flag and leaves the ad count at 4.
        Assert.Equal((true, 4), (CampaignData.Load().isUseFirstFrozen, PurchaseData.Load().campaignBuffAdWatched));

        player.TapWhenReady("freeze");
        player.WatchAd();
        player.TapWhenReady("freeze");
        Assert.True(player.Sees("You have already watched 5 times this day"));
        Assert.Equal(5, PurchaseData.Load().campaignBuffAdWatched);
    }

    [Fact]
    public void TheSoundSwitchStopsTheBattlesMusicAndBringsItBack()
    {
        var player = Fighting(Profile.Mid, stagesWon: 24);
        player.Tap("settings");
        player.TapWhenReady("sound");
        Assert.False(SettingData.SoundEnable || AudioManager.I.IsPlaying(SoundID.BGM_battle));

        player.Tap("sound");
        Assert.True(SettingData.SoundEnable && AudioManager.I.IsPlaying(SoundID.BGM_battle));
    }

    [Fact]
    public void ADroppedCardIsReadAsItJumpsAndLeavesOnePortraitOfEachBugInTheStrip()
    {
        var player = Fighting(Profile.Mid, stagesWon: 4);
        var strip = player.App.Scenes.Root.Find<CardDropController>()!;
        // Multiplies by the world scale, so that the size is the one on screen while the card is
        // being scaled, not just the font's own.
        static float Shown(Label label) => label.FontSize * label.WorldScale.Y;

        Battle.GenerateCard!(Battle.EnemyTeams[0], new BugItemModel { NameItem = BugsEnum.Mantis, Level = 7 });
        player.Wait(0.5);
        var name = strip.Find<BugCard>()!.Caption;
        Assert.Equal("Mantis", name.Text);
        Assert.True(Shown(name) >= 34, $"{Shown(name)}");

        // A second Mantis card must join the portrait already in the strip, so the list below
        // holds one entry, not two.
        Battle.GenerateCard!(Battle.EnemyTeams[0], new BugItemModel { NameItem = BugsEnum.Mantis, Level = 6 });
        player.Wait(3);
        Assert.Equal([BugsEnum.Mantis], strip.FindAll<BugFrame>().Where(frame => frame.Active).Select(frame => frame.Bug));
        Assert.DoesNotContain(strip.FindAll<Label>(), label => label.Active && label.ShownText != "" && Shown(label) < 34);
    }

    private static Player Fighting(Profile profile, int stagesWon)
    {
        var player = Player.AtStage(profile, () => Profiles.Campaign(stagesWon));
        player.AutoTeamUp();
        player.TapWhenReady("fight");
        return player;
    }

    /// <summary>
    /// Iterates over a copy, since a death that changes the team's list would otherwise break the
    /// enumeration.
    /// </summary>
    private static void Kill(List<BaseBugController<BugModel>> team) => team.ToList().ForEach(bug => bug.Dead());

    /// <summary>
    /// Reads the saved record rather than the cache, so a reward that was never written shows up as
    /// missing. The last entry counts cards of the bug this reward names.
    /// </summary>
    private static long[] Holdings(CampaignRewardModel reward)
    {
        var user = NewUserData.Load();
        return [user.larvalNum, user.gemNum, user.riceNum, user.weedNum, user.GetBugCards(reward.BugFragment.NameBug)];
    }
}
