/*
 * Plays nest and mine upgrades through taps on named controls, then compares the saved records
 * with the buildings standing in the scene. A purchase changes the records at once, while the
 * building keeps its old level until the popup is closed, so the checks before and after that
 * closing tap expect different things. The tests that compare balances start from WithoutWorkers,
 * which sets both worker counts to zero and the two stocks to chosen amounts.
 */
using Underleaf.Colony;
using Underleaf.Playtest;
using Underleaf.Records;

namespace Underleaf.Tests;

public sealed class UpgradeJourney
{
    [Fact]
    public void AMineIsPaidForOnceAndMovesOutWhenItsPopupCloses()
    {
        var player = WithoutWorkers(rice: 5000, weed: 1200);
        var mine = MainConstructionManager.I.WeedNests[1];
        // Taken before the upgrade, because closing the popup moves the mine 4 units further from
        // the origin.
        var distance = mine.Position.Length();
        Assert.True(mine.Find<UpgradeBadge>()!.Active);

        player.Tap("weed-mine-2");
        player.Tap("upgrade");
        player.Until("Resource Mine Level 2");

        Assert.False(player.CanTap("upgrade"));
        // The price is 1,200 of each: 5,000 - 1,200 leaves 3,800 rice and 1,200 - 1,200 leaves no
        // weed. A second charge would show here.
        Assert.Equal((3800, 0), (NewUserData.Load().riceNum, NewUserData.Load().weedNum));
        Assert.Equal([1, 2], ResourceMineLevelData.Load().WeedNestLevels);
        Assert.Equal(1, mine.Level);
        Assert.Equal(["upgrade_resource resource_type=weed resource_level=1 where=second"], ServiceRun.Sent("upgrade_resource"));

        player.Tap("close");

        Assert.Equal((2, 14, 12), (mine.Level, mine.CollectNum, mine.MaxAnts));
        Assert.Equal(distance + 4, mine.Position.Length(), 0.01);
        Assert.False(mine.Find<UpgradeBadge>()!.Active);
    }

    [Fact]
    public void TheNestGrowsWhenItsPopupClosesAndLevelThreeStartsTheAttackClock()
    {
        var player = WithoutWorkers(rice: 8000, weed: 9000);
        player.Wait(5);

        player.Tap("nest-mound");
        player.Tap("upgrade");
        var paidAt = Clock.Now;
        player.Until("Nest Level 3");

        var user = NewUserData.Load();
        // Level 3 costs 8,000 of each, so 8,000 rice falls to 0 and 9,000 weed to 1,000.
        Assert.Equal((3, 0, 1000), (user.level, user.riceNum, user.weedNum));
        Assert.Equal(paidAt, UnderAttackDatas.Load().TimeStart, TimeSpan.FromSeconds(1));
        Assert.Equal(2, GameManager.Instance.Nest.Level);

        player.TapWhenReady("done");
        player.Wait(1);

        Assert.Equal(3, GameManager.Instance.Nest.Level);

        // The camera stands back at least as far as level 3 asks, and far enough that the grown nest and the mines
        // round it lie clear of the screen's buttons and panels.
        Assert.InRange(CameraManager.I.MainCamera.Size, 49.5f, 100);
        var faults = LayoutCheck.Check(world: true, player.App.Scenes.Root, player.App.Scenes.Persistent);
        // Other findings of the layout check are let through; only one thing lying over another
        // fails the test.
        Assert.DoesNotContain(faults, fault => fault.Contains("lies over", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("nest-mound", 7999, 8000)]
    [InlineData("rice-mine-1", 1200, 1199)]
    public void OneGrainShortBuysNothing(string building, int rice, int weed)
    {
        var player = WithoutWorkers(rice, weed);

        player.Tap(building);
        player.Tap("upgrade");

        var user = NewUserData.Load();
        // Both stocks must be untouched, also the one that would have covered its part of the
        // price: the nest's row is one short in rice, the mine's in weed.
        Assert.Equal((2, rice, weed), (user.level, user.riceNum, user.weedNum));
        Assert.Equal([1, 1], ResourceMineLevelData.Load().RiceNestLevels);
        Assert.True(player.Sees("Not enough resources!") || !player.CanTap("upgrade"), "Neither the toast nor an offer came.");
    }

    [Fact]
    public void AMineAtItsTopLevelOffersNothing()
    {
        var player = Player.InColony(Profile.Early, () => new ResourceMineLevelData { RiceNestLevels = [8, 1] }.Save());
        CameraManager.I.MoveCamera(MainConstructionManager.I.RiceNests[0].Position, 0);
        player.Wait(0.1);

        player.Tap("rice-mine-1");

        Assert.False(player.Sees("Upgrade Mine"));
    }

    /// <summary>Nothing comes in, so that balances can be compared exactly.</summary>
    private static Player WithoutWorkers(int rice, int weed) => Player.InColony(Profile.Early, () =>
    {
        var user = NewUserData.Load();
        (user.riceAntNum, user.weedAntNum, user.riceNum, user.weedNum) = (0, 0, rice, weed);
        user.Save();
    });
}
