using Underleaf.Colony;
using Underleaf.Records;

namespace Underleaf.Tests;

public sealed class OfflineEarningsJourney
{
    [Fact]
    public void ALongAbsenceIsShownAndAnAdPaysItAgain()
    {
        var (player, before) = ReturnAfter(minutes: 45);
        // 45 minutes × 5 a minute for each worker × the early colony's 10 rice workers, well under its nest's cap of 6,000.
        const long Gain = 45 * 5 * 10;
        Assert.Equal((Gain, Gain), Gains(before));

        player.TapText("x2 Gain (5/5)");
        player.WatchAd();

        Assert.Equal((2 * Gain, 2 * Gain), Gains(before));
        Assert.Equal(1, PurchaseData.Load().offlineRewardAdWatched);
        Assert.False(player.Sees("Welcome back"));
    }

    [Theory]
    [InlineData(29, 29 * 5 * 10)]
    [InlineData(-600, 0)]
    public void AShortAbsencePaysSilentlyAndAClockSetBackPaysNothing(int minutes, long paid)
    {
        var (player, before) = ReturnAfter(minutes);

        Assert.False(player.Sees("Welcome back"));
        Assert.Equal((paid, paid), Gains(before));
    }

    [Fact]
    public void AStampThatReadsNegativeCountsAsNow()
    {
        var player = new Player(Profile.Early, () =>
        {
            var user = NewUserData.Load();
            (user.lastTimePlayed, user.riceNum) = (-TimeSpan.TicksPerDay, 0);
            user.Save();
        });
        player.WaitForLoading();

        Assert.False(player.Sees("Welcome back"));
        // Far less than the early nest's cap of 6,000 that an absence of 2,000 years would pay: a few seconds' deliveries.
        Assert.InRange(NewUserData.Load().riceNum, 0, 600);
    }

    [Fact]
    public void QuittingOnTheLoadingScreenKeepsTheAbsence()
    {
        var player = Player.InColony(Profile.Early);
        player.Away(45);
        player.Wait(2);
        player.Away(0);
        player.WaitForLoading();

        Assert.True(player.Sees("Welcome back"));
    }

    // A worker earns 5 a minute, and a nest of level 2 caps each resource at 6,000, one of level 10 at 330,000.
    [Theory]
    [InlineData(45 * 60, 10, 2, 2_250)] // 45 × 5 × 10
    [InlineData(68, 10, 2, 50)] // 68 s is 1.13 minutes: 5.67 a worker, cut to 5 before it is multiplied, × 10
    [InlineData(10 * 3600, 10, 2, 6_000)] // 600 × 5 × 10 = 30,000, over the cap
    [InlineData(9000 * 86400, 300, 10, 330_000)] // some 19 billion, which must not wrap round
    [InlineData(-600, 10, 2, 0)]
    public void AnAbsencePaysWhatEachWorkerEarnedUpToTheNestsCap(int seconds, int workers, int nestLevel, int gain) =>
        Assert.Equal(gain, OfflineEarnings.Gain(TimeSpan.FromSeconds(seconds), workers, nestLevel));

    private static (Player Player, (long Rice, long Weed) Before) ReturnAfter(int minutes)
    {
        var player = Player.InColony(Profile.Early);
        var user = NewUserData.Load();
        var before = (user.riceNum, user.weedNum);
        player.Away(minutes);
        player.WaitForLoading();
        return (player, before);
    }

    private static (long Rice, long Weed) Gains((long Rice, long Weed) before) =>
        (NewUserData.Load().riceNum - before.Rice, NewUserData.Load().weedNum - before.Weed);
}
