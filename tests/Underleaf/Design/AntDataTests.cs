/*
 * Checks the design rules that turn levels, ranks and rolls into stats, rarities and armies. Most
 * tests compare a pure calculation with fixed numbers, with Chances supplying a simple table of
 * rarity chances. Those that draw armies or reward cards first create a TestApp, then repeat the
 * draw many times and check what must hold for each result.
 */
using Underleaf.Design;
using static Underleaf.Design.GeneralRarity;

namespace Underleaf.Tests;

public sealed class AntDataTests
{
    private static AntData Rules => GameDesign.AntData;

    [Fact]
    public void StatsStartAtLevelOne()
    {
        var mantis = GameDesign.Bugs.GetBugModel(BugsEnum.Mantis);
        (int, int, int) At(int level) =>
            (Rules.GetHP(BugsEnum.Mantis, level), Rules.GetDamage(BugsEnum.Mantis, level), Rules.GetCP(BugsEnum.Mantis, level));

        // Levels below 1 give zeros instead of an index error.
        Assert.Equal((0, 0, 0), At(-1));
        Assert.Equal((0, 0, 0), At(0));
        // Level 3 reads index 2 of the tables. Power is health plus five times damage, divided by
        // ten in whole numbers.
        Assert.Equal((mantis.HP[2], mantis.Damage[2], (mantis.HP[2] + 5 * mantis.Damage[2]) / 10), At(3));
        var model = mantis.CreateModel(3);
        Assert.Equal((mantis.HP[2], BugClass.Assassin, BugsEnum.Mantis), ((int)model.HP, model.BugType, model.BugName));
    }

    /// <summary>
    /// Each pair satisfies hp + 5 * damage = 1100: the tanker has 660 + 440, the assassin 440 + 660
    /// and the archer 550 + 550. Class changes the split but not the sum.
    /// </summary>
    [Theory]
    [InlineData(BugsEnum.TankerAnt, 88, 660)]
    [InlineData(BugsEnum.AssassinAnt, 132, 440)]
    [InlineData(BugsEnum.ArcherAnt, 110, 550)]
    public void ARaidersPowerIsSharedOutByItsClass(BugsEnum bug, int damage, int hp) =>
        Assert.Equal((damage, hp), Rules.GetDamageHPByCP(100, bug));

    /// <summary>
    /// Upper bounds are inclusive: 0.5 + 0.3 makes 0.8 still Rare. Chances that add up to 0.9 leave
    /// a roll of 1 to Legendary, and a chance of 0 is skipped even by a roll of 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, Uncommon)]
    [InlineData(0.5f, 0.8f, Rare)]
    [InlineData(0.5f, 0.8001f, Epic)]
    [InlineData(0.4f, 1f, Legendary)]
    [InlineData(0f, 0f, Rare)]
    public void ARollFallsToItsRarity(float uncommon, float roll, GeneralRarity expected) =>
        Assert.Equal(expected, RarityDraw.Pick(new Chances(uncommon, 0.3f, 0.15f, 0.05f), roll));

    /// <summary>
    /// Epic's 0.15 and Legendary's 0.05 are scaled to 0.75 and 0.25, so the border is 0.75, and
    /// Epic comes first whatever the listed order. Limited has no share, and alone it gives None.
    /// </summary>
    [Theory]
    [InlineData(0.74f, Epic, new[] { Legendary, Epic })]
    [InlineData(0.76f, Legendary, new[] { Legendary, Epic })]
    [InlineData(1f, Epic, new[] { Uncommon, Rare, Epic, Limited })]
    [InlineData(0.5f, None, new[] { Limited })]
    public void OnlyListedRaritiesShareARoll(float roll, GeneralRarity expected, GeneralRarity[] listed) =>
        Assert.Equal(expected, RarityDraw.PickAmong(new Chances(0.5f, 0.3f, 0.15f, 0.05f), listed, roll));

    /// <summary>
    /// Row 1 is for a matching first pair and row 2 for a matching last pair. Equal outer cards
    /// with another between them count as no match and give row 3.
    /// </summary>
    [Theory]
    [InlineData(0, Rare, Rare, Rare)]
    [InlineData(1, Epic, Epic, Rare)]
    [InlineData(2, Rare, Epic, Epic)]
    [InlineData(3, Rare, Epic, Rare)]
    public void ABoardsRuleGoesByNeighbours(int row, params GeneralRarity[] board) =>
        Assert.Equal(row, Rules.GetGachaRule(board).id);

