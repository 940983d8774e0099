/*
 * Checks what FirebaseManager sends through LocalAnalytics, how it reads remote values and how
 * JsonLines keeps its file within bounds. Events pass through a queue that is emptied over frames,
 * so tests log first, let time pass, and then read the file back with ServiceRun.Sent. Remote
 * values come from JSON that ServiceRun writes before the services start.
 */
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Tests;

public sealed class AnalyticsTests
{
    [Fact]
    public void EventsAreDroppedUntilTheServiceIsReadyAndThenLeaveOneAFrame()
    {
        var run = new ServiceRun();
        FirebaseManager.LogEvent("early");
        run.Started();
        for (var i = 0; i < 3; i++)
        {
            FirebaseManager.LogEvent("burst", new Parameter("n", i));
        }

        // Nothing is written in the call itself. The wait of 0.04 seconds covers two frames, so
        // two of the three events are out and n=2 is still queued.
        Assert.Empty(ServiceRun.Sent());
        run.Test.Wait(0.04);
        Assert.Equal(["burst n=0", "burst n=1"], ServiceRun.Sent());
    }

    [Theory]
    [InlineData(DependencyStatus.Available)]
    [InlineData(DependencyStatus.UnavailableOther)]
    public void TheIdleCountersAreClearedOnlyOnceTheyAreReported(DependencyStatus status)
    {
        var analytics = new LocalAnalytics { Status = status };
        // The profile is saved with 12 and 5 before the services start, and the report goes out
        // during Started.
        new ServiceRun(7, """{"day_duration": 9}""", user => (user.RiceCollectedNum, user.WeedBreedNum) = (12, 5), analytics)
            .Started();

        var works = status == DependencyStatus.Available;
        string[] report =
        [
            "resources level=1 campaign_level=7 inout=0 why=idle where=main item_type=rice amount=12",
            "resources level=1 campaign_level=7 inout=1 why=breed where=main item_type=weed amount=5",
        ];
        Assert.Equal(works ? report : [], ServiceRun.Sent("resources"));
        // If the service is unavailable the counts must stay at 12 and 5, or what was collected
        // would be lost unreported.
        Assert.Equal(works ? (0, 0) : (12, 5), (NewUserData.Load().RiceCollectedNum, NewUserData.Cache.WeedBreedNum));
        // Without the service the caller's default of 180 is given, though the remote file holds
        // 9.
        Assert.Equal(works ? 9 : 180, FirebaseManager.GetRemoteValue("day_duration", 180));
    }

    [Fact]
    public void EachModeReportsItsOwnCount()
    {
        // Every mode gets a different number, so a counter read from the wrong record shows up in
        // the expected lines.
        var run = new ServiceRun(stage: 2, profile: user => (user.battlePlayedNum, user.rank) = (6, 321)).Started();
        (UnderAttackDatas.Cache.totalUnderAttackTimes, RareBugAttackData.Cache.totalInvasionTimes) = (7, 8);
        WeeklyEventData.Cache.playTimes = 9;

        FirebaseManager.LogArenaEvent(true);
        FirebaseManager.LogUnderAttackEvent(false);
        FirebaseManager.LogInvasionEvent(true);
        FirebaseManager.LogCampaignEvent(false);
        FirebaseManager.LogWeeklyEvent(true);
        // Events leave one a frame, so the five need several frames to reach the file.
        run.Test.Wait(1);

        string[] expected =
        [
            "mode_arena arena_times=6 arena_rank=321 arena_winlose=win",
            "mode_underattack underattack_times=7 underattack_winlose=lose",
            "mode_invasion invasion_times=8 invasion_winlose=win",
            "mode_campaign campaign_times=2 campaign_level=3 campaign_winlose=lose",
            "mode_weeklyevent weeklyevent_times=9 weeklyevent_winlose=win",
        ];
        Assert.Equal(expected, ServiceRun.Sent());
    }

    /// <summary>
    /// A missing value gives the default of 1 in silence. Broken JSON, a root that isn't an object,
    /// a string, a fraction, null, zero and a negative number give the same default with one error.
    /// </summary>
    [Theory]
    [InlineData(null, 1, 0)]
    [InlineData("""{"gameplay_ratio_hp_enemy": 3}""", 3, 0)]
    [InlineData("""{"gameplay_ratio_hp_enemy": 3""", 1, 1)]
    [InlineData("[3]", 1, 1)]
    [InlineData("""{"gameplay_ratio_hp_enemy": "3"}""", 1, 1)]
    [InlineData("""{"gameplay_ratio_hp_enemy": 2.5}""", 1, 1)]
    [InlineData("""{"gameplay_ratio_hp_enemy": null}""", 1, 1)]
    [InlineData("""{"gameplay_ratio_hp_enemy": 0}""", 1, 1)]
    [InlineData("""{"gameplay_ratio_hp_enemy": -2}""", 1, 1)]
    public void AnUnusableRemoteValueIsLoggedOnceAndGivesTheDefault(string? remote, long expected, int complaints)
    {
        var run = new ServiceRun(remote: remote).Started();

        // Read twice on purpose: the second read must give the same value without logging the
        // error again.
        Assert.Equal((expected, expected), (FirebaseManager.EnemyHealthRatio, FirebaseManager.EnemyHealthRatio));
        Assert.Equal(complaints, run.Test.Logs.Count(entry => entry.Level == LogLevel.Error));
    }

    [Fact]
    public void AFullFileMakesRoomAndKeepsTheNewestLines()
    {
        var files = new TestApp().App.Files;
        var lines = new JsonLines("log");
        // Each line is slightly over a tenth of MaxBytes, so at most nine fit in a file and forty
        // fill it several times over.
        for (var i = 0; i < 40; i++)
        {
            lines.Append(new() { ["n"] = i, ["filler"] = new string('x', JsonLines.MaxBytes / 10) });
        }

        Assert.All(["log", "log.old"], name => Assert.InRange(files.Length(name), 1, JsonLines.MaxBytes));
        // The last line must be the last one appended, so making room may drop old lines but not
        // the new one.
        Assert.Equal(39, (int)ServiceRun.Lines("log")[^1]["n"]!);
    }
}
