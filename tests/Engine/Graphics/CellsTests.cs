/*
 * Checks how a square page is handed out in whole cells of 8 by 8 pixels. TryTake gives the
 * highest free place, and of those the leftmost, and Free takes back a corner with the size that
 * was asked for. Most tests fill a small page by hand, where the expected corners can be counted
 * out. The last one runs random takes and frees against a plain grid, kept in step by Fill and
 * searched by FirstFreePlace.
 */
namespace Underleaf.Tests;

public sealed class CellsTests
{
    [Fact]
    public void WhatIsHandedOutNeverOverlapsAndStaysOnThePage()
    {
        var page = new Cells(64);
        var taken = new List<(int X, int Y, int Width, int Height)>();
        // Rounded up to cells these take 43 of the page's 64, so all must fit; 30 by 10, for
        // example, takes 4 by 2.
        foreach (var (width, height) in new[] { (30, 10), (30, 12), (10, 10), (64, 16), (5, 16), (20, 8), (8, 9) })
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
                // Two rectangles overlap when, on both axes, each starts before the other ends.
                // Those that only touch pass.
                Assert.False(a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height, $"{a} and {b}");
            }
        }
    }

    [Fact]
    public void TheRoomOfRectanglesFreedTakesOneOfAnotherShape()
    {
        // Four squares fill the page; the two on the left go, and a tall one takes their room.
        var page = new Cells(64);
        // ToArray makes the four takes happen here, once and in order; a refusal throws instead of
        // yielding a corner that means nothing.
        var corners = new[] { 0, 1, 2, 3 }.Select(_ => page.TryTake(32, 32, out var corner) ? corner : throw new InvalidOperationException()).ToArray();
        Assert.Equal([(0, 0), (32, 0), (0, 32), (32, 32)], corners);
        Assert.False(page.TryTake(8, 8, out _));

        page.Free(0, 0, 32, 32);
        Assert.False(page.TryTake(32, 64, out _));
        page.Free(0, 32, 32, 32);

        Assert.True(page.TryTake(32, 64, out var tall));
        Assert.Equal((0, 0), tall);
    }

    [Theory]
    [InlineData(8, 8, 16)]
    [InlineData(9, 9, 4)]
    [InlineData(16, 1, 8)]
    [InlineData(32, 32, 1)]
    public void ARectangleTakesTheWholeCellsThatCoverIt(int width, int height, int fit)
    {
        // A page of 32 pixels is four cells by four.
        var page = new Cells(32);
        // The fit is 16 cells divided by those one rectangle covers: 9 by 9 pixels cover 2 by 2
        // cells, so 4 fit.
        for (var i = 0; i < fit; i++)
        {
            Assert.True(page.TryTake(width, height, out _), $"{i + 1} of {fit}");
        }

        Assert.False(page.TryTake(width, height, out _));
        // Even one pixel needs a cell, so this refusal means that the page is full, not just that
        // the shape does not fit.
        Assert.False(page.TryTake(1, 1, out _));
    }

    [Fact]
    public void ARectangleGoesAsHighAsItFitsAndThenAsFarLeft()
    {
        var page = new Cells(64);
        Assert.True(page.TryTake(40, 16, out _));
        Assert.True(page.TryTake(16, 40, out var tall));
        Assert.Equal((40, 0), tall);

        // Not below the first, where there is room, but in the eight pixels left of the top row.
        Assert.True(page.TryTake(8, 8, out var small));
        Assert.Equal((56, 0), small);
        // The top row is now full (5 + 2 + 1 cells) and the second has only its last cell free, so
        // three cells side by side are first found in the third row, at y = 16.
        Assert.True(page.TryTake(24, 8, out var wide));
        Assert.Equal((0, 16), wide);
    }

    [Fact]
    public void ARectangleRefusedFitsOnceRoomIsFreedAndAnEmptyPageSaysSo()
    {
        // Twenty pixels take three cells of the four, leaving one row of cells.
        var page = new Cells(32);
        Assert.False(page.TryTake(33, 1, out _));
        Assert.True(page.TryTake(32, 20, out var first));
        Assert.False(page.TryTake(4, 13, out _));
        Assert.False(page.TryTake(8, 16, out _));
        Assert.True(page.TryTake(8, 8, out var second));
        Assert.Equal((0, 24), second);
        Assert.False(page.IsEmpty);

        // The size given back is the 20 asked for, not the 24 that its cells cover.
        page.Free(first.X, first.Y, 32, 20);
        Assert.True(page.TryTake(8, 16, out var third));
        Assert.Equal((0, 0), third);

        page.Free(second.X, second.Y, 8, 8);
        page.Free(third.X, third.Y, 8, 16);
        Assert.True(page.IsEmpty);
    }

    [Theory]
    [InlineData(1024, 1)]
    [InlineData(2048, 2)]
    [InlineData(520, 3)]
    public void EveryRectangleGoesInTheFirstFreePlaceThatASimpleSearchFinds(int side, int seed)
    {
        // Against a search of every place, cell by cell, over pages whose rows of cells take several words.
        var page = new Cells(side);
        // The sides give rows of 128, 256 and 65 cells.
        var count = side / Cells.Side;
        var grid = new bool[count, count];
        var held = new List<(int X, int Y, int Width, int Height)>();
        var random = new Random(seed);
        for (var step = 0; step < 600; step++)
        {
            // While anything is held, about one step in three frees something, so the page breaks
            // up into gaps. The seed is fixed, so a failure can be repeated.
            if (held.Count > 0 && random.Next(3) == 0)
            {
                var gone = held[random.Next(held.Count)];
                held.Remove(gone);
                page.Free(gone.X, gone.Y, gone.Width, gone.Height);
                Fill(grid, gone, false);
                continue;
            }

            var (width, height) = (random.Next(1, side / 3), random.Next(1, side / 6));
            // Searched before the page is asked, as the grid must still show the state that
            // TryTake will see. Adding 7 rounds up: 9 pixels make 16 / 8 = 2 cells.
            var expected = FirstFreePlace(grid, (width + 7) / 8, (height + 7) / 8);
            Assert.Equal(expected is not null, page.TryTake(width, height, out var corner));
            if (expected is { } place)
            {
                Assert.Equal((place.X * 8, place.Y * 8), corner);
                held.Add((corner.X, corner.Y, width, height));
                Fill(grid, held[^1], true);
            }
        }

        // The used area counts the pixels asked for, not the cells covered: 9 by 9 adds 81, not
        // 256.
        Assert.Equal(held.Sum(h => (long)h.Width * h.Height), page.UsedArea);
    }

    /// <summary>
    /// Goes row by row from the top and from the left within a row, the order expected of the page.
    /// Sizes and result are in cells; a shape larger than the grid never enters the loops and gives
    /// null.
    /// </summary>
    private static (int X, int Y)? FirstFreePlace(bool[,] grid, int across, int down)
    {
        var count = grid.GetLength(0);
        for (var y = 0; y + down <= count; y++)
        {
            for (var x = 0; x + across <= count; x++)
            {
                var free = true;
                for (var row = y; row < y + down && free; row++)
                {
                    for (var column = x; column < x + across && free; column++)
                    {
                        free = !grid[column, row];
                    }
                }

                if (free)
                {
                    return (x, y);
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Takes pixels and marks the cells they touch, with the end rounded up: from y = 8, a height
    /// of 9 marks rows 1 and 2, as (8 + 9 + 7) / 8 = 3 is left out.
    /// </summary>
    private static void Fill(bool[,] grid, (int X, int Y, int Width, int Height) rectangle, bool taken)
    {
        for (var row = rectangle.Y / 8; row < (rectangle.Y + rectangle.Height + 7) / 8; row++)
        {
            for (var column = rectangle.X / 8; column < (rectangle.X + rectangle.Width + 7) / 8; column++)
            {
                grid[column, row] = taken;
            }
        }
    }
}