    [Fact]
    public void AShortBoardHasNoWeights() =>
        Assert.True(Rules.GetGachaRule([Rare, Rare]) is { firstCard: 0, secondCard: 0, thirdCard: 0 });

    /// <summary>
    /// A round number belongs to the better band: 4000 is in band 0 and 3999 in band 1, down to 100
    /// in band 4 and 99 in band 5.
    /// </summary>
    [Fact]
    public void RankBandsChangeAtTheirRoundNumbers() => Assert.Equal(
        [0, 1, 1, 2, 2, 3, 3, 4, 4, 5],
        new[] { 4000, 3999, 3000, 2999, 1000, 999, 500, 499, 100, 99 }.Select(RankBand.Of));

    /// <summary>
    /// A long streak meets the most generals of every rarity; a short one draws from the least to one below the most, or
    /// meets the least where a band gives only the one number.
    /// </summary>
    [Theory]
    [InlineData(4500)]
    [InlineData(3500)]
    [InlineData(2000)]
    [InlineData(700)]
    [InlineData(300)]
    [InlineData(50)]
    public void ALongStreakMeetsTheMostGeneralsAndAShortOneNoMoreThanItsDraw(int rank)
    {
        _ = new TestApp();
        var counts = Rules.GetEnemyRate(rank).GeneralNum;
        var fullArmy = RarityDraw.Drawn.SelectMany(rarity => Enumerable.Repeat(rarity, counts[rarity].maxNum));
        for (var i = 0; i < 50; i++)
        {
            var army = Rules.GetEnemyGeneralBug(rank, winStreak: 4);
            Assert.Distinct(army);
            // Compares order as well as counts, so the army must come grouped by rarity in the
            // order of Drawn.
            Assert.Equal(fullArmy, army.Select(RarityOf));

            var shortArmy = Rules.GetEnemyGeneralBug(rank, winStreak: 3);
            Assert.Distinct(shortArmy);
            Assert.All(RarityDraw.Drawn, rarity =>
            {
                var (least, most) = counts[rarity];
                // Where least equals most, most - 1 would fall below least, so the upper bound is
                // lifted back to least.
                Assert.InRange(shortArmy.Count(bug => RarityOf(bug) == rarity), least, Math.Max(least, most - 1));
            });
        }
    }

    [Fact]
    public void RewardCardsAreOfOwnedBugsOrOfNewOnes()
    {
        _ = new TestApp();
        // Level 0 counts as owned and -1 as not owned, so Mantis belongs with the owned bugs and
        // Frog does not.
        var levels = new Dictionary<BugsEnum, int> { [BugsEnum.TankerAnt] = 3, [BugsEnum.Mantis] = 0, [BugsEnum.Frog] = -1 };
        HashSet<BugsEnum> Draws(bool isOwn) =>
            [.. Enumerable.Range(0, 500).Select(_ => Rules.GetOwnedBug(new Chances(1, 1, 1, 1), isOwn, levels, nestLevel: 1))];

        Assert.Equal([BugsEnum.TankerAnt, BugsEnum.Mantis], Draws(isOwn: true).Order());
        Assert.Empty(Draws(isOwn: false).Intersect([BugsEnum.TankerAnt, BugsEnum.Mantis, BugsEnum.Dryocampa]));

        // With every drawable bug owned, only the limited one is new, and chance never brings that.
        levels = GameDesign.Bugs.collectableBugList.ToDictionary(bug => bug, bug => RarityOf(bug) == Limited ? -1 : 1);
        // No drawable bug is new any more, so a call for a new one must fall back on an owned bug
        // instead of giving the limited one.
        Assert.All(Draws(isOwn: false), bug => Assert.Contains(RarityOf(bug), RarityDraw.Drawn));
    }

    private static GeneralRarity RarityOf(BugsEnum bug) => GameDesign.Bugs.GetBugModel(bug).Rarity;

    /// <summary>
    /// Takes chances in the enum's order: Uncommon, Rare, Epic, Legendary. They need not add up to
    /// 1.
    /// </summary>
    private sealed class Chances(params float[] byRarity) : IRarityChances
    {
        public float ChanceOf(GeneralRarity rarity) => byRarity[(int)rarity];
    }
}
