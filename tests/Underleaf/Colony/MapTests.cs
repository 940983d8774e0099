/*
 * Checks the colony's ground: which grid cells bugs may use, where they stroll, what the camera
 * can show and how the colony is rebuilt. The grid tests build a MapGrid directly from a half-size
 * and the places of nest and egg, while the others drive a whole colony through Player. They then
 * compare the live ants, the camera and the saved user with ColonyPlan or the design sheets. World
 * positions are five units to a cell, with the nest at the origin.
 */
using Underleaf.Colony;
using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Tests;

public sealed class MapTests
{
    [Fact]
    public void EveryCellIsFreeButThoseRoundTheNestAndTheEgg()
    {
        var grid = new MapGrid(new(75, 50), nest: Vector2.Zero, egg: new(10, 0));

        // Half-sizes 75 and 50 give cells -15 to 15 and -10 to 10. The nest blocks 5 by 5 cells;
        // the egg blocks 3 by 3 round cell 2, but two of its columns already belong to the nest,
        // so only 3 more are lost.
        Assert.Equal(31 * 21 - 25 - 3, grid.MapPositionDict.Count);
        Assert.All(new Cell[] { new(-2, 2), new(3, -1) }, cell => Assert.False(grid.IsMapPositionAvailable(cell)));
        Assert.All(new Cell[] { new(3, 2), new(-15, 10) }, cell => Assert.True(grid.IsMapPositionAvailable(cell)));
        // Both coordinates lie halfway between cells, at 2.5 and -2.5, and go to the cell nearer
        // the origin.
        Assert.Equal(new Cell(2, -2), MapGrid.WorldToGamePos(new(12.5f, -12.5f)));
    }

    [Fact]
    public void NoCellLiesBeyondABoundThatIsNoWholeNumberOfCells()
    {
        // Cells -7 to 7 across and -4 to 4 down: 135, less 25 round the nest and 9 round the egg.
        var grid = new MapGrid(new(37, 22), nest: Vector2.Zero, egg: new(30, 0));

        Assert.Equal(135 - 25 - 9, grid.MapPositionDict.Count);
        // Cells rounded up instead of down would reach 40 across, outside the bound of 37.
        Assert.All(grid.MapPositionDict, cell => Assert.True(grid.Contains(MapGrid.GameToWorldPos(cell)), $"{cell}"));
    }

    [Fact]
    public void EveryStrollingBugStaysWhollyInTheOpeningViewAcross()
    {
        var player = Player.InColony(Profile.Late);
        var halfView = CameraManager.I.MainCamera.View.Width / 2;

        for (var second = 0; second < 300; second++)
        {
            player.Wait(1);
            foreach (var bug in AntManager.Instance.AntList.OfType<GeneralAnt>())
            {
                // Position marks the bug's middle, so half the width of its widest figure is added
                // to get its outer edge.
                var reach = bug.FindAll<Visual>().Max(figure => figure is Skeleton skeleton ? skeleton.Width : ((Sprite)figure).Width) / 2;
                Assert.True(Math.Abs(bug.Position.X) + reach <= halfView, $"{bug.BugEnum} at {bug.Position} after {second} s");
            }
        }
    }

    [Fact]
    public void AStrollLeadsToANeighbouringFreeCellOrFromTheNestAnywhere()
    {
        _ = new Player();
        var grid = new MapGrid(new(75, 50), nest: Vector2.Zero, egg: new(50, 0));
        HashSet<Vector2> Goals(Vector2 from) => [.. Enumerable.Range(0, 100).Select(_ => grid.RandomAvailablePosNear(from))];

        // From the nest's edge at cell 2, the only free neighbours are the three in column 3;
        // those behind belong to the nest.
        Assert.True(Goals(new(10, 0)).SetEquals([new(15, -5), new(15, 0), new(15, 5)]));
        // The nest's middle has no free neighbour, so the goal may be far off; one beyond 40 shows
        // that the whole grid is open.
        Assert.Contains(Goals(Vector2.Zero), goal => goal.Length() > 40);
    }

