/*
 * Plays through the game and reads back which analytics lines the services were sent. The first
 * test runs the tutorial and a rewarded ad, then checks the events as an ordered selection of the
 * lines sent, the properties in any order, and the attribution tokens as a full list. The second
 * changes three counters directly and checks the properties that follow from them. Expected lines
 * of the first test are regular expressions that have to match a whole line.
 */
using System.Text.RegularExpressions;
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Tests;

public sealed class AnalyticsJourney
{
    [Fact]
    public void TheTutorialAndAnAdLeaveTheirEventsInOrderAndTheirProperties()
    {
        // The expected levels and step numbers below count from a fresh profile, so another
        // starting profile would change nearly all of them.
        var player = new Player(Profile.Fresh);
        player.WaitForLoading();
        player.PlayTutorial();
        player.WaitForLoading();
        player.Wait(1);
        player.ClosePopups();
        player.Tap("shop");
        player.ScrollTo("ad-gems");
        player.Tap("ad-gems");
        player.WatchAd();
        player.Wait(1);

        // Amounts and the arena's ranks and results are drawn, so those are only required to be there.
        string[] events =
        [
            "tutorial_step step_id=2",
            "tutorial_step step_id=3",
            @"resources level=1 campaign_level=0 inout=1 why=breed where=main item_type=rice amount=\d+",
            @"resources level=1 campaign_level=0 inout=1 why=breed where=main item_type=weed amount=\d+",
            @"resources level=1 campaign_level=0 inout=0 why=(win|lose) where=battle item_type=gem amount=\d+",
            @"mode_arena arena_times=0 arena_rank=\d+ arena_winlose=(win|lose)",
            "tutorial_step step_id=4",
            @"mode_arena arena_times=1 arena_rank=\d+ arena_winlose=(win|lose)",
            "tutorial_step step_id=5",
            @"resources level=1 campaign_level=0 inout=1 why=upgrade_nest where=main item_type=rice amount=\d+",
            @"resources level=1 campaign_level=0 inout=1 why=upgrade_nest where=main item_type=weed amount=\d+",
            "upgrade_nest nest_level=2",
            "tutorial_step step_id=6",
            @"resources level=2 campaign_level=0 inout=1 why=gacha where=main item_type=gem amount=\d+",
            "tutorial_step step_id=7",
            "mode_campaign campaign_times=1 campaign_level=1 campaign_winlose=win",
            @"resources level=2 campaign_level=0 inout=0 why=win where=campaign item_type=larval amount=\d+",
            "tutorial_step step_id=8",
            @"resources level=2 campaign_level=1 inout=0 why=idle where=main item_type=rice amount=\d+",
            "reward_clicked level=1 why=gem_pack",
            "reward_ad_showed level=1 why=gem_pack",
            "ad_impression ad_platform=Underleaf ad_source=House ad_unit_name=5c8e2b70f1d49a36 ad_format=Rewarded value=0 "
                + "currency=USD",
            "resources level=2 campaign_level=1 inout=0 why=gem_pack where=main item_type=gem amount=200",
            "ads_completed level=1 why=gem_pack",
        ];
        var sent = ServiceRun.Sent();
        // Walks the sent lines once, with next as the index of the event still awaited. A line
        // that does not match is passed over, so other events may lie between, but a missing or
        // misplaced event stops next for good. The bounds test comes first because lines may
        // follow after the last event is found.
        var next = 0;
        foreach (var line in sent)
        {
            next += next < events.Length && Regex.IsMatch(line, $"^{events[next]}$") ? 1 : 0;
        }

        // The message is built even when the test passes and next is past the end, hence the
        // Math.Min.
        Assert.True(next == events.Length, $"Not sent after the events before it: {events[Math.Min(next, events.Length - 1)]}");

        // Properties are set at once and events leave one a frame, so only the properties' values are compared.
        string[] properties = [@"c_p=\d+", "b_c_c=3", "b_r_c=1", @"m_a_r=\d+", "n_lv=2", "m_c_lv=1", "ac=1"];
        // Anchored at both ends, so that n_lv=2 is not satisfied by n_lv=20.
        Assert.All(properties, property => Assert.Contains(sent, line => Regex.IsMatch(line, $"^{property}$")));
        // Compared as a whole: a further token, or the two in the other order, fails.
        Assert.Equal(
            ["NestUpgrade", "CampaignLevelUp"], ServiceRun.Lines(LocalAttribution.FileName).Select(line => $"{line["token"]}"));
    }

    [Fact]
    public void TheCountsOfDefencesRaidsAndEventRunsAreProperties()
    {
        var player = Player.InColony(Profile.Early);
        // The counters are changed on the loaded records without a save; the few frames of the
        // wait are enough for the properties to be sent.
        UnderAttackDatas.Load().TotalUnderAttackTimes = 4;
        RareBugAttackData.Load().TotalInvasionTimes = 5;
        WeeklyEventData.Load().AddPlayTimes();
        player.Wait(0.1);

        // The order counts, and so does any other line that Sent returns for this prefix.
        Assert.Equal(["m_ua_t=4", "m_i_t=5", "m_we_t=1"], ServiceRun.Sent("m_"));
    }
}
