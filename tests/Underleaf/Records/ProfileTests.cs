/*
 * Tests the player's profile: which values its setters clamp, which events they raise, and how bug
 * cards and levels are stored. Start builds a fresh app, subscribes to every event and returns the
 * cached profile, and the tests then compare the shared heard list with the exact order of events.
 * Several tests call Load to see whether a change that is not yet saved survives or is dropped.
 */
using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Tests;

public sealed class ProfileTests
{
    private const BugsEnum Tanker = BugsEnum.TankerAnt;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so this starts empty every
    /// time.
    /// </summary>
    private readonly List<string> heard = [];

    [Fact]
    public void SettersClampAndTellTheGame()
    {
        var me = Start();
        me.RiceNum = 100;
        // The event carries the requested change, -50 - 100 = -150, although the stored amount
        // stops at 0.
        me.RiceNum = -50;
        me.WeedNum = 7;
        me.Level = 4;
        // Going down to 2 raises OnLevelUpdate again but no nest event.
        me.Level = 2;
        // Chained assignments run from right to left, hence the order of the last three events
        // below. Each setter receives -1 itself, not the clamped result of its neighbour; GemNum
        // alone keeps it.
        me.LarvalNum = me.GemNum = me.RiceAntNum = -1;

        Assert.Equal((0, 0, -1, 0, 2), (me.RiceNum, me.LarvalNum, me.GemNum, me.RiceAntNum, me.Level));
        Assert.Equal(
            [
                "OnRiceUpdate 100", "OnRiceUpdate -150", "OnWeedUpdate 7", "nest 4", "OnLevelUpdate", "OnLevelUpdate",
                "OnMushroomAntUpdate", "OnGemUpdate", "OnLarvalUpdate",
            ],
            heard);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void AListenersLoadUndoesNoPayment(bool wasSaved)
    {
        var me = Start();
        // Run with and without a stored profile, since Load has something to read back in one case
        // and nothing in the other.
        if (wasSaved)
        {
            me.Save();
        }

        // These listeners call Load in the middle of a setter, before the new value is saved. Were
        // the cache replaced at that point, the gems or the level would be lost.
        EventDispatcher.Instance.RegisterListener(EventID.OnGemUpdate, _ => NewUserData.Load());
        RecordEvents.I.NestLevelRaised += _ => NewUserData.Load();
        me.GemNum = 30;
        me.Level = 2;
        // These are read for their side effects: none of them may discard the pending values
        // either.
        _ = (me.DailyUnderAttackTime, me.DefendTimeLeft, InfoPlayerDatas.Cache.GetMyInfo());
        me.Save();

        Assert.Equal((30, 2), (NewUserData.Load().GemNum, NewUserData.Load().Level));
    }

    [Fact]
    public void LoadDiscardsAgainAfterAListenerThrew()
    {
        var me = Start();
        EventDispatcher.Instance.RegisterListener(EventID.OnGemUpdate, _ => throw new InvalidOperationException());
        Assert.Throws<InvalidOperationException>(() => me.GemNum = 30);
        // The exception must not leave Load in the state that protects pending values, or the
        // unsaved 30 would still be here.
        Assert.Equal(0, NewUserData.Load().GemNum);
    }

    [Fact]
    public void EachMilestoneIsSentOnce()
    {
        // Each value is one short of its milestone; ranks improve downwards, so 3001 is just short
        // of 3000.
        var me = Start();
        (me.AdsCount, me.InterCount, me.BannerCount, me.Rank) = (4, 4, 9, 3001);
        Assert.Equal(["OnRankUpdate"], heard);

        (me.AdsCount, me.InterCount, me.BannerCount, me.Rank) = (5, 5, 10, 1000);
        (me.AdsCount, me.InterCount, me.BannerCount, me.Rank) = (6, 6, 11, -3);
        Assert.Equal(["Rewarded_5", "Inter_5", "Banner_10", "Rank1000", "Rank3000"], heard.Where(text => text != "OnRankUpdate"));
        Assert.Equal(1, me.Rank);
    }

    [Fact]
    public void FirstCardsUnlockABugEvenWithoutTheColony()
    {
        var me = Start();
        // None is ignored altogether: not even an empty dictionary is created.
        me.AddGeneralBugCard(BugsEnum.None, 3);
        Assert.Null(me.bugCardDict);

        me.AddGeneralBugCard(BugsEnum.Gagatophorus, 3);
        me.AddGeneralBugCard(BugsEnum.Gagatophorus, 4);
        me.AddGeneralGachaBugCard(BugsEnum.Dryocampa, 2);

        // The first cards bring the level and unlock events, while the second batch reports just
        // the cards. Cards from the gacha announce only the unlock.
        Assert.Equal(
            [
                "OnUpdateGeneralCard Gagatophorus", "OnUpdateGeneralLevel Gagatophorus", "power", "unlocked Epic",
                "OnUpdateGeneralCard Gagatophorus", "unlocked Limited",
            ],
            heard);
        Assert.Equal((7, 1), (me.GetBugCards(BugsEnum.Gagatophorus), me.GetBugLevel(BugsEnum.Gagatophorus)));
        Assert.Equal((2, 1), (me.GetBugCards(BugsEnum.Dryocampa), me.GetBugLevel(BugsEnum.Dryocampa)));
        // The Limited bug leaves the highest rarity at Epic, and a bug without cards has level -1.
        Assert.Equal(((int)GeneralRarity.Epic, -1), (me.HighestRarityBugs, me.GeneralBugLevelDict[Tanker]));
    }

    [Fact]
    public void BugReadsFollowWritesAndLoadsButNotCopies()
    {
        var me = Start();
        me.UpdateGeneralBugLevel(Tanker, 2);
        me.Save();
        // The property hands out a copy, so this 9 never reaches the profile; changes have to go
        // through UpdateGeneralBugLevel.
        me.GeneralBugLevelDict[Tanker] = 9;
        Assert.Equal(2, me.GetBugLevel(Tanker));
        me.UpdateGeneralBugLevel(Tanker, 3);
        Assert.Equal(3, me.GetBugLevel(Tanker));
        Assert.Equal(2, NewUserData.Load().GetBugLevel(Tanker));
    }

    [Fact]
    public void OldDisplayNamesAreReadAndSeedingKeepsThem()
    {
        var me = Start();
        me.generalBugLevelDict = """{"Tank Giant":3,"Tanker Ant":1,"Spike Bettle":-1,"Gone Bug":2}""";
        me.generalBugCardDict = """{"Gagatophorus":4}""";
        // Two old names lead to the same bug here, and level 3 wins over 1. A name that matches no
        // bug is dropped instead of failing the read.
        Assert.Equal(new() { [Tanker] = 3, [BugsEnum.SpikeBeetle] = -1 }, me.GeneralBugLevelDict);

        me.SeedBugDictionaries();
        // With the old string gone, level 3 must still be found after the seeding.
        me.generalBugLevelDict = null;
        Assert.Equal((3, 0), (me.GetBugLevel(Tanker), me.GetBugLevel(BugsEnum.Gagatophorus)));
    }

    /// <summary>
    /// The app comes first and the listeners after it, so heard holds only what the test itself
    /// sets off. Trim removes the space left by an event without a parameter.
    /// </summary>
    private NewUserData Start()
    {
        _ = new TestApp();
        foreach (var id in Enum.GetValues<EventID>())
        {
            EventDispatcher.Instance.RegisterListener(id, param => heard.Add($"{id} {param}".Trim()));
        }

        RecordEvents.I.NestLevelRaised += level => heard.Add($"nest {level}");
        RecordEvents.I.MilestoneReached += milestone => heard.Add($"{milestone}");
        RecordEvents.I.CombatPowerChanged += () => heard.Add("power");
        RecordEvents.I.BugUnlocked += rarity => heard.Add($"unlocked {rarity}");
        return NewUserData.Cache;
    }
}
