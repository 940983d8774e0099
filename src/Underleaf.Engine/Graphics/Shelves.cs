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

        if (bottom + height > side)
        {
            return false;
        }

        var added = new Shelf(bottom, height, side);
        shelves.Add(added);
        bottom += height;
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

    /// <summary>A row, kept as its free stretches in order.</summary>
    private sealed class Shelf(int y, int height, int side)
    {
        private readonly List<(int X, int Width)> free = [(0, side)];

        public int Y => y;
        public int Height => height;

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