    [Fact]
    public void NoDragOrZoomShowsAnythingBeyondTheGround()
    {
        var player = Player.InColony(Profile.Early);
        var camera = CameraManager.I.MainCamera;
        var ground = new Rect(-ColonyPlan.GroundExtent, ColonyPlan.GroundExtent);

        player.Drag(new(0, 100), Vector2.Zero);
        player.Wheel(50);
        Assert.Equal(CameraManager.MinSize, camera.Size);
        // Zoomed out, the view is at its largest and comes closest to the ground's edge, so the
        // drags are made in this state.
        player.Wheel(-50);
        foreach (var way in new Vector2[] { new(250, 400), new(-250, -400) })
        {
            for (var i = 0; i < 4; i++)
            {
                player.Drag(way, -way);
            }

            // Both parts of each drag share a sign, so one sign picks the corner. Four drags are
            // more than needed, and the camera must stop exactly at its extent.
            Assert.Equal(ColonyPlan.CameraExtent * Math.Sign(way.X), camera.Position);
            Assert.True(ground.Contains(camera.View.Min) && ground.Contains(camera.View.Max));
        }
    }

    [Fact]
    public void AllBuildingsStartInViewAndEveryMineCanBeCentredAtItsTopLevel()
    {
        var player = Player.InColony(Profile.Early);

        string[] buildings = ["nest-mound", "rice-mine-1", "rice-mine-2", "weed-mine-1", "weed-mine-2"];
        Assert.All(buildings, name => Assert.True(player.CanTap(name), name));
        // The view is shrunk by 5 on each side, so the egg has to be inside by a margin and not
        // just touch the edge.
        Assert.True(CameraManager.I.MainCamera.View.Grown(-5).Contains(ColonyPlan.Egg));
        var reach = new Rect(-ColonyPlan.CameraExtent, ColonyPlan.CameraExtent);
        Assert.All(ColonyPlan.FullGrownMines, place => Assert.True(reach.Contains(place)));
    }

    [Fact]
    public void SwitchingToTheColonyAgainRebuildsItWithEveryWorkerAtAMine()
    {
        var player = Player.InColony(Profile.Early);
        // A copy, because the manager's own list is refilled by the rebuild and could not be
        // compared with itself.
        var before = AntManager.Instance.AntList.ToList();

        GameManager.Instance.GameMode = GameMode.Main;
        player.Wait(2);

        var ants = AntManager.Instance.AntList;
        Assert.Equal(before.Count, ants.Count);
        // Workers are the same objects before and after, while the other bugs are destroyed and
        // made anew.
        Assert.True(before.OfType<WorkerAnt>().ToHashSet().SetEquals(ants.OfType<WorkerAnt>()));
        Assert.All(before.OfType<GeneralAnt>(), bug => Assert.True(bug.IsDestroyed));
        Assert.Equal([5, 5], MainConstructionManager.I.MinesOf(ResourceType.Rice).Select(mine => mine.TotalActiveWorkerAnt));
    }

    [Fact]
    public void ANewPlayersColonyIsTheFirstLessonsAndComesBackSoUntilItIsDone()
    {
        var player = new Player();
        player.WaitForLoading();
        var first = AntStatSheet.Get(0);
        (int, int, long, long, int) Colony()
        {
            var user = NewUserData.Load();
            return (user.level, user.riceAntNum, user.riceNum, user.weedNum, AntManager.Instance.AntList.OfType<WorkerAnt>().Count());
        }

        // The rice and weed sides each get firstNum workers, hence twice that number in the
        // colony.
        Assert.Equal((1, first.firstNum, (long)first.firstResource, (long)first.firstResource, 2 * first.firstNum), Colony());

        // Saves a spoiled colony, so that the return can pass only if the lesson's starting values
        // are laid down again.
        var user = NewUserData.Load();
        (user.riceNum, user.riceAntNum) = (5, 0);
        user.Save();
        player.Away(minutes: 1);
        player.WaitForLoading();
        Assert.Equal((1, first.firstNum, (long)first.firstResource, (long)first.firstResource, 2 * first.firstNum), Colony());
    }

    [Fact]
    public void OnlyTheFirstStartStampsTheFirstPlayDate()
    {
        var player = new Player();
        // Three days in minutes, so a second stamp would bear another date.
        player.Away(3 * 24 * 60);

        Assert.Equal(Player.FirstDay.Date.Ticks, NewUserData.Load().FirstPlayDate);
    }
}
