/*
 * Checks how a square page is handed out in rows that rectangles share side by side. Each test
 * fills a page until only one outcome is possible, then frees or asks for something and compares
 * the corner. Free needs the corner that TryTake gave and the size that was asked for.
 */
namespace Underleaf.Tests;

public sealed class ShelvesTests
{
    [Fact]
    public void WhatIsHandedOutNeverOverlapsAndStaysOnThePage()
    {
        var page = new Shelves(64);
        var taken = new List<(int X, int Y, int Width, int Height)>();
        foreach (var (width, height) in new[] { (30, 10), (30, 12), (10, 10), (64, 20), (5, 20), (20, 8), (30, 9) })
        {
            Assert.True(page.TryTake(width, height, out var corner), $"{width}x{height}");
            taken.Add((corner.X, corner.Y, width, height));
        }

        Assert.All(taken, a => Assert.True(a.X >= 0 && a.Y >= 0 && a.X + a.Width <= 64 && a.Y + a.Height <= 64, $"{a}"));
        for (var i = 0; i < taken.Count; i++)
        {
            for (var j = i + 1; j < taken.Count; j++)
            {
                var (a, b) = (taken[i], taken[j]);
                Assert.False(a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height, $"{a} and {b}");
            }
        }
    }

    [Fact]
    public void FreedNeighboursJoinSoThatAWiderOneFitsWhereTheyWere()
    {
        var page = new Shelves(64);
        Assert.True(page.TryTake(20, 10, out var left));
        Assert.True(page.TryTake(20, 10, out var middle));
        Assert.True(page.TryTake(24, 10, out _));
        // The row is full at 20 + 20 + 24 = 64 across, and this takes the remaining 54 of the
        // height, so later requests can only be met from freed room.
        Assert.True(page.TryTake(64, 54, out _));

        Assert.False(page.TryTake(30, 10, out _));
        page.Free(left.X, left.Y, 20, 10);
        page.Free(middle.X, middle.Y, 20, 10);

        // Neither gap of 20 is wide enough for 30, but joined they are 40.
        Assert.True(page.TryTake(30, 10, out var wide));
        Assert.Equal(left, wide);
    }

    [Fact]
    public void RowsThatHaveAllBeenFreedAreJoinedIntoOneOfAnotherHeight()
    {
        var page = new Shelves(64);
        var rows = new[] { 20, 20, 20 }.Select(height => page.TryTake(64, height, out var corner) ? corner : throw new InvalidOperationException()).ToArray();
        // The rows take 60 of the 64 pixels, leaving a strip only 4 high.
        Assert.False(page.TryTake(30, 36, out _));

        page.Free(rows[0].X, rows[0].Y, 64, 20);
        page.Free(rows[1].X, rows[1].Y, 64, 20);

        Assert.True(page.TryTake(30, 36, out var tall));
        Assert.Equal((0, 0), tall);
        // The joined rows are 40 high and 36 are taken. The strip of 4 left over from them is used
        // before the one at the page's foot, y = 60.
        Assert.True(page.TryTake(64, 4, out var rest));
        Assert.Equal((0, 36), rest);
    }

    [Fact]
    public void OnceThePageHeightIsSharedOutASmallOneGoesInATallerRowWithRoom()
    {
        var page = new Shelves(64);
        Assert.True(page.TryTake(32, 40, out _));
        Assert.True(page.TryTake(64, 24, out _));

        // The rows of 40 and 24 use up the height, so no row of 10 can be opened; the taller row
        // still has its right half free.
        Assert.True(page.TryTake(16, 10, out var small));
        Assert.Equal((32, 0), small);
    }

    [Fact]
    public void APageIsEmptyOnceAllIsFreedAndRefusesWhatCannotFit()
    {
        var page = new Shelves(32);
        Assert.False(page.TryTake(33, 1, out _));
        Assert.True(page.TryTake(32, 20, out var first));
        // 12 pixels of height are left below the first: 13 is refused, and 12 fits exactly.
        Assert.False(page.TryTake(4, 13, out _));
        Assert.True(page.TryTake(8, 12, out var second));
        Assert.False(page.IsEmpty);

        page.Free(first.X, first.Y, 32, 20);
        page.Free(second.X, second.Y, 8, 12);

        Assert.True(page.IsEmpty);
    }
}
