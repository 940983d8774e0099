/*
 * Plays arena battles through the interface and compares the player's records with what the
 * screens say. InArena prepares the records and enters the arena, Holdings notes them before the
 * battle, and Gained gives the difference afterwards. Promised and Paid read the amounts shown
 * before the fight and on the result panel, in the same order of rice, weed and gems as Gained, so
 * the arrays can be compared directly. Battles are drawn, so worker losses are mostly checked as
 * ranges.
 */
using Underleaf.Battles;
using Underleaf.Colony;
using Underleaf.Design;
using Underleaf.Records;
using Underleaf.UiKit;

namespace Underleaf.Tests;

public sealed class ArenaJourney
{
    [Fact]
    public void AWinPaysWhatTheHeadPromisedAndTheAdPaysItOnceMore()
    {
        var player = InArena(Profile.Mid, winStreak: 0, champions: true);
        // Both are read before the fight starts, since the battle changes the records.
        var (before, promised) = (Holdings(), Promised());
        player.Tap("fight");
        player.Tap("speed");
        Assert.Equal(1.75f, Time.Scale);

        player.Until("Victory", 120);
        player.Wait(1.2);

        var user = NewUserData.Load();
        Assert.Equal(promised, Gained(before));
        Assert.Equal(promised, Paid());
        Assert.Equal((before.Trophy + 32, 1, before.Battles + 1), (user.trophy, user.winStreak, user.battlePlayedNum));
        Assert.True(player.Sees($"{user.trophy}") && player.Sees("+32"));
        // A win may cost up to three tenths of the workers, with two workers of slack.
        Assert.InRange(user.GetTotalAntNum(), before.Workers * 0.7 - 2, before.Workers);
        // The tapped speed has to end with the battle, or the colony would go on at 1.75.
        Assert.Equal(1, Time.Scale);

        player.Tap("double-claim");
        player.WatchAd();
        player.WaitForColony();
        // The ad adds the same amounts again to those already paid at the victory, so the total
        // gain is twice the promise.
        Assert.Equal(promised.Select(amount => 2 * amount), Gained(before));
        Assert.Equal(1, PurchaseData.Load().arenaRewardAdWatched);
    }

    [Fact]
    public void AnUnansweredReviveLosesAfterFiveSecondsAndCostsHalfTheWorkers()
    {
        var player = InArena(Profile.Early, winStreak: 4);
        var before = Holdings();
        player.Tap("fight");
        player.Until("Second chance", 120);

        // Together with the next wait this places the defeat between 4.5 and 6.5 s after the offer
        // appears.
        player.Wait(4.5);
        Assert.False(player.Sees("Defeat"));
        player.Until("Defeat", 2);
        player.Wait(1.2);

        var user = NewUserData.Load();
        Assert.Equal(Paid(), Gained(before));
        // A defeat turns a winning streak of 4 straight into -1, not into 3.
        Assert.Equal((before.Trophy - 15, -1, before.Battles + 1), (user.trophy, user.winStreak, user.battlePlayedNum));
        Assert.Equal((4, 4), (user.riceAntNum, user.weedAntNum));
        Assert.True(player.Sees($"{user.trophy}") && player.Sees("-15"));

        player.LeaveBattle();
        // The map has to agree with the records: 4 rice and 4 weed workers.
        Assert.Equal(8, AntManager.Instance.AntList.Count(ant => ant.Type == AntType.Worker));
    }

    [Fact]
    public void ARevivalBringsBackTheGeneralsAndHalfTheWorkersAndIsOfferedOnce()
    {
        var player = InArena(Profile.Early, winStreak: 4);
        player.Tap("fight");
        player.Until("Second chance", 120);

        player.TapWhenReady("revive");
        player.WatchAd();

        var allies = AntBattleManager.I.allyAnts.Ants;
        Assert.Equal((10, 3), (allies.Count(ant => ant.Type == AntType.Worker), allies.Count(ant => ant is GeneralAnt)));
        Assert.All(allies, ant => Assert.Equal(AntState.Battling, ant.State));
        Assert.Equal(1, PurchaseData.Load().reviveAdWatched);

        // A second offer is among the awaited texts so that it ends the wait and fails the next
        // line, instead of running into the time limit.
        player.Until(() => player.Sees("Victory") || player.Sees("Defeat") || player.Sees("Second chance"), 120);
        Assert.False(player.Sees("Second chance"));
    }

    [Fact]
    public void ASurrenderBeforeTheFightCostsTrophiesAndNothingElse()
    {
        var player = InArena(Profile.Mid, winStreak: 2);
        var before = Holdings();

        player.Tap("surrender");
        player.TapWhenReady("confirm-surrender");
        player.WaitForColony();

        var user = NewUserData.Load();
        // Leaving before the fight still counts as a battle played and ends the streak of 2 at -1,
        // but pays nothing and costs no workers.
        Assert.Equal((before.Trophy - 15, -1, before.Battles + 1), (user.trophy, user.winStreak, user.battlePlayedNum));
        Assert.Equal((0L, 0L, 0L), Gained(before) is [var rice, var weed, var gems] ? (rice, weed, gems) : default);
        Assert.Equal(before.Workers, user.GetTotalAntNum());
    }

