/*
 * Follows the rice workers between nest and mines: how much they deliver, how they are shared
 * among the mines and what a raid does to them. Mine levels are saved before the colony loads or a
 * mine is upgraded, because the game takes them from the saved data. The tests then step time
 * through Player and read worker states, mine counts and the mines' bubbles. The last test
 * measures memory use in a full colony.
 */
using Underleaf.Colony;
using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Tests;

public sealed class WorkerTests
{
    private static ResourceMine[] RiceMines => MainConstructionManager.I.RiceNests;

    private static List<WorkerAnt> RiceWorkers =>
        [.. AntManager.Instance.AntList.OfType<WorkerAnt>().Where(worker => worker.ResourceType == ResourceType.Rice)];

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void DeliveriesAreSavedAtTheDesignedRateHoweverFarTheMinesAre(int mineLevel)
    {
        var player = Player.InColony(Profile.Early, () => SetRiceMines(mineLevel, mineLevel));
        // One round trip takes 12 seconds, so deliveries are in full flow when the measuring
        // starts.
        player.Wait(12);
        var before = NewUserData.Load().riceNum;

        player.Wait(48);

        // The measured 48 seconds are 0.8 of a minute, and the rate is per worker and minute,
        // multiplied by what the mine's level collects.
        var designed = 0.8 * RiceWorkers.Count * AntStatSheet.Get(0).earnPerMin * UpgradeResourcesSheet.Get(mineLevel).collectNum;
        Assert.InRange(NewUserData.Load().riceNum - before, designed * 0.95, designed * 1.25);
    }

    [Fact]
    public void WorkersFillBothMinesAndTheRestWaitForAnUpgrade()
    {
        Player.InColony(Profile.Early, () => SetRiceMines(1, 2));

        AntManager.Instance.UpdateAnt(ResourceType.Rice, 12);

        // The colony starts with 10 rice workers and gains 12. The mines hold 8 and 12, so 2 are
        // left without a mine.
        Assert.Equal(22, NewUserData.Load().riceAntNum);
        Assert.Equal([8, 12], RiceMines.Select(mine => mine.TotalActiveWorkerAnt));
        Assert.Equal(2, RiceWorkers.Count(worker => worker is { ResourceNest: null, State: AntState.Wandering }));
        Assert.Equal(ResourceMine.OverloadColor, BubbleOf(RiceMines[1]).Color);

        SetRiceMines(2, 2);
        // At level 2 the first mine also holds 12, so the 2 waiting workers join its 8 and the
        // second mine no longer shows an overload.
        RiceMines[0].Upgrade();

        Assert.Equal(("10/12", Color.White), (BubbleOf(RiceMines[0]).Text, BubbleOf(RiceMines[0]).Color));
        Assert.Equal(("12/12", ResourceMine.MaxColor), (BubbleOf(RiceMines[1]).Text, BubbleOf(RiceMines[1]).Color));
        // Speed is fitted to distance: there and back takes 12 seconds from a mine at either
        // place, with the nest at the origin.
        Assert.All(RiceWorkers, worker => Assert.Equal(12, 2 * worker.ResourceNest!.Position.Length() / worker.Speed, 0.01));
    }

    [Fact]
    public void ASeizedMineLosesItsWorkersButLoadsOnTheirWayStillArrive()
    {
        var player = Player.InColony(Profile.Early);
        // The raid must strike while a worker of this mine is on its way with a load, or the test
        // would show nothing.
        player.Until(() => RiceWorkers.Exists(worker => worker.ResourceNest == RiceMines[0] && worker.IsCarrying));
        var carrier = RiceWorkers.First(worker => worker.ResourceNest == RiceMines[0] && worker.IsCarrying);

        var raid = RareBugAttackData.Load();
        (raid.playDate, raid.BugID, raid.ResourceType) = (Stored.Today, BugsEnum.Mantis, ResourceType.Rice);
        raid.Save();
        // The raid is saved before it is announced, so that a listener that loads the data finds
        // it. The pair names the rice mine with index 0.
        EventDispatcher.Instance.PostEvent(EventID.OnRareBugAttack, (ResourceType.Rice, 0));

        Assert.Equal(("0/8", ResourceMine.OverloadColor), (BubbleOf(RiceMines[0]).Text, BubbleOf(RiceMines[0]).Color));
        Assert.Equal(AntState.Returning, carrier.State);
        // Slightly longer than a round trip, so a load picked up before the raid has had time to
        // arrive.
        player.Wait(13);
        Assert.Equal([0, 8], RiceMines.Select(mine => mine.TotalActiveWorkerAnt));
        Assert.DoesNotContain(RiceWorkers, worker => worker.ResourceNest is null && worker.IsCarrying);
    }

    [Fact]
    public void AFullColonyAllocatesNextToNothingBetweenDeliveries()
    {
        var player = Player.InColony(Profile.Late);
        player.Wait(10);
        var user = NewUserData.Cache;
        var quietFrames = new List<long>();

        for (var frame = 0; frame < 250; frame++)
        {
            var (food, allocated) = (user.riceNum + user.weedNum, GC.GetAllocatedBytesForCurrentThread());
            player.Frame();
            if (user.riceNum + user.weedNum == food)
            {
                // Deliveries save and change texts, so only frames without one are counted. The
                // difference is worked out before the list grows, which keeps the list's own
                // memory out of it.
                quietFrames.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
            }
        }

        Assert.InRange(quietFrames.Average(), 0, 256);
    }

    private static Label BubbleOf(ResourceMine mine) => mine.Find<Label>()!;

    private static void SetRiceMines(int first, int second) =>
        new ResourceMineLevelData { RiceNestLevels = [first, second] }.Save();
}
