/*
 * Plays raids by a rare bug on a mine through victory, failure, midnight and a clash with an
 * ordinary attack, and checks what is paid and how the raid is booked. Raided brings on a raid by
 * a console command, Attack sets the raider's strength and starts the fight, and ClaimAndSettle
 * takes the reward. Holdings is read before a fight and handed to Gained afterwards, which gives
 * the difference in gems, larvae and the bug's cards.
 */
using Underleaf.Battles;
using Underleaf.Colony;
using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Tests;

public sealed class RaidJourney
{
    private static RareBugAttackData Raid => RareBugAttackData.Load();

    [Fact]
    public void AWonRaidPaysWhatTheCardShowedAndClosesTheRaid()
    {
        var player = Raided();
        // The bug has to be noted now, because a won raid sets the record's bug to None and its
        // cards could no longer be looked up.
        var (bug, raid, before) = (Raid.BugID, Raid, Holdings(Raid.BugID));
        Assert.All(
            ["CP: " + GameUtilities.FormatNumber(raid.BugCP), GameUtilities.FormatNumber(raid.VictoryGemReward), $"×{raid.BugNumReward}"],
            text => Assert.True(player.Sees(text), $"\"{text}\" is not shown."));

        // A raider that does no damage and has little health is sure to lose.
        Attack(player, damage: 0, health: 60);
        player.Until("has been driven off!", 60);

        Assert.Equal([raid.VictoryGemReward, raid.victoryLarvalReward, raid.BugNumReward], Gained(before, bug));
        Assert.Equal((BugsEnum.None, 1, 1), (Raid.GetBugID(), Raid.DailyAttackTime, Raid.TotalInvasionTimes));
        ClaimAndSettle(player);
        Assert.Null(RareBugAttackManager.I.AttackRareBug);
        Assert.False(player.CanTap("raid"));
        Assert.True(player.CanTap("shop"));
    }

    [Fact]
    public void AFailedRaidKeepsItsBugOnItsMineAcrossARestartUntilTheThirdFailure()
    {
        var player = Raided(workers: 3);
        var (bug, mine, before) = (Raid.BugID, (Raid.ResourceType, Raid.RareBugPosition), Holdings(Raid.BugID));
        var failGems = Raid.FailGemReward;

        // The first two failures leave the same bug on the same mine; the third closes the raid
        // and clears the bug.
        for (var failure = 1; failure <= 3; failure++)
        {
            // So much damage and health make the defeat certain.
            Attack(player, damage: 1_000_000, health: 1_000_000_000);
            player.Until("was too strong", 240);
            ClaimAndSettle(player);
            Assert.Equal(failure < 3 ? bug : BugsEnum.None, Raid.GetBugID());
            if (failure < 3)
            {
                Assert.Equal((failure, mine), (Raid.FailAttackTime, (Raid.ResourceType, Raid.RareBugPosition)));
                Assert.Equal(bug, RareBugAttackManager.I.AttackRareBug?.BugEnum);
                // After a failure the raid's card stays closed until the player taps "raid",
                // although the bug is still on the mine.
                Assert.False(player.Sees("CP: "));
                player.Away(minutes: 1);
                player.WaitForLoading();
                player.ClosePopups();
                Assert.Equal(bug, RareBugAttackManager.I.AttackRareBug?.BugEnum);
                player.Tap("raid");
                player.Until("CP: ");
                player.Wait(0.5);
            }
        }

        // Each of the three failures paid its gems and larvae, but no cards.
        Assert.Equal([3 * failGems, 3 * Raid.failLarvalReward, 0], Gained(before, bug));
        // Three failed attempts count as one raid, both for the day and in total.
        Assert.Equal((1, 1), (Raid.DailyAttackTime, Raid.TotalInvasionTimes));
    }

    [Fact]
    public void AFightThatCrossesMidnightPaysForTheBugThatWasFought()
    {
        var player = Raided();
        var (bug, cards, before) = (Raid.BugID, Raid.BugNumReward, Holdings(Raid.BugID));
        // Neither side can win this fight by itself, so it is sure to be still running at
        // midnight.
        Attack(player, damage: 0, health: 1_000_000_000);
        // The jump ends five seconds into the next day: from 20:00 it would be 4 hours and 5
        // seconds.
        player.Clock.Jump(Clock.UtcNow.Date.AddDays(1) - Clock.UtcNow + TimeSpan.FromSeconds(5));
        player.Wait(1);

        RareBugAttackManager.I.AttackRareBug!.Dead();
        player.Until("has been driven off!");

        Assert.True(player.Sees($"{GameDesign.Bugs.GetBugModel(bug).Name} has been driven off!"));
        Assert.Equal(cards, Gained(before, bug)[2]);
        Assert.Equal(BugsEnum.None, Raid.GetBugID());
    }

