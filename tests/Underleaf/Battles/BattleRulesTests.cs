/*
 * Pins the numbers behind battles: opposing armies, rewards and penalties, raids, the score bar,
 * the enemy's thunder and the ranks that shift during an absence. Rules with chance in them mostly
 * go through Draw, which repeats them and collects the results; these are then held to a range, or
 * their distinct values to an exact set. Rules without chance are compared directly with worked
 * amounts.
 */
using Underleaf.Battles;
using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Tests;

public sealed class BattleRulesTests
{
    /// <summary>
    /// Tests that expect an exact set of values need enough draws for the rarest one to turn up;
    /// with too few they would fail by chance.
    /// </summary>
    private const int Draws = 400;

    private readonly TestApp app = new();

    [Theory]
    [InlineData(0, 5, 0L, 0.55, 0.85)]
    [InlineData(60, 5, 3L, 0.75, 1.25)]
    [InlineData(400, 10, 0L, 150 / 400.0, 150 / 400.0)]
    public void AnOrdinaryOpponentBringsAsManyAsTheColonyOrAShareOfItsNest(int workers, int nestLevel, long streak, double least, double most)
    {
        var whole = workers == 0 ? LevelStatSheet.Get(nestLevel).maxAnts : workers;
        var armies = Draw(() => EnemyArmies.ForArena(workers, nestLevel, streak));

        // The extra 1 on both sides allows for rounding: 60 workers at 0.75 to 1.25 give 45 to 75,
        // checked as 44 to 76. The row with 400 workers pins the army near 150 in every draw.
        Assert.All(armies, army => Assert.InRange(army.Workers, (int)(least * whole) - 1, (int)(most * whole) + 1));
        Assert.All(armies, army => Assert.Equal(nestLevel, army.NestLevel));
    }

    [Theory]
    [InlineData(5, 6, 7)]
    [InlineData(9, 10, 10)]
    [InlineData(10, 10, 10)]
    public void AWinningStreakMeetsAFullerNestOfOneOrTwoLevelsMore(int nestLevel, int lowest, int highest)
    {
        var armies = Draw(() => EnemyArmies.ForArena(workers: 20, nestLevel, winStreak: 4));

        // Level 10 is the ceiling: from 5 both 6 and 7 must turn up, from 9 and 10 only 10.
        Assert.Equal(Enumerable.Range(lowest, highest - lowest + 1), armies.Select(army => army.NestLevel).Distinct().Order());
        Assert.All(armies, army => Assert.Equal(LevelStatSheet.Get(army.NestLevel).maxAnts, army.Workers));
    }

