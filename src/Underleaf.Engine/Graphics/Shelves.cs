namespace Underleaf.Engine;

/// <summary>
/// Hands out rectangles of a square page in rows of similar height. A freed rectangle is joined to free neighbours in
/// its row, so that labels whose text keeps changing reuse their room instead of filling the page.
/// </summary>
internal sealed class Shelves(int side)
{
    /// <summary>A rectangle is put in a row at most this many times its own height.</summary>
    private const float TallestFit = 1.5f;

    private readonly List<Shelf> shelves = [];
    private int bottom;

    public int Side => side;

    /// <summary>Pixels handed out and not yet freed.</summary>
    public long UsedArea { get; private set; }

    public bool IsEmpty => UsedArea == 0;

    public bool TryTake(int width, int height, out (int X, int Y) corner)
    {
        corner = default;
        if (width > side || height > side)
        {
            return false;
        }

        foreach (var shelf in shelves)
        {
            if (shelf.Height >= height && shelf.Height <= height * TallestFit && shelf.TryTake(width, out var x))
            {
                corner = (x, shelf.Y);
                UsedArea += (long)width * height;
                return true;
            }
        }

        if ((bottom + height <= side ? NewRow(height) : Rejoin(height)) is not { } added)
        {
            // With the page's height all shared out, a taller row with room is better than no room at all.
            return TryTakeInAnyRow(width, height, out corner);
        }

        added.TryTake(width, out var first);
        corner = (first, added.Y);
        UsedArea += (long)width * height;
        return true;
    }

    public void Free(int x, int y, int width, int height)
    {
        foreach (var shelf in shelves)
        {
            if (shelf.Y == y)
            {
                shelf.Free(x, width);
                UsedArea -= (long)width * height;
                return;
            }
        }

        throw new InvalidOperationException($"No row of the page starts at {y}.");
    }

    private Shelf NewRow(int height)
    {
        var added = new Shelf(bottom, height, side);
        shelves.Add(added);
        bottom += height;
        return added;
    }

    /// <summary>
    /// Makes a row of a height out of rows next to each other that are wholly free, with the page's room below its
    /// last row, so that rows made for pictures that have gone can take others of another height.
    /// </summary>
    private Shelf? Rejoin(int height)
    {
        for (var first = 0; first < shelves.Count; first++)
        {
            var (after, joined) = (first, 0);
            while (after < shelves.Count && shelves[after].IsEmpty && joined < height)
            {
                joined += shelves[after++].Height;
            }

            joined += after == shelves.Count ? side - bottom : 0;
            if (joined >= height)
            {
                var y = shelves[first].Y;
                var rest = after == shelves.Count || joined == height ? [] : new[] { new Shelf(y + height, joined - height, side) };
                bottom = after == shelves.Count ? y + height : bottom;
                var made = new Shelf(y, height, side);
                shelves.RemoveRange(first, after - first);
                shelves.InsertRange(first, [made, .. rest]);
                return made;
            }
        }

        return null;
    }

    private bool TryTakeInAnyRow(int width, int height, out (int X, int Y) corner)
    {
        Shelf? lowest = null;
        foreach (var shelf in shelves)
        {
            if (shelf.Height >= height && shelf.Height < (lowest?.Height ?? int.MaxValue) && shelf.HasRoom(width))
            {
                lowest = shelf;
            }
        }

        corner = default;
        if (lowest is null || !lowest.TryTake(width, out var x))
        {
            return false;
        }

        corner = (x, lowest.Y);
        UsedArea += (long)width * height;
        return true;
    }

    /// <summary>A row, kept as its free stretches in order.</summary>
    private sealed class Shelf(int y, int height, int side)
    {
        private readonly List<(int X, int Width)> free = [(0, side)];

        public int Y => y;
        public int Height => height;
        public bool IsEmpty => free is [{ Width: var width }] && width == side;

        public bool HasRoom(int width) => free.Exists(stretch => stretch.Width >= width);

        public bool TryTake(int width, out int x)
        {
            for (var i = 0; i < free.Count; i++)
            {
                if (free[i].Width >= width)
                {
                    x = free[i].X;
                    free[i] = (x + width, free[i].Width - width);
                    if (free[i].Width == 0)
                    {
                        free.RemoveAt(i);
                    }

                    return true;
                }
            }

            x = 0;
            return false;
        }

        public void Free(int x, int width)
        {
            var at = 0;
            while (at < free.Count && free[at].X < x)
            {
                at++;
            }

            free.Insert(at, (x, width));
            if (at + 1 < free.Count && free[at].X + free[at].Width == free[at + 1].X)
            {
                free[at] = (free[at].X, free[at].Width + free[at + 1].Width);
                free.RemoveAt(at + 1);
            }

            if (at > 0 && free[at - 1].X + free[at - 1].Width == free[at].X)
            {
                free[at - 1] = (free[at - 1].X, free[at - 1].Width + free[at].Width);
                free.RemoveAt(at);
            }
        }
    }
}
