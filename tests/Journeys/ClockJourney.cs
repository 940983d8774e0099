using Underleaf.Records;
using Underleaf.Rewards;
using Underleaf.Shopping;

namespace Underleaf.Tests;

/// <summary>The device's clock moved ahead and back: what that leaves behind must not hold the daily and timed rules.</summary>
public sealed class ClockJourney
{
    private static readonly TimeSpan Year = TimeSpan.FromDays(365);

    [Fact]
    public void StampsLeftAYearAheadCountAsNowOnceAndTheNextDayComesAsUsual()
    {
        var player = Player.InColony(Profile.Mid, () =>
        {
            // What a year ahead left behind: the day's gift and spin taken, its ads used, the event played, the waits begun.
            var (then, day) = ((Clock.UtcNow + Year).Ticks, (Clock.UtcNow + Year).Date.Ticks);
            var user = NewUserData.Load();
            (user.lastTimeClaimDaily, user.lastTimeSpin, user.currentDailyNumber) = (then, then, "2,0");
            user.Save();
            new PurchaseData { PlayDate = day, gemPackAdWatched = AdPack.DailyLimit }.Save();
            new WeeklyEventData { lastTimePlayedDate = day, freePlayTurns = 0 }.Save();
            var (attack, raid) = (UnderAttackDatas.Load(), RareBugAttackData.Load());
            attack.TimeStart = raid.TimeStart = Clock.Now + Year;
            attack.Save();
            raid.Save();
            var campaign = CampaignData.Load();
            campaign.previousTimeClaimIdle = then;
            campaign.Save();
        });

        // Today is the day that the stamps speak of ...
        Assert.Equal((false, 0), (DailyProgress.Of(NewUserData.Cache).CanClaim, AdPack.Gems.LeftToday));
        Assert.False(player.Sees("Ends in: "));

        // ... and the next comes as any other.
        player.Away(24 * 60);
        player.WaitForLoading();
        Assert.True(DailyProgress.Of(NewUserData.Cache).CanClaim);
        Assert.Equal(AdPack.DailyLimit, AdPack.Gems.LeftToday);
        Assert.True(player.Sees("Ends in: "), "The Christmas event opens on a new day.");
        Assert.Equal(5, WeeklyEventData.Load().freePlayTurns);
        Assert.True(UnderAttackDatas.Load().isUnderAttack, "An attack has come.");
        Assert.InRange(RareBugAttackData.Load().TimeLeft, TimeSpan.MinValue, TimeSpan.FromMinutes(8));
        Assert.Equal(TimeSpan.FromHours(2), Campaign.IdleReward.Elapsed);
    }

    [Fact]
    public void AClaimMadeADayAheadDoesNotLockTheGiftOnceTheClockIsBack()
    {
        var player = Player.InColony(Profile.Mid);
        player.Clock.Jump(TimeSpan.FromDays(1));
        player.Wait(1.5);
        player.ClosePopups();
        player.Tap("daily");
        player.Tap("claim-daily");
        player.ClosePopups();

        player.Clock.Jump(-TimeSpan.FromDays(1));
        player.Wait(1.5);
        Assert.InRange(GemPackManager.SecondsLeft, 0, 120);
        Assert.InRange(ResourcePackManager.I.SecondsLeft, 0, 600);
        Assert.False(DailyProgress.Of(NewUserData.Cache).CanClaim);

        player.Clock.Jump(TimeSpan.FromDays(1));
        player.Wait(1.5);
        Assert.True(DailyProgress.Of(NewUserData.Cache).CanClaim);
    }
}