    [Fact]
    public void WhenTheRaiderAndTheLastAntFallTogetherTheRaidIsBookedOnce()
    {
        var player = Raided();
        var (bug, raid, before) = (Raid.BugID, Raid, Holdings(Raid.BugID));
        Attack(player, damage: 0, health: 1_000_000_000);
        player.Wait(1);

        // The loop runs over a copy, since a death may change the list while it is being walked.
        foreach (var ant in AntManager.Instance.AntList.ToList())
        {
            ant.Dead();
        }

        player.Until(() => player.Sees("has been driven off!") || player.Sees("was too strong"));
        // A second result booked late would show up within these seconds.
        player.Wait(3);

        // Either outcome is accepted, but the rewards and the counts must then belong wholly to
        // that one.
        var isWin = player.Sees("has been driven off!");
        Assert.Equal(isWin ? [raid.VictoryGemReward, raid.victoryLarvalReward, raid.BugNumReward] : [raid.FailGemReward, raid.failLarvalReward, 0],
            Gained(before, bug));
        // A win counts as the day's raid, while a first failure adds only to the failures because
        // the raid stays open.
        Assert.Equal(isWin ? (0, 1) : (1, 0), (Raid.FailAttackTime, Raid.DailyAttackTime));
    }

    /// <summary>A player in the colony at the moment that a rare bug seizes a mine.</summary>
    [Theory]
    [InlineData(false, 30)]
    [InlineData(true, 0)]
    public void ARaidDueJustBeforeAnAttackWaitsForItUnlessTheAttackHasCome(bool isAnnounced, int secondsPutOff)
    {
        var player = Player.InColony(Profile.Mid, () =>
        {
            var raid = RareBugAttackData.Load();
            (raid.firstTime, raid.TimeStart) = (true, Clock.Now.AddMinutes(-20));
            raid.Save();
            var attack = UnderAttackDatas.Load();
            (attack.TimeStart, attack.isUnderAttack) = (Clock.Now.AddMinutes(isAnnounced ? -1 : -2.5), isAnnounced);

            // No defence yet today, so that the wait is the day's first: the shortest.
            attack.DailyUnderAttackTime = 0;
            attack.Save();
        });
        player.ClosePopups();

        // With the attack still to come, the raid must not have begun. Once the attack is
        // announced, the raid starts at once.
        Assert.Equal(secondsPutOff > 0, RareBugAttackManager.I.AttackRareBug is null);
        player.Until(() => RareBugAttackManager.I.AttackRareBug is not null, secondsPutOff + 10);
        // The start may be 5 seconds early or 15 late: 25 to 45 seconds into the run when put off,
        // and within the first 15 when not.
        Assert.InRange(Clock.Now - Player.FirstDay, TimeSpan.FromSeconds(secondsPutOff - 5), TimeSpan.FromSeconds(secondsPutOff + 15));
    }

    /// <param name="workers">Of each kind; fewer fall faster.</param>
    private static Player Raided(int workers = 40)
    {
        var player = Player.InColony(Profile.Mid, () =>
        {
            var user = NewUserData.Load();
            (user.riceAntNum, user.weedAntNum) = (workers, workers);
            user.Save();
        });
        player.Console("Invasion");
        player.Until("CP: ");
        player.Wait(0.5);
        return player;
    }

    /// <summary>Sets the raider's strength and sends the colony at it.</summary>
    private static void Attack(Player player, int damage, int health)
    {
        RareBugAttackManager.I.AttackRareBug!.SetDamageHP(damage, health);
        player.TapWhenReady("raid-attack");
        // Returning only once the battle is on lets callers act on the fighters straight away.
        player.Until(() => RareBugAttackManager.I.IsBattling, 2);
    }

    private static void ClaimAndSettle(Player player)
    {
        player.Wait(0.5);
        player.TapWhenReady("claim");
        // An ad may follow the claim, and it has to go before the colony can settle.
        player.DismissAds();
        player.Wait(1.5);
    }

    private static long[] Holdings(BugsEnum bug)
    {
        var user = NewUserData.Load();
        // Gained and the tests rely on this order: gems, larvae, cards.
        return [user.gemNum, user.larvalNum, user.GetBugCards(bug)];
    }

    /// <summary>
    /// Amounts are paired by position: [100, 20, 3] before and [150, 20, 8] now give [50, 0, 5].
    /// </summary>
    private static long[] Gained(long[] before, BugsEnum bug) => [.. Holdings(bug).Zip(before, (now, then) => now - then)];
}
