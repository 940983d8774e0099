/*
 * Follows an attack on the colony from the offer through the defence to the settlement, and checks
 * the saved profile against the amounts the offer showed. Offered starts a player with no attack
 * record and waits for the offer; Defend accepts it and returns the holdings from before the
 * fight. Tests of lapsed offers and of waiting times move the clock instead of playing a battle.
 * UnderAttackDatas carries the state between these steps: the stakes, the open offer, the day's
 * count and the next wait.
 */
using Underleaf.Battles;
using Underleaf.Colony;
using Underleaf.Design;
using Underleaf.MainScreen;
using Underleaf.Records;

namespace Underleaf.Tests;

public sealed class DefenceJourney
{
    [Fact]
    public void AWonDefencePaysWhatTheOfferShowed()
    {
        var player = Offered(Profile.Mid, champions: true);
        var stakes = UnderAttackDatas.Load().arrWinRewards;
        // Amounts are compared in their formatted form, because that is how the popup prints them.
        Assert.All(stakes, amount => Assert.True(player.Sees(GameUtilities.FormatNumber(amount)), $"{amount} is not shown."));

        var before = Defend(player);
        player.Tap("fight");
        player.Until("Your colony is safe!", 120);

        var user = NewUserData.Load();
        // The win rewards are ordered rice, weed, gems, larvae, and the differences must be listed
        // in the same order.
        Assert.Equal<long>([.. stakes], [user.riceNum - before.riceNum, user.weedNum - before.weedNum, user.gemNum - before.gemNum,
            user.larvalNum - before.larvalNum]);
        Assert.Equal((before.trophy + 32, 1), (user.trophy, user.winStreak));
        Assert.Equal((1, false), (UnderAttackDatas.Load().DailyUnderAttackTime, UnderAttackDatas.Cache.isUnderAttack));

        player.LeaveBattle();
        Assert.False(player.CanTap("under-attack") || player.Sees("Under attack!"));
    }

    [Fact]
    public void ALostDefenceTakesWhatTheOfferSaidAndCountsTowardTheDay()
    {
        var player = Offered(Profile.Mid);
        var penalty = UnderAttackDatas.Load().arrPenaltyRewards;
        // An army of 400 forces the loss. It is saved before the offer is accepted, and the
        // penalty has already been read.
        UnderAttackDatas.Cache.army.enemyAnts = 400;
        UnderAttackDatas.Cache.Save();

        var before = Defend(player);
        player.Tap("fight");
        // A lost fight first offers a second chance; the defeat is settled only once that is given
        // up.
        player.Until("Second chance", 120);
        player.TapWhenReady("give-up");
        player.Until("The attackers got into your stores");

        var user = NewUserData.Load();
        Assert.Equal<long>([.. penalty], [before.riceNum - user.riceNum, before.weedNum - user.weedNum]);
        Assert.All(penalty, amount => Assert.True(player.Sees("-" + GameUtilities.FormatNumber(amount))));
        Assert.Equal((before.trophy - 15, -1), (user.trophy, user.winStreak));
        // About half of the rice ants are lost, with room for rounding: from 100, between 47 and
        // 50 may remain.
        Assert.InRange(user.riceAntNum, before.riceAntNum * 0.48 - 1, before.riceAntNum * 0.5);
        Assert.Equal(1, UnderAttackDatas.Load().DailyUnderAttackTime);
        player.LeaveBattle("return");
    }

    [Fact]
    public void LeavingBeforeTheFightCostsNothingAndTheOfferRunsOn()
    {
        var player = Offered(Profile.Mid);
        var before = Defend(player);
        player.Wait(1);
        Assert.False(player.CanTap("surrender"));

        player.LeaveBattle("return");

        Assert.True(player.Sees("Under attack!"));
        var (user, attack) = (NewUserData.Load(), UnderAttackDatas.Load());
        // Walking away before the fight leaves the trophies alone, keeps the offer open and does
        // not use up one of the day's defences.
        Assert.Equal((before.trophy, true, 0), (user.trophy, attack.isUnderAttack, attack.DailyUnderAttackTime));
    }

    [Fact]
    public void AnOfferLapsedWhileTheGameWasClosedIsPaidForOnce()
    {
        // With no workers the stores do not grow, so the change in rice is exactly the penalty.
        var player = Offered(Profile.Mid, workers: 0);
        var (rice, penalty) = (NewUserData.Load().riceNum, UnderAttackDatas.Load().arrPenaltyRewards[0]);

        // Six minutes outlast the offer, which runs for five.
        player.Away(minutes: 6);
        player.WaitForLoading();
        player.Until("Plundered!");
        player.Tap("ok");
        // A second restart would charge the penalty again if the first had not closed the offer.
        player.Away(minutes: 1);
        player.WaitForLoading();
        player.Wait(2);

        Assert.Equal(rice - penalty, NewUserData.Load().riceNum);
        Assert.False(player.Sees("Plundered!") || player.Sees("Under attack!"));
        Assert.Equal(0, UnderAttackDatas.Load().DailyUnderAttackTime);
    }

