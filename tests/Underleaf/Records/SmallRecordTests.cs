/*
 * Tests the smaller records: daily counts, the reset after an update, the gacha board and the
 * waits before attacks and raids. Time comes from the TestApp's clock, which the tests jump or
 * advance, so nothing depends on the real time. Where a value has to survive, the record is loaded
 * again or the app restarted before it is checked.
 */
using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Tests;

public sealed class SmallRecordTests
{
    /// <summary>
    /// The day ends 14 hours after the start, so the clock starts at 10:00 UTC. In the test's zone,
    /// nine hours ahead, midnight comes after 5 hours, so the 13.9 case fails if local days are
    /// counted.
    /// </summary>
    [Theory, InlineData(13.9, false), InlineData(14, true)]
    public void DailyCountsEndAtMidnightUtc(double hoursLater, bool isNewDay)
    {
        var app = new TestApp(zone: TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(9), null, null));
        // Reflection picks up a newly added AdWatched field without a change to this test.
        var counts = typeof(PurchaseData).GetFields().Where(field => field.Name.EndsWith("AdWatched")).ToList();
        counts.ForEach(field => field.SetValue(PurchaseData.Cache, 2));
        PurchaseData.Cache.PlayDate = Stored.Today;
        PurchaseData.Cache.Save();
        var raid = new RareBugAttackData { playDate = Stored.Today, dailyAttackTime = 2, BugID = BugsEnum.Mantis };
        var profile = new NewUserData { playDate = Stored.Today, dailyUnderAttackTime = 2 };
        var badgeRefreshed = false;
        RecordEvents.I.ShopOffersChanged += () => badgeRefreshed = true;

        app.Clock.Jump(TimeSpan.FromHours(hoursLater));
        app.Add(new AdRewardController());
        app.Frame();

        var left = isNewDay ? 0 : 2;
        Assert.All(counts, field => Assert.Equal(left, field.GetValue(PurchaseData.Load())));
        Assert.Equal(isNewDay ? BugsEnum.None : BugsEnum.Mantis, raid.GetBugID());
        Assert.Equal((left, left, isNewDay), (raid.DailyAttackTime, profile.DailyUnderAttackTime, badgeRefreshed));
    }

    [Fact]
    public void EveryBuildOfAVersionHasTheSameName() =>
        // A commit hash in it would count each build as an update, and every update resets records.
        Assert.Matches(@"^\d+\.\d+\.\d+$", App.Version);

    /// <summary>
    /// A missing version counts as old. "1.10" differs from the three-part running version and
    /// still keeps the records, so a mere difference does not reset them.
    /// </summary>
    [Theory, InlineData(null, true), InlineData("0.9", true), InlineData("1.10", false), InlineData("this", false)]
    public void AnUpdateResetsTheGachaRaidAndAttackRecords(string? storedVersion, bool resets)
    {
        var files = new MemoryFileStore();
        var app = new TestApp(files);
        NewUserData.Replace(new() { version = storedVersion == "this" ? App.Version : storedVersion, gemNum = 5 });
        GachaData.Replace(new() { rollCount = 3 });
        RareBugAttackData.Replace(new() { firstTime = true, BugHP = 3 });
        UnderAttackDatas.Replace(new() { DailyUnderAttackTime = 3 });

        app.Add(new VersionChecker());

        // After the restart the caches are filled from the files, so the reset must have been
        // saved. The raid's firstTime flag and the player's gems outlive it.
        app.Restart();
        int[] values = [GachaData.Cache.rollCount, RareBugAttackData.Cache.BugHP, UnderAttackDatas.Cache.DailyUnderAttackTime];
        Assert.All(values, value => Assert.Equal(resets ? 0 : 3, value));
        Assert.True(RareBugAttackData.Cache.firstTime);
        Assert.Equal((App.Version, 5), (NewUserData.Cache.version, NewUserData.Cache.gemNum));
    }

    [Fact]
    public void OnlyAnOlderVersionsGachaBoardIsDropped()
    {
        // Display names mark a board from an older version, which is dropped whole; the profile
        // converts such names instead.
        Assert.Empty(new GachaData { gachaCards = """{"Tank Giant":1}""" }.GachaCards);

        var gacha = new GachaData { GachaCards = new() { [BugsEnum.Mantis] = 1 } };
        gacha.UpdateGachaCards(BugsEnum.Spider, 2);
        Assert.Equal(new() { [BugsEnum.Mantis] = 1, [BugsEnum.Spider] = 2 }, gacha.GachaCards);
    }

    [Fact]
    public void TheFirstAttackIsDueAtOnceAndLaterWaitsAreDrawnOnce()
    {
        var app = new TestApp();
        var cycle = UnderAttackDatas.Cache;
        // With no start stored, the delay is already over.
        Assert.True(cycle.TimeDelay < TimeSpan.Zero);

        cycle.TimeStart = Clock.Now;
        Assert.Equal((3, 5), (cycle.TimeDelay.TotalMinutes, cycle.TimeLeft.TotalMinutes));

        // From the second attack on the wait is random. Reading it again a minute later must give
        // the same draw less that minute, so 4.5 becomes 3.5.
        cycle.DailyUnderAttackTime = 1;
        var wait = cycle.TimeDelay;
        app.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.InRange(wait.TotalMinutes, 3.001, 6);
        Assert.Equal(wait - TimeSpan.FromMinutes(1), cycle.TimeDelay);

        // The wait is drawn with its start and saved with it, so that every load before the attack sees the same one.
        cycle.TimeStart = Clock.Now;
        cycle.Save();
        var drawn = UnderAttackDatas.Load().TimeDelay;
        Assert.Equal(drawn, UnderAttackDatas.Load().TimeDelay);
    }

    [Fact]
    public void TheFirstArenaBattleStartsTheWaitForARaid()
    {
        var app = new TestApp();
        var start = Clock.Now;
        NewUserData.Cache.BattlePlayedNum = 1;
        app.Clock.Advance(TimeSpan.FromMinutes(1));
        // The second battle comes a minute later and must not move the start set by the first.
        NewUserData.Cache.BattlePlayedNum = 2;

        var raid = RareBugAttackData.Load();
        Assert.Equal(start, raid.TimeStart);
        Assert.InRange(raid.TimeLeft.TotalMinutes, 2, 4);
        Assert.InRange(raid.TimeLeft.TotalMinutes, 4, 7);
        // The shift is in minutes and counts from now: with a total wait of 5 it is -4, which
        // leaves 1.
        raid.DelayTimeStart(1 - raid.totalWaitTime);
        Assert.Equal(1, raid.TimeLeft.TotalMinutes, 3);
    }
}
