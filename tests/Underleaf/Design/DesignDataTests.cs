/*
 * Checks the shipped design data against the assumptions that game code makes when it indexes,
 * divides or draws from it. Each test reads the loaded GameDesign or the static sheets and changes
 * nothing, so the tests need no order. A failure therefore usually points at an edited content
 * file rather than at code. The three helpers at the end hold the shared rules for pictures,
 * rising values and unbroken key ranges.
 */
using Underleaf.Design;

namespace Underleaf.Tests;

/// <summary>What the game takes for granted about the files in <c>content/design/</c>.</summary>
public sealed class DesignDataTests
{
    private static BugDataSO Roster => GameDesign.Bugs;
    private static AntData Rules => GameDesign.AntData;

    [Fact]
    public void EveryBugAndBossCanBeBuiltAndFight()
    {
        // Both sides are in enum order, so a new enum member without a model fails here, and so
        // does a model for None.
        Assert.Equal(Enum.GetValues<BugsEnum>().Except([BugsEnum.None]), Roster.bugModelData.Keys.Order());
        Assert.Equal(Enum.GetValues<BossEnum>().Except([BossEnum.None]), Roster.bossModelData.Keys.Order());
        Assert.All(Roster.bugModelData.Values.Concat<FighterStats>(Roster.bossModelData.Values), fighter =>
        {
            AssertPicture(fighter.Sprite);
            // A fighter without a shot falls back to its own sprite, which merely repeats the
            // check above.
            AssertPicture(fighter.Shot?.Sprite ?? fighter.Sprite);
            // The table is one entry longer than the highest level, so MaxGeneralLevel itself is a
            // valid index.
            Assert.Equal(Rules.MaxGeneralLevel + 1, fighter.HP.Length);
            // The 0 in front makes the first value count too: it has to be above zero for the
            // sequence to rise.
            AssertRising(fighter.HP.Prepend(0));
            AssertRising(fighter.Damage.Prepend(0));
            Assert.InRange(fighter.BodyRadius, 0.5f, fighter.Length / 2);
            Assert.InRange(fighter.DefaultSpeed, 1, fighter.EnhancedSpeed);
            Assert.True(fighter.AttackSpeed > 0);

            // A bite lands on a frame or an event of its animation, and this kind has neither.
            Assert.NotEqual(AnimationType.Animator, fighter.AnimationType);
        });
        Assert.All(Roster.bugModelData.Values, bug =>
        {
            // This holds both ways: an archer without a shot fails, and so does any other class
            // with one.
            Assert.Equal(bug.Type == BugClass.Archer, bug.Shot is not null);
            Assert.True(bug.CampaignScale > 0);
            Assert.InRange(bug.DropCardRatio, 0, 1);
        });
        Assert.NotNull(Roster.GetBossModel(BossEnum.Bee).Shot);
        Assert.NotNull(Roster.GetBossModel(BossEnum.GardenSpider).Shot);
    }

    [Fact]
    public void EveryDrawHasBugsToDrawFrom()
    {
        Assert.Equal(RankBand.Count, Rules.EnemyBattleRate.Length);
        Assert.All(RarityDraw.Drawn, rarity =>
        {
            var pool = Roster.CollectableOf(rarity);
            Assert.True(pool.Count >= 6);
            // Distinct and Order leave one entry for each class in the pool, so every drawn rarity
            // must offer all three.
            Assert.Equal(
                [BugClass.Tanker, BugClass.Assassin, BugClass.Archer],
                pool.Select(bug => Roster.GetBugModel(bug).Type).Distinct().Order());
            // One range check covers two rules: minNum may not exceed maxNum, and maxNum may not
            // exceed the bugs in the pool, so that a team can be filled without repeats.
            Assert.All(Rules.EnemyBattleRate.Select(rate => rate.GeneralNum[rarity]),
                count => Assert.InRange(count.maxNum, count.minNum, pool.Count));
        });

        IRarityChances[] rows = [.. BugRateSheet.Rows, .. UnderAttackCardRateSheet.Rows, .. InvasionRateSheet.Rows];
        // The chances are fractions that must add up to 1 over the drawn rarities; the tolerance
        // of 0.001 absorbs floating-point error.
        Assert.All(rows, row => Assert.Equal(1, RarityDraw.Drawn.Sum(row.ChanceOf), 0.001));
        Assert.All(GachaRuleSheet.Rows, rule => Assert.True(rule is { firstCard: > 0, secondCard: > 0, thirdCard: > 0 }));
        Assert.InRange(Rules.MinRandomCard, 1, Rules.MaxRandomCard);
    }