    [Fact]
    public void ASurrenderInTheFightIsBookedOnceWhateverStillLandsAfterIt()
    {
        var player = InArena(Profile.Mid, winStreak: 0);
        var before = Holdings();
        player.Tap("fight");
        player.Tap("speed");
        player.Wait(3);

        player.Tap("surrender");
        player.TapWhenReady("confirm-surrender");
        player.Until("Defeat");
        Assert.Equal(1, Time.Scale);

        // The shots and bites already on their way finish the enemy off.
        AntBattleManager.I.enemyAnts.Ants.ToList().ForEach(ant => ant.Dead());
        player.Wait(3);

        var user = NewUserData.Load();
        Assert.False(player.Sees("Victory"));
        Assert.Equal(Paid(), Gained(before));
        // The enemy's end after the surrender must not book a win or a second defeat: one battle,
        // 15 trophies less.
        Assert.Equal((before.Trophy - 15, -1, before.Battles + 1), (user.trophy, user.winStreak, user.battlePlayedNum));
        // Workers / 2 stands for the rice workers before the fight. With 100 workers the range is
        // 31 to 35: (int)32.5 - 1 up to 50 × 0.7.
        Assert.InRange(user.riceAntNum, (int)(before.Workers / 2 * 0.65f) - 1, before.Workers / 2 * 0.7);
        player.LeaveBattle();
        Assert.Equal(1, Time.Scale);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(5, false)]
    public void TheResultOffersADoubledClaimUntilTheDaysFifthAndThePlainOneComesLate(int adsWatched, bool offersAd)
    {
        var player = InArena(Profile.Mid, winStreak: 0);
        var purchases = PurchaseData.Load();
        purchases.arenaRewardAdWatched = adsWatched;
        purchases.Save();
        player.Tap("fight");
        // Giving up at once is a short way to the result panel.
        player.Tap("surrender");
        player.TapWhenReady("confirm-surrender");
        player.Until("Defeat");
        player.Wait(1);

        // One second in, just one of the two claims can be tapped: the doubled one while ads are
        // left, else the plain one. By 2.2 s the plain one is there in both cases.
        Assert.Equal((offersAd, !offersAd), (player.CanTap("double-claim"), player.CanTap("claim")));
        player.Wait(1.2);
        Assert.True(player.CanTap("claim"));
    }

    [Fact]
    public void ThunderIsFreeAfterAThousandKillsAndElseCostsOneOfTheDaysFiveAds()
    {
        // With 4 ads watched, the strike below uses up the fifth, and with no kills the gauge
        // cannot pay for it.
        var player = InArena(Profile.Mid, winStreak: 0, kills: 0, thunderAds: 4);
        var enemies = AntBattleManager.I.enemyAnts;
        player.Tap("fight");

        player.Tap("thunder");
        player.WatchAd();
        // The button going dead marks the start of the strike, so the enemies are counted before
        // it takes effect.
        player.Until(() => !player.CanTap("thunder"), 1);
        var left = enemies.Count;
        player.Wait(3);
        Assert.True(enemies.Count < left - 20, $"{left} enemies before the strike, {enemies.Count} after.");
        Assert.Equal(5, PurchaseData.Load().arenaBuffAdWatched);

        player.TapWhenReady("thunder", seconds: 3);
        Assert.True(player.Sees("You have already watched 5 times this day"));

        // The gauge is filled before a death is counted, so it trails the count by one.
        player.Wait(2.5);
        NewUserData.Cache.EnemyAntsKilledNum = 999;
        // This death still finds 999 and leaves the gauge just short, though the count then
        // reaches 1000. The next death fills it.
        enemies.Ants[0].Dead();
        player.Tap("thunder");
        Assert.True(player.Sees("You have already watched 5 times this day"));

        enemies.Ants[0].Dead();
        player.Tap("thunder");
        Assert.False(Time.Suspended);
        // The free strike uses up the thousand kills, so what is left is a new count with the
        // strike's own victims at most.
        Assert.InRange(NewUserData.Load().EnemyAntsKilledNum, 0, 200);
    }

    /// <param name="champions">Raises the player's Legendary bugs to the top, which a sure win needs.</param>
    private static Player InArena(Profile profile, int winStreak, int kills = 0, int thunderAds = 0, bool champions = false)
    {
        // Streak, kills and bugs are set in the callback that InColony takes, the day's ads after
        // it returns, but still before the arena is entered.
        var player = Player.InColony(profile, () =>
        {
            NewUserData.Cache.winStreak = winStreak;
            NewUserData.Cache.EnemyAntsKilledNum = kills;
            NewUserData.Cache.Save();
            if (champions)
            {
                Profiles.Bugs(GameDesign.Bugs.CollectableOf(GeneralRarity.Legendary), GameDesign.AntData.MaxGeneralLevel);
            }
        });
        var purchases = PurchaseData.Load();
        purchases.arenaBuffAdWatched = thunderAds;
        purchases.Save();
        player.EnterArena();
        return player;
    }

    /// <summary>The head's promise, in full.</summary>
    private static long[] Promised() => [.. InBattleController.I.FindAll<Amount>().Select(amount => long.Parse(amount.Text))];

    /// <summary>What the result panel says was paid: the first of its amounts, before those that an ad would pay.</summary>
    private static long[] Paid() => [.. BattleGameplayUI.I.FinishBattleUI.FindAll<Amount>().Take(3).Select(amount => amount.Active ? amount.Value : 0)];

    /// <summary>
    /// Copies the numbers out, so that later changes to the record do not reach the snapshot.
    /// </summary>
    private static (long Rice, long Weed, long Gems, long Trophy, long Battles, int Workers) Holdings()
    {
        var user = NewUserData.Load();
        return (user.riceNum, user.weedNum, user.gemNum, user.trophy, user.battlePlayedNum, user.GetTotalAntNum());
    }

    /// <summary>
    /// Loads the record again at each call; an amount comes out negative if more was spent than
    /// gained.
    /// </summary>
    private static long[] Gained((long Rice, long Weed, long Gems, long Trophy, long Battles, int Workers) before)
    {
        var user = NewUserData.Load();
        return [user.riceNum - before.Rice, user.weedNum - before.Weed, user.gemNum - before.Gems];
    }
}