    [Fact]
    public void ALosingStreakMeetsFewerButNeverNobody()
    {
        // A lone worker still meets one opponent, in a nest of one level less, where a plain share
        // of 1 could be cut to 0.
        Assert.All(Draw(() => EnemyArmies.ForArena(workers: 1, nestLevel: 3, winStreak: -2)), army => Assert.Equal((1, 2), army));
        Assert.All(Draw(() => EnemyArmies.ForArena(workers: 100, nestLevel: 3, winStreak: -2)), army => Assert.InRange(army.Workers, 50, 69));
        Assert.All(Draw(() => EnemyArmies.ForAttack(workers: 1000, nestLevel: 10, winStreak: 0)), workers => Assert.InRange(workers, 1, 600));
        Assert.All(Draw(() => EnemyArmies.ForAttack(workers: 1000, nestLevel: 10, winStreak: 5)), workers => Assert.InRange(workers, 950, 1100));
    }

    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(1f, 35, 10)]
    [InlineData(2f, 70, 20)]
    public void TheRemoteRatioScalesEveryArenaReward(float ratio, int winGems, int loseGems)
    {
        var rewards = ArenaRewards.Draw(nestLevel: 4, rank: 700, ratio);
        var band = BattleRewardSheet.Get(4).ForRank(700);

        Assert.Equal((winGems, loseGems, 0), (rewards.Win.Gems, rewards.Lose.Gems, rewards.Surrender.Gems));
        // The band gives the lowest and highest amount for the rank. A loss pays 35% of it and a
        // surrender 15%, scaled by the ratio before the cut to whole numbers.
        Assert.InRange(rewards.Win.Rice, (int)(ratio * band[0]), (int)(ratio * band[1]));
        Assert.InRange(rewards.Lose.Weed, (int)(ratio * band[0] * 0.35f), (int)(ratio * band[1] * 0.35f));
        Assert.InRange(rewards.Surrender.Rice, (int)(ratio * band[0] * 0.15f), (int)(ratio * band[1] * 0.15f));
    }

    // On a nest upgrade price of 123,456 at campaign stage 24, whose larvae come at 40 a minute: a won defence pays 4% of
    // the price in rice and again in weed (4,938.24), 30 gems and 20 minutes of larvae (800), all times the remote ratio;
    // a lapsed or lost one costs 1.5% of the price of each (1,851.84), whatever the ratio. Every amount is cut to whole.
    [Theory]
    [InlineData(1f, 4938, 30, 800)]
    [InlineData(1.5f, 7407, 45, 1200)]
    [InlineData(0f, 0, 0, 0)]
    public void ADefencePaysAShareOfTheNestsPriceAndCostsASmallerOne(float ratio, int food, int gems, int larvae)
    {
        Assert.Equal([food, food, gems, larvae], DefenceStakes.WinRewards(upgradePrice: 123_456, campaignStage: 24, ratio));
        Assert.Equal([1851, 1851], DefenceStakes.Penalty(upgradePrice: 123_456));
    }

    // At campaign stage 24, 40 larvae a minute, and a remote ratio of 1.5: a win pays 1.5 × 30 gems and 1.5 × 20 minutes
    // of larvae, a loss 1.5 × 5 gems (7.5, cut to 7) and 1.5 × 5 minutes; the cards, 6 to 10, are times 1.5 too.
    [Fact]
    public void ARaidsRewardsAreTheSheetsTimesTheRatio()
    {
        var raids = Draw(() =>
        {
            var raid = new RareBugAttackData();
            RaiderDraw.Into(raid, NewUserData.Cache, playerCP: 1000, campaignStage: 24, ratio: 1.5f);
            return raid;
        });

        Assert.All(raids, raid => Assert.Equal((45, 7, 1200, 300),
            (raid.VictoryGemReward, raid.FailGemReward, raid.victoryLarvalReward, raid.failLarvalReward)));
        // 6 to 10 cards times 1.5 are 9, 10.5, 12, 13.5 and 15, cut to whole, so 11 and 14 cannot
        // come up.
        Assert.Equal([9, 10, 12, 13, 15], raids.Select(raid => raid.BugNumReward).Distinct().Order());
    }

    /// <summary>
    /// The first count is divided by the sum: 30 / (30 + 10) = 0.75. Two zeros leave nothing to
    /// divide by, so they give the middle, 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.5f)]
    [InlineData(30, 10, 0.75f)]
    [InlineData(0, 7, 0f)]
    public void TheScoreBarSplitsByTheTwoCountsAndEvenlyWhenBothAreNone(float p1, float p2, float split) =>
        Assert.Equal(split, UIBattleScore.Split(p1, p2));

    /// <summary>
    /// The last three rows each break one condition and get no chance: a losing streak, step 6
    /// where 8 is enough, and 3 battles where 4 are enough.
    /// </summary>
    [Theory]
    [InlineData(0L, 8, 4L, 0.15f)]
    [InlineData(4L, 8, 4L, 0.9f)]
    [InlineData(-2L, 8, 40L, 0f)]
    [InlineData(4L, 6, 40L, 0f)]
    [InlineData(4L, 8, 3L, 0f)]
    public void TheEnemysThunderSparesNewcomersAndThoseWhoKeepLosing(long streak, int step, long battles, float chance) =>
        Assert.Equal(chance, AntBattleManager.EnemyThunderChance(streak, step, battles));

    [Fact]
    public void AnAbsenceMovesOpponentsOnlyAfterThreeHoursAndThePlayerForTwoAtMost()
    {
        app.Add(new InitInfoPlayerDatas()).Init();
        app.Wait(0.1);
        var before = InfoPlayerDatas.Load().arrOtherPlayerData.Select(opponent => opponent.trophy).ToList();

        OfflineRankController.UpdateEnemyRank(TimeSpan.FromHours(2.9));
        Assert.Equal(before, InfoPlayerDatas.Load().arrOtherPlayerData.Select(opponent => opponent.trophy));

        OfflineRankController.UpdateEnemyRank(TimeSpan.FromDays(30));
        var after = InfoPlayerDatas.Load().arrOtherPlayerData.Select(opponent => opponent.trophy).ToList();
        // Both lists are sorted first, so opponents merely changing places would not count as a
        // change.
        Assert.NotEqual(before.Order(), after.Order());
        Assert.Equal(after.OrderDescending(), after);
        Assert.InRange(after.Sum() - before.Sum(), -100 * 2 * 16 * 15, 100 * 2 * 16 * 32);

        // A player who has not fought yet keeps the same trophies through ten hours away.
        NewUserData.Replace(new() { trophy = 1000, battlePlayedNum = 0 });
        OfflineRankController.UpdatePlayerRank(TimeSpan.FromHours(10), combatPower: 0);
        Assert.Equal(1000, NewUserData.Load().trophy);
        var changes = Draw(() =>
        {
            NewUserData.Replace(new() { trophy = 1000, battlePlayedNum = 1 });
            OfflineRankController.UpdatePlayerRank(TimeSpan.FromHours(10), combatPower: 0);
            return NewUserData.Load().trophy - 1000;
        });
        // The six values are the sums of two steps of -15, 0 or 32, such as -15 + 32 = 17; a third
        // step would bring others, such as 96.
        Assert.Equal([-30, -15, 0, 17, 32, 64], changes.Distinct().Order());
    }

    private static List<T> Draw<T>(Func<T> draw) => [.. Enumerable.Range(0, Draws).Select(_ => draw())];
}
