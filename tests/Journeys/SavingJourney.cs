/*
 * Crashes the game or makes its file store fail, then reads the records back to see what survived.
 * One test moves the crash through the second after an upgrade and demands a state from before or
 * after it; the other checks the warning while saves fail and the recovery once they work.
 */
using Underleaf.Records;

namespace Underleaf.Tests;

public sealed class SavingJourney
{
    /// <summary>An upgrade pays its price and raises its mine in one frame, and a crash may come at any later one.</summary>
    [Fact]
    public void ACrashInTheSecondAfterAnUpgradeKeepsThePriceAndTheLevelOrNeither()
    {
        HashSet<(long, long, int)> seen = [];
        for (var frames = 0; frames <= 60; frames += 6)
        {
            var player = Player.InColony(Profile.Early, () =>
            {
                // Without workers nothing is delivered, so the balances change only by the price:
                // 5000 - 3800 = 1200 rice, and all 1200 weed.
                var user = NewUserData.Load();
                (user.riceAntNum, user.weedAntNum, user.riceNum, user.weedNum) = (0, 0, 5000, 1200);
                user.Save();
            });
            player.Tap("weed-mine-2");
            player.Tap("upgrade");
            // A frame is 0.02 s, so the crash comes 0 to 1.2 s after the tap.
            player.Wait(frames * 0.02);
            player.Crash();

            var state = (NewUserData.Load().riceNum, NewUserData.Load().weedNum, ResourceMineLevelData.Load().WeedNestLevels[1]);
            Assert.True(state is (5000, 1200, 1) or (3800, 0, 2), $"{state} after a crash {frames} frames later");
            seen.Add(state);
        }

        // A second after the upgrade it is on disk.
        Assert.Contains((3800, 0, 2), seen);
    }

    [Fact]
    public void WhileSavesFailThePlayerIsToldAndNothingIsLostOnceTheyWork()
    {
        var disk = new FailingFileStore(new MemoryFileStore());
        var player = new Player(Profile.Mid, files: disk);
        player.WaitForLoading();
        player.ClosePopups();
        Assert.False(player.Sees("not being saved"));

        disk.FailAt(1, forGood: true);
        player.Wait(5);
        Assert.True(player.Sees("Your progress is not being saved"));
        var rice = NewUserData.Cache.riceNum;

        disk.Fails = (_, _) => false;
        player.Wait(1.5);
        Assert.False(player.Sees("not being saved"));
        player.Crash();
        // Deliveries may go on after the amount was read, so more rice than that is fine, but not
        // less.
        Assert.True(NewUserData.Load().riceNum >= rice);
    }
}
