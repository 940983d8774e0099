/*
 * Runs developer console commands against a colony and checks the saved records, the replies and
 * the lines that reach the analytics, attribution and crash logs. Most tests send a line through
 * player.Console, then load the record or compare its raw text. The shared setup stops worker
 * income and starts an attack wait, so a difference can be put down to the command.
 */
using Underleaf.Design;
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Tests;

public sealed class DevConsoleJourney
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one starts with its own player and this
    /// same seed. The five stages won open the way for attacks, and the wait starts now so that
    /// SkipTime has something to end.
    /// </summary>
    private readonly Player player = Player.InColony(Profile.Early, () =>
    {
        // Without workers nothing changes the profile between two looks at it.
        var user = NewUserData.Load();
        (user.riceAntNum, user.weedAntNum, user.currentDailyNumber) = (0, 0, "3,1");
        user.Save();
        Profiles.Campaign(stagesWon: 5);
        new UnderAttackDatas { TimeStart = Clock.Now }.Save();
    });

    [Fact]
    public void CommandsChangeTheSavedProfile()
    {
        (string Line, string Saved)[] steps =
        [
            ("Gem 77", "\"gemNum\":77,"),
            ("Rice -3", "\"riceNum\":0,"),
            ("Weed 12", "\"weedNum\":12,"),
            ("Exp 13", "\"larvalNum\":13,"),
            ("Trophy -5", "\"trophy\":0,\"rank\":5000,"),
            ("previousDaily", "\"currentDailyNumber\":\"2,0\""),
            ("resetDaily", "\"currentDailyNumber\":\"0,0\""),
            ("previousDaily", "\"currentDailyNumber\":\"0,0\""),
        ];
        // The order matters: the daily number goes from the seeded "3,1" to "2,0", is reset to
        // "0,0", and must stay there when stepped back again. Negative amounts end at zero. The
        // comma after a number keeps 77 from matching 770.
        foreach (var (line, saved) in steps)
        {
            player.Console(line);
            Assert.Contains(saved, player.Record("NewUserData"));
        }

        player.Console("nextSpin");
        var yesterday = Clock.UtcNow.Date.AddDays(-1);
        Assert.Equal((yesterday, yesterday), (NewUserData.Load().LastTimeSpin.Date, NewUserData.Cache.LastTimeClaimDaily.Date));
    }

    [Fact]
    public void TheDayCommandsTurnOnlyTheirOwnClocksBack()
    {
        // Both stamps start at today, so a command that moved the wrong one would be noticed.
        var user = NewUserData.Load();
        (user.LastTimeClaimDaily, user.LastTimeSpin) = (Clock.UtcNow, Clock.UtcNow);
        user.Save();
        // Opening the arena first provides a ranking to compare and a popup for ResetDay to
        // discard.
        player.Tap("arena");
        player.ClosePopups();
        var ranking = player.Record("InfoPlayerDatas");

        player.Console("nextDaily");
        var today = Clock.UtcNow.Date;
        Assert.Equal((today.AddDays(-1), today), (NewUserData.Load().LastTimeClaimDaily.Date, NewUserData.Cache.LastTimeSpin.Date));

        // A day of the opponents' battles moves the ranking, and the arena popup is built again to show it.
        player.Console("ResetDay");
        Assert.NotEqual(ranking, player.Record("InfoPlayerDatas"));
        Assert.Null(Battles.ArenaPopup.Live);
    }

    /// <summary>
    /// Both commands bring the raid, but only SkipTime also ends the wait for the attack.
    /// </summary>
    [Theory]
    [InlineData("Invasion", false)]
    [InlineData("SkipTime", true)]
    public void CommandsBringTheRaidAndTheAttackForward(string line, bool endsAttackWait)
    {
        Assert.Equal(BugsEnum.None, RareBugAttackData.Load().BugID);

        player.Console(line);
        player.Wait(2);

        Assert.NotEqual(BugsEnum.None, RareBugAttackData.Load().BugID);
        Assert.Equal(endsAttackWait, UnderAttackDatas.Load().isUnderAttack);
    }

    [Fact]
    public void ABadLineIsAnsweredAndChangesNothing()
    {
        var before = player.Record("NewUserData");

        Assert.Equal("Unknown command: Gold", player.Console("Gold 5"));
        Assert.Equal("nextSpin takes no argument.", player.Console("nextSpin 1"));
        // Covers a missing argument, a word, two numbers and a number beyond the 32-bit range,
        // with the same answer for all.
        Assert.All(
            ["Gem", "Gem x", "Gem 1 2", "Gem 99999999999"],
            line => Assert.Equal("Gem takes one whole number.", player.Console(line)));
        Assert.Equal(before, player.Record("NewUserData"));
    }

    [Fact]
    public void ChangesToTheProfileReachAnalyticsAndAttribution()
    {
        var bug = GameDesign.Bugs.CollectableOf(GeneralRarity.Legendary)[0];
        // Trophies on this scale are enough to earn the Rank1000 token checked at the end.
        player.Console("Trophy 9000");
        var user = NewUserData.Load();
        user.Level++;
        user.AddGeneralBugCard(bug, 1);
        user.Save();
        // Sending does not happen within Save, so the game needs a moment to run before the logs
        // are read.
        player.Wait(0.5);

        string[] expected = [$"m_a_r={user.rank}", "n_lv=3", $"c_p={user.CombatPower}", "b_l_c=1", "upgrade_nest nest_level=3"];
        Assert.All(expected, line => Assert.Contains(line, ServiceRun.Sent()));
        Assert.Contains("Rank1000", ServiceRun.Lines(LocalAttribution.FileName).Select(line => $"{line["token"]}"));
    }

    [Fact]
    public void AnExceptionThatRepeatsIsReportedOnce()
    {
        var fault = new InvalidOperationException("Out of crumbs");
        Log.Exception(fault);
        Log.Exception(fault);

        // Single throws when there is a second entry, so it also checks the count.
        Assert.Contains("Out of crumbs", $"{ServiceRun.Lines(CrashReporter.FileName).Single()["exception"]}");
    }
}
