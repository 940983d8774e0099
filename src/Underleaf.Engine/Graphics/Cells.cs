using System.Numerics;

namespace Underleaf.Engine;

/// <summary>
/// Hands out rectangles of a square page, which is cut into square cells: a rectangle takes the cells that cover it, in
/// the highest place where they are all free, and gives them back when it is freed. Any free room fits any rectangle
/// that it is large enough for, so that the room of pictures gone is taken by others of every shape.
/// </summary>
internal sealed class Cells
{
    /// <summary>The side of a cell in pixels: a rectangle wastes less than this on its right and at its bottom.</summary>
    public const int Side = 8;

    private readonly int side, count, words;

    // A bit for each cell, set while it is free; a row of cells is a run of words, lowest column first.
    private readonly ulong[] free;
    private readonly int[] freeInRow;

    // The cells across and down that found no room since a rectangle was last freed: as many or more find none either.
    private readonly List<(int Across, int Down)> refused = [];

    public Cells(int side)
    {
        if (side % Side != 0)
        {
            throw new ArgumentException($"A page's side must be a multiple of {Side} pixels.", nameof(side));
        }

        (this.side, count) = (side, side / Side);
        words = (count + 63) / 64;
        free = new ulong[count * words];
        freeInRow = new int[count];
        for (var row = 0; row < count; row++)
        {
            Mark(0, row, count, 1, taken: false);
        }
    }

    public int PageSide => side;

    /// <summary>Pixels handed out and not yet freed.</summary>
    public long UsedArea { get; private set; }

    public bool IsEmpty => UsedArea == 0;

    public bool TryTake(int width, int height, out (int X, int Y) corner)
    {
        corner = default;
        var (across, down) = (Covering(width), Covering(height));
        if (width <= 0 || height <= 0 || across > count || down > count || WasRefused(across, down))
        {
            return false;
        }

        Span<ulong> band = stackalloc ulong[words];
        for (var top = 0; top + down <= count;)
        {
            // The cells free in every row of the band; a row with too few free cells moves the band past it.
            band.Fill(ulong.MaxValue);
            var full = -1;
            for (var row = top; row < top + down; row++)
            {
                if (freeInRow[row] < across)
                {
                    full = row;
                    break;
                }

                for (var word = 0; word < words; word++)
                {
                    band[word] &= free[row * words + word];
                }
            }

            if (full >= 0)
            {
                top = full + 1;
                continue;
            }

            if (FirstRun(band, across) is var left and >= 0)
            {
                Mark(left, top, across, down, taken: true);
                corner = (left * Side, top * Side);
                UsedArea += (long)width * height;
                return true;
            }

            top++;
        }

        refused.Add((across, down));
        return false;
    }

    public void Free(int x, int y, int width, int height)
    {
        if (x % Side != 0 || y % Side != 0)
        {
            throw new InvalidOperationException($"No rectangle of the page starts at {x}, {y}.");
        }

        Mark(x / Side, y / Side, Covering(width), Covering(height), taken: false);
        UsedArea -= (long)width * height;
        refused.Clear();
    }

    private static int Covering(int pixels) => (pixels + Side - 1) / Side;

    private bool WasRefused(int across, int down)
    {
        foreach (var (wide, tall) in refused)
        {
            if (across >= wide && down >= tall)
            {
                return true;
            }
        }

        return false;
    }

    private void Mark(int left, int top, int across, int down, bool taken)
    {
        for (var row = top; row < top + down; row++)
        {
            for (var word = left / 64; word <= (left + across - 1) / 64; word++)
            {
                var (from, to) = (Math.Max(left, word * 64) - word * 64, Math.Min(left + across, word * 64 + 64) - word * 64);
                var bits = (to - from == 64 ? ulong.MaxValue : (1UL << (to - from)) - 1) << from;
                ref var cells = ref free[row * words + word];
                cells = taken ? cells & ~bits : cells | bits;
            }

            freeInRow[row] += taken ? -across : across;
        }
    }

    /// <summary>The first column from which <paramref name="across"/> set bits follow one another, or -1.</summary>
    private static int FirstRun(Span<ulong> bits, int across)
    {
        // Each step keeps a bit only if as many bits after it are set too, doubling the length checked, so that a bit
        // is left set where a run as long as asked for starts.
        for (var checkedLength = 1; checkedLength < across;)
        {
            var step = Math.Min(checkedLength, across - checkedLength);
            KeepWhereSetFurtherOn(bits, step);
            checkedLength += step;
        }

        for (var word = 0; word < bits.Length; word++)
        {
            if (bits[word] != 0)
            {
                return word * 64 + BitOperations.TrailingZeroCount(bits[word]);
            }
        }

        return -1;
    }

    /// <summary>Clears every bit whose column <paramref name="step"/> further on is clear, the words read as one number.</summary>
    private static void KeepWhereSetFurtherOn(Span<ulong> bits, int step)
    {
        var (wordsOn, bitsOn) = (step / 64, step % 64);
        for (var word = 0; word < bits.Length; word++)
        {
            var low = word + wordsOn < bits.Length ? bits[word + wordsOn] : 0;
            var high = word + wordsOn + 1 < bits.Length ? bits[word + wordsOn + 1] : 0;
            bits[word] &= bitsOn == 0 ? low : (low >> bitsOn) | (high << (64 - bitsOn));
        }
    }
}