    [Fact]
    public void BugsThatAreGivenByNameAreCollectable()
    {
        Assert.Equal(BugClass.Tanker, Roster.GetBugModel(BugsEnum.TankerAnt).Type);
        Assert.Contains(BugsEnum.TankerAnt, Roster.CollectableOf(GeneralRarity.Uncommon));
        Assert.Contains(BugsEnum.Gagatophorus, Roster.CollectableOf(GeneralRarity.Epic));
        Assert.Contains(BugsEnum.Dryocampa, Roster.CollectableOf(GeneralRarity.Limited));

        // A stage reward without cards has a quantity of 0, and its bug name is ignored.
        var stageCards = GameDesign.WorldMaps.Maps
            .SelectMany(map => map.CampaignDatas.Select(stage => stage.Reward).Concat(map.BossDatas.Select(boss => boss.Reward)))
            .Where(reward => reward.BugFragment.Quantity > 0)
            .Select(reward => reward.BugFragment.NameBug);
        BugsEnum[] given =
            [.. stageCards, .. StarterPackSheet.Rows.Select(row => row.bugName), .. BundleSheet.Rows.Select(row => row.bugName)];
        // Except leaves the given bugs that are not collectable, so a failure lists the offenders
        // by name.
        Assert.Empty(given.Except(Roster.collectableBugList));
    }

    [Fact]
    public void TheCampaignHasThreeFullMaps()
    {
        var maps = GameDesign.WorldMaps.Maps;
        // AllLevel takes a map index and gives the stages up to and including that map, so -1
        // gives 0 and index 1 gives 100.
        Assert.Equal([0, 50, 100, 150], new[] { -1, 0, 1, 2 }.Select(GameDesign.WorldMaps.AllLevel));
        Assert.All(maps, map =>
        {
            // 45 ordinary stages and 5 boss stages make up the 50 that AllLevel counts for each
            // map.
            Assert.Equal((45, 5), (map.CampaignDatas.Length, map.BossDatas.Length));
            Assert.All(map.BossDatas, stage => Assert.InRange(stage.BossData.Level, 1, Rules.MaxGeneralLevel));
            // The test level is held to the same rules as the campaign stages. Slots with None are
            // empty and are skipped, but at least one must be filled.
            Assert.All(map.CampaignDatas.Append(map.levelTest), stage =>
            {
                var team = stage.EnemyTeams.Where(enemy => enemy.BugsEnum != BugsEnum.None).ToList();
                Assert.NotEmpty(team);
                Assert.All(team, enemy => Assert.InRange(enemy.Level, 1, Rules.MaxGeneralLevel));
            });
        });
        // The first two maps have ten boss stages between them. Order keeps duplicates, so each
        // boss other than Centipede must appear there exactly once.
        Assert.Equal(
            Enum.GetValues<BossEnum>().Except([BossEnum.None, BossEnum.Centipede]),
            maps.Take(2).SelectMany(map => map.BossDatas).Select(stage => stage.BossData.BossEnum).Order());
    }

    [Fact]
    public void RowsThatAreLookedUpByNumberExist()
    {
        AssertKeys<LevelStatSheet>(1, 10);
        AssertKeys<BattleRewardSheet>(1, 10);
        AssertKeys<BugRateSheet>(1, 10);
        AssertKeys<ResourcePackSheet>(1, 10);
        AssertKeys<OfflineRewardSheet>(1, 10);
        AssertKeys<UnderAttackCardRateSheet>(1, 10);
        AssertKeys<UpgradeResourcesSheet>(1, 8);
        // The keys run one past the top level, so that looking up the next upgrade of a bug at the
        // top still finds a row.
        AssertKeys<BugUpgradeSheet>(1, Rules.MaxGeneralLevel + 1);
        AssertKeys<IdleRewardSheet>(0, 150);
        AssertKeys<AntStatSheet>(0, 0);
        AssertKeys<GachaRuleSheet>(0, 3);
        AssertKeys<UnderAttackRewardsSheet>(0, 1);
        AssertKeys<InvasionRewardSheet>(0, 1);
        // The upper bound follows the row count, so rows may be added as long as keys run on from
        // 0; Math.Max still demands keys 0 and 1. The opponents' sheet below works alike, with at
        // least 100 rows.
        AssertKeys<InvasionRateSheet>(0, Math.Max(1, InvasionRateSheet.Rows.Length - 1));
        AssertKeys<StarterPackSheet>(1, 3);
        AssertKeys<BundleSheet>(0, 2);
        AssertKeys<GemPackSheet>(0, 5);
        AssertKeys<DailyRewardsData>(1, 7);
        AssertKeys<LuckyWheelData>(0, 5);
        AssertKeys<InfoPlayerSheet>(0, Math.Max(99, InfoPlayerSheet.Rows.Length - 1));
    }

