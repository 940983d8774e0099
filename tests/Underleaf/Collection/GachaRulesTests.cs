/*
 * Tests the rules that override chance when gacha boards are dealt, and the weights and prices
 * that apply to picking from them. Each test calls Begin for a fresh app, then feeds boards
 * through Deal and takes cards through Pick. Progress such as roll counts and streaks lives in the
 * shared GachaData cache, so the order of deals, picks and drops is what leads to each outcome.
 * Deal returns null when chance decided and the rarities when a rule did.
 */
using Underleaf.Collection;
using Underleaf.Design;
using Underleaf.Records;
using static Underleaf.Design.GeneralRarity;

namespace Underleaf.Tests;

public sealed class GachaRulesTests
{
    private static readonly GeneralRarity[] Plain = [Uncommon, Uncommon, Uncommon];
    private static readonly GeneralRarity[] Modest = [Uncommon, Uncommon, Rare];

    private static GachaData Data => GachaData.Cache;
    /// <summary>
    /// Each use makes a new board over the same data, so whatever a test relies on between calls
    /// has to be held in that data.
    /// </summary>
    private static GachaBoard Board => new(Data);

    [Fact]
    public void GuaranteesRunEpicFourTimesThenLegendary()
    {
        for (var seed = 0; seed < 10; seed++)
        {
            Begin(seed);
            foreach (var promised in new[] { Epic, Epic, Epic, Epic, Legendary, Epic, Epic, Epic, Epic, Legendary, Epic })
            {
                // From a count of 9, one more chance board and a pick make the guarantee due, so
                // the following deal must be a planned one.
                Data.rollCount = 9;
                Assert.Null(Deal(chance: [Rare, Rare, Rare]));
                Pick();
                Assert.Equal(promised, GachaPlan.NextGuarantee(Data));

                var planned = Deal(chance: Plain)!;

                Assert.Contains(promised, planned);
                // A planned board lists its rarities in ascending order, and dealing it sets the
                // count back to 0 with its three cards untouched.
                Assert.Equal(planned.Order(), planned);
                Assert.Equal((3, 0), (Board.CardsLeft, Data.rollCount));
            }
        }
    }

    [Fact]
    public void TwoPlainBoardsAreRescuedTwiceADay()
    {
        var app = Begin();
        // Two plain boards pass and the third gets a Rare, twice over. The day's two rescues are
        // then spent, so the last four stay plain.
        Assert.Equal("..R..R....", Rescues(10));

        // The streak has run past two, so even a new day waits for a mixed board to end it.
        app.Clock.Jump(TimeSpan.FromDays(1));
        Board.CheckIsNewDay();
        Assert.Equal("...", Rescues(3));
        Deal(Modest);
        Assert.Equal("..R", Rescues(3));

        static string Rescues(int boards) =>
            string.Concat(Enumerable.Range(0, boards).Select(_ => Deal(Plain)?.Contains(Rare) == true ? 'R' : '.'));
    }

    [Theory]
    [InlineData(Uncommon, Rare, 1, true)]
    [InlineData(Uncommon, Rare, 0, false)]
    [InlineData(Uncommon, Rare, 2, false)]
    [InlineData(Uncommon, Epic, 1, false)]
    [InlineData(Rare, Rare, 1, false)]
    public void TwoModestBoardsLeftAfterOnePickBringTwoRares(GeneralRarity first, GeneralRarity last, int picks, bool pitied)
    {
        // Several seeds are tried so that the result does not hang on which card happens to be
        // picked.
        for (var seed = 0; seed < 10; seed++)
        {
            Begin(seed);
            Deal(Modest);
            Pick();
            Board.Drop();
            Assert.Null(Deal([first, Rare, last]));
            Pick(picks);
            Board.Drop();

            var planned = Deal(Modest);

            // A board left to chance gives null, and null >= 2 is false, so it counts as not
            // pitied. The deal after it must be chance again, as pity comes once.
            Assert.Equal(pitied, planned?.Count(rarity => rarity == Rare) >= 2);
            Assert.Null(Deal(Modest));
        }
    }

    [Fact]
    public void APlanThatTheRosterCannotFillTakesOtherBugs()
    {
        Begin();
        Assert.Equal(3, GachaPlan.BugsOf(Limited, Limited, Limited).Distinct().Count());
    }

    /// <summary>
    /// With all cards present the last two meet near 0.8. If their weights are about 0.4 and 0.2,
    /// taking the first card moves that border to 0.4 / 0.6, about 0.667, which lies between the
    /// rolls 0.65 and 0.68.
    /// </summary>
    [Theory]
    [InlineData(-1, 0f, 0)]
    [InlineData(-1, 0.79f, 1)]
    [InlineData(-1, 0.81f, 2)]
    [InlineData(-1, 1f, 2)]
    [InlineData(0, 0.65f, 1)]
    [InlineData(0, 0.68f, 2)]
    [InlineData(2, 1f, 1)]
    public void CardsKeepTheirWeightsWhenAnotherIsTaken(int taken, float roll, int winner)
    {
        Begin();
        Deal(Modest);
        if (taken >= 0)
        {
            Board.Take(Board.Rewards()[taken], NewUserData.Cache, gems: 0);
        }

        Assert.Equal(winner, Board.Draw(roll).Slot);
    }

    /// <summary>
    /// An ad roll makes the second pick free, but does not help with a fresh board. Three picks
    /// empty the board and 31 minutes outlast it, so both ask 100 again.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0, 100)]
    [InlineData(1, 0, 0, 400)]
    [InlineData(2, 0, 0, 600)]
    [InlineData(1, 1, 0, 0)]
    [InlineData(3, 5, 0, 100)]
    [InlineData(1, 5, 31, 100)]
    public void TheEggAsksForThePriceOfTheNextPickOrAnAdRoll(int picks, int adRolls, int minutes, int gemsNeeded)
    {
        var app = Begin();
        Deal(Modest);
        (Data.gachaCardMultiplier, Data.rollAgainTimesLeft) = (2, adRolls);
        Pick(picks);
        app.Clock.Jump(TimeSpan.FromMinutes(minutes));

        // Finds the price by trying purses from 0 gems upward; the first that suffices is the
        // price.
        Assert.Equal(gemsNeeded, Enumerable.Range(0, 1000).First(gems => Board.CanRoll(gems)));
    }

    private static TestApp Begin(int seed = 1)
    {
        var app = new TestApp(seed: seed);
        NewUserData.Cache.tutorialStep = 8;
        Board.CheckIsNewDay();
        return app;
    }

    /// <summary>
    /// Deals a board on which chance would bring these rarities. Gives the rarities if a rule chose them instead.
    /// </summary>
    private static List<GeneralRarity>? Deal(GeneralRarity[] chance)
    {
        var byChance = GachaPlan.BugsOf(chance);
        // The callback hands back this very list, so comparing references tells a chance board
        // from a planned one, even if both hold equal rarities.
        var bugs = GachaPlan.GetGachaCardByGuarantee(Data, NewUserData.Cache, _ => byChance);
        Board.Deal(bugs);
        return bugs == byChance ? null : bugs.ConvertAll(GachaPlan.RarityOf);
    }

    private static void Pick(int times = 1)
    {
        for (var pick = 0; pick < times; pick++)
        {
            Board.Take(Board.Draw(Rng.Value), NewUserData.Cache, gems: 0);
        }
    }
}
