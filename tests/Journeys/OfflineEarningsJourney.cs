using Underleaf.Colony;
using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Tests;

public sealed class OfflineEarningsJourney
{
    [Fact]
    public void ALongAbsenceIsShownAndAnAdPaysItAgain()
    {
        var (player, before) = ReturnAfter(minutes: 45);
        var gain = OfflineEarnings.Gain(TimeSpan.FromMinutes(45), NewUserData.Cache.riceAntNum, nestLevel: 2);
        Assert.InRange(NewUserData.Load().riceNum - before, gain, gain * 1.1);

        player.TapText("x2 Gain (5/5)");
        player.WatchAd();

        Assert.InRange(NewUserData.Load().riceNum - before, 2 * gain, gain * 2.1);
        Assert.Equal(1, PurchaseData.Load().offlineRewardAdWatched);
        Assert.False(player.Sees("Welcome back"));
    }

    [Theory]
    [InlineData(29, true)]
    [InlineData(-600, false)]
    public void AShortAbsencePaysSilentlyAndAClockSetBackPaysNothing(int minutes, bool pays)
    {
        var (player, before) = ReturnAfter(minutes);

        Assert.False(player.Sees("Welcome back"));
        Assert.Equal(pays, NewUserData.Load().riceNum > before);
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
        Assert.InRange(NewUserData.Load().riceNum, 0, OfflineRewardSheet.Get(2).maxResource / 10);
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

    [Fact]
    public void YearsAwayPayTheCap() =>
        Assert.Equal(OfflineRewardSheet.Get(10).maxResource, OfflineEarnings.Gain(TimeSpan.FromDays(9000), 300, nestLevel: 10));

    private static (Player Player, long RiceBefore) ReturnAfter(int minutes)
    {
        var player = Player.InColony(Profile.Early);
        var before = NewUserData.Load().riceNum;
        player.Away(minutes);
        player.WaitForLoading();
        return (player, before);
    }
}