    [Fact]
    public void TheColonyGrowsToFourHundredWorkersWithRoomForAll()
    {
        const int Mines = 4;
        AssertRising(Rules.MaxAntAmount);
        Assert.Equal(400, Rules.MaxAntAmount[^1]);
        // Four mines share the largest colony, so the last row must allow at least 100 ants in
        // each.
        Assert.True(Mines * UpgradeResourcesSheet.LastValue.maxAnts >= 400);

        // Half of the cap goes to each kind of worker.
        Assert.All(Rules.MaxAntAmount, cap => Assert.Equal(0, cap % 2));
        Assert.All(Rules.NestLevelSprites, AssertPicture);
    }

    [Fact]
    public void TheTutorialCanBePaidFor()
    {
        var worker = AntStatSheet.Get(0);
        // The starting resource has to pay for five workers, and the next line requires that those
        // five fit beside the first ones in half of the level 1 cap.
        Assert.True(worker.firstResource >= 5 * worker.resourceRequired);
        Assert.True(worker.firstNum + 5 <= LevelStatSheet.Get(1).maxAnts / 2);
        // The rows for levels 2 and 3 are paid one after the other, so it is their sum that is
        // limited, to 11 cards and 800 exp.
        Assert.InRange(BugUpgradeSheet.Get(2).cardNum + BugUpgradeSheet.Get(3).cardNum, 0, 11);
        Assert.InRange(BugUpgradeSheet.Get(2).exp + BugUpgradeSheet.Get(3).exp, 0, 800);
    }

    [Fact]
    public void EveryBugLevelCostsCardsAndNoneLiesPastTheTop()
    {
        Assert.All(BugUpgradeSheet.Rows, row => Assert.True(row.cardNum >= 1));
        // The row past the top level exists for lookups, and its price is what keeps the upgrade
        // out of reach.
        Assert.True(BugUpgradeSheet.Get(Rules.MaxGeneralLevel + 1).cardNum > 1_000_000_000);
    }

    [Fact]
    public void RankBandsCoverEveryRankAndTrophyCount()
    {
        var bands = RankConvertSheet.Rows;
        // In a band rank[0] is the worst rank and rank[1] the best, so the larger number comes
        // first. A rank without a band makes First throw, which fails the test as well.
        Assert.All(Enumerable.Range(1, 4999), rank =>
        {
            // The first band that holds a rank is the one used, and its width is divided by.
            var band = bands.First(band => band.rank[1] <= rank && rank <= band.rank[0]);
            Assert.True(band.rank[0] > band.rank[1]);
            Assert.Contains(InvasionRateSheet.Rows, row => row.rank[1] <= rank && rank <= row.rank[0]);
        });
        Assert.All(bands, band => Assert.True(band.trophy[0] < band.trophy[1]));
        // Shifting one list against the other compares each band's start with the end of the band
        // before: after a band that ends at 50, the next must start at 51. The first must start at
        // 1 and the last must end at int.MaxValue, so there is no gap or overlap.
        Assert.Equal(
            bands.Select(band => band.trophy[0] - 1).Append(int.MaxValue),
            bands.Select(band => band.trophy[1]).Prepend(0));
    }

    [Fact]
    public void EveryOpponentHasAFlagAndANameOfItsOwn()
    {
        Assert.All(InfoPlayerSheet.Rows, player => AssertPicture($"flags/{player.country}"));
        // "YOU" joins the list so that no opponent may bear that name.
        Assert.Distinct(InfoPlayerSheet.Rows.Select(player => player.name).Append("YOU"));
    }

    private static void AssertPicture(string name) => Assert.True(Content.Exists($"art/{name}.svg"), $"No picture {name}");

    /// <summary>
    /// Demands a strict rise: 1, 3, 3 becomes 1, 3 after Distinct and no longer matches.
    /// </summary>
    private static void AssertRising(IEnumerable<int> values) => Assert.Equal(values.Distinct().Order(), values);

    /// <summary>
    /// Both ends are included, and the keys must match exactly: a gap fails, and so does a key
    /// outside the range. With 0, 0 the sheet must hold the single key 0.
    /// </summary>
    private static void AssertKeys<TRow>(int first, int last) where TRow : Sheet<TRow> =>
        Assert.Equal(Enumerable.Range(first, last - first + 1), Sheet<TRow>.GetDictionary().Keys.Order());
}