    [Fact]
    public void AnOfferThatLapsesInSightIsPaidForOnceAndTheNextComesLater()
    {
        var player = Offered(Profile.Mid, workers: 0);
        var (rice, penalty) = (NewUserData.Load().riceNum, UnderAttackDatas.Load().arrPenaltyRewards[0]);

        player.Tap("defend-later");
        player.ClosePopups();
        // The text matches any countdown from 04:50 to 04:59, so the seconds already spent do not
        // matter.
        Assert.True(player.Sees("04:5"));
        player.TapWhenReady("under-attack");
        // The jump comes while the popup is open, so the offer runs out in front of the player.
        player.Clock.Jump(TimeSpan.FromMinutes(5));
        player.Until("Plundered!");
        // These seconds give a repeated charge time to happen before the rice is compared.
        player.Wait(3);
        player.Tap("ok");
        player.Wait(2);

        Assert.Equal(rice - penalty, NewUserData.Load().riceNum);
        Assert.False(player.Sees("Under attack!"));
        player.Clock.Jump(TimeSpan.FromMinutes(3));
        player.Until("Under attack!");
    }

    [Theory]
    [InlineData("campaign")]
    [InlineData("day")]
    public void NoAttackComesBeforeTheFifthStageOrAfterFiveDefencesADay(string gate)
    {
        // The old attack record is deleted first so that nothing but the gate under test can hold
        // the attack back.
        var player = Player.InColony(Profile.Mid, () =>
        {
            UnderAttackDatas.Delete();
            switch (gate)
            {
                case "campaign":
                    Profiles.Campaign(stagesWon: 4);
                    break;
                default:
                    // The count of five applies to a date, so the record is stamped with today.
                    new UnderAttackDatas { PlayDate = Clock.UtcNow.Date.Ticks, DailyUnderAttackTime = 5 }.Save();
                    break;
            }
        });

        player.Wait(3);

        Assert.False(player.CanTap("under-attack") || UnderAttackDatas.Load().isUnderAttack);
    }

    [Fact]
    public void TheFirstWaitOfADayIsThreeMinutesAndLaterOnesThreeToSix()
    {
        var player = Offered(Profile.Mid);
        Assert.InRange(UnderAttackDatas.Load().infoOtherPlayer.rank, 51, 99);
        player.Tap("defend");
        player.TapWhenReady("fight", seconds: 15);
        player.Tap("surrender");
        player.TapWhenReady("confirm-surrender");
        player.LeaveBattle("return");

        var wait = UnderAttackDatas.Load().TimeDelay;
        Assert.InRange(wait.TotalMinutes, 2.9, 6);
        // The jump leaves about five seconds. After two more no attack may have come; after
        // another five the wait is over by about two.
        player.Clock.Jump(wait - TimeSpan.FromSeconds(5));
        player.Wait(2);
        Assert.False(UnderAttackDatas.Load().isUnderAttack);
        player.Wait(5);
        Assert.True(UnderAttackDatas.Load().isUnderAttack);
    }

    /// <summary>A player whose colony has just been told of an attack, over whatever else greeted them at the start.</summary>
    /// <param name="champions">Raises the player's Legendary bugs to the top, which a sure win needs.</param>
    private static Player Offered(Profile profile, int? workers = null, bool champions = false)
    {
        // Deleting the attack record makes the offer come fresh, with no earlier wait or count in
        // it.
        var player = new Player(profile, () =>
        {
            UnderAttackDatas.Delete();
            if (champions)
            {
                Profiles.Bugs(GameDesign.Bugs.CollectableOf(GeneralRarity.Legendary), GameDesign.AntData.MaxGeneralLevel);
            }

            // Null keeps the workers of the profile, while zero is a real count that stops
            // production.
            if (workers is { } count)
            {
                var user = NewUserData.Load();
                (user.riceAntNum, user.weedAntNum) = (count, count);
                user.Save();
            }
        });
        player.WaitForLoading();
        player.Until("Under attack!");
        player.Wait(0.5);
        return player;
    }

    /// <summary>Answers the offer, and gives the profile as it stood when the defence began.</summary>
    private static Holdings Defend(Player player)
    {
        player.Tap("defend");
        player.Until(() => GameManager.Instance.GameMode == GameMode.Defend);
        // The snapshot is taken once the mode has changed and before the fight starts, so that
        // earlier income is not taken for winnings.
        var user = NewUserData.Load();
        var before = new Holdings(user.riceNum, user.weedNum, user.gemNum, user.larvalNum, user.trophy, user.riceAntNum);
        player.Until(() => player.CanTap("fight"));
        return before;
    }

    /// <summary>
    /// Holds plain copies of the numbers, which later changes to the profile cannot alter.
    /// </summary>
    private sealed record Holdings(long riceNum, long weedNum, long gemNum, long larvalNum, long trophy, int riceAntNum);

    [Fact]
    public void AnOfferThatOpenedBehindTheRankingDoesNotCoverTheArenaBattleAndIsMadeAgainAfterIt()
    {
        var player = Player.InColony(Profile.Mid, () => UnderAttackDatas.Delete());
        UnderAttackController.I.InitUnderAttackDatas();
        UIMainManager.I.ShowArenaPopup();
        player.Wait(1);
        // The offer is opened while the ranking is already up, so it counts as shown yet can be
        // neither seen nor tapped.
        UnderAttackController.I.BtnShowUnderAttackPopup();
        player.Wait(0.5);
        Assert.True(UnderAttackPopup.I.IsShown);
        Assert.False(player.Sees("Under attack!") || player.CanTap("defend"));

        player.TapWhenReady("arena-battle");
        player.Until(() => player.CanTap("fight"));

        Assert.False(player.Sees("Under attack!"));
        // Entering the arena battle must not use up the offer, or it could not return after the
        // surrender.
        Assert.True(UnderAttackDatas.Load().isUnderAttack);
        player.Tap("fight");
        player.Tap("surrender");
        player.Tap("confirm-surrender");
        player.LeaveBattle();
        player.Until(() => player.CanTap("defend"));
    }
}
