using System.Buffers.Binary;
using System.Numerics;

namespace Underleaf.Engine;

/// <summary>
/// A sound's left and right samples, kept in some 40 % less memory and given back exactly. They are cut into blocks;
/// in each, a channel's first two samples are kept whole and every later one as its distance from the straight line
/// through the two before it, in as few bits as the block's farthest needs. Music rarely jumps, so the distances are
/// small. The game's music is most of what the collected heap holds, and every loop stays in memory for the whole run.
/// </summary>
internal sealed class PackedSamples
{
    /// <summary>Frames of a block, each unpacked whole as it is played.</summary>
    public const int BlockFrames = 1024;

    // The farthest a sample can be from the line through the two before it is 131,070, which folded takes 18 bits.
    private const int WidestDistance = 18;

    private readonly byte[] packed;

    // For each block and channel: where its distances start, in bits, their width, and its first two samples.
    private readonly int[] starts;
    private readonly byte[] widths;
    private readonly short[] heads;

    private PackedSamples(int frames, byte[] packed, int[] starts, byte[] widths, short[] heads) =>
        (Frames, this.packed, this.starts, this.widths, this.heads) = (frames, packed, starts, widths, heads);

    public int Frames { get; }

    public int Blocks => widths.Length / 2;

    /// <summary>The memory that the samples take, for seeing what packing gives.</summary>
    public long Bytes => packed.Length + starts.Length * sizeof(int) + widths.Length + heads.Length * sizeof(short);

    /// <summary>Packs a sound worked out in floats, each multiplied by the scale and cut to a whole sample.</summary>
    public static PackedSamples Pack(ReadOnlySpan<float> left, ReadOnlySpan<float> right, float scale)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(right.Length, left.Length);
        var frames = left.Length;
        var blocks = (frames + BlockFrames - 1) / BlockFrames;
        var (starts, widths, heads) = (new int[blocks * 2], new byte[blocks * 2], new short[blocks * 4]);
        Span<short> block = stackalloc short[BlockFrames];

        // Each block and channel is read twice, once for its width and once to write it: the size is then known ahead.
        var bits = 0L;
        for (var i = 0; i < starts.Length; i++)
        {
            var samples = Quantise(i % 2 == 0 ? left : right, i / 2, scale, block);
            widths[i] = Width(samples);
            heads[i * 2] = samples[0];
            heads[i * 2 + 1] = samples.Length > 1 ? samples[1] : (short)0;
            starts[i] = checked((int)bits);
            bits += (long)widths[i] * Math.Max(0, samples.Length - 2);
        }

        // Room past the end, so that reading a whole word at the last distance stays inside.
        var packed = new byte[(bits + 7) / 8 + sizeof(ulong)];
        for (var i = 0; i < starts.Length; i++)
        {
            Write(packed, starts[i], widths[i], Quantise(i % 2 == 0 ? left : right, i / 2, scale, block));
        }

        return new(frames, packed, starts, widths, heads);
    }

    /// <summary>The first frame of a block.</summary>
    public static int Start(int block) => block * BlockFrames;

    public int Length(int block) => Math.Min(BlockFrames, Frames - Start(block));

    /// <summary>Writes a block's left and right samples in turn, <see cref="Length"/> frames of them.</summary>
    public void Unpack(int block, Span<short> into)
    {
        var frames = Length(block);
        for (var channel = 0; channel < 2; channel++)
        {
            var at = block * 2 + channel;
            int before = heads[at * 2], last = heads[at * 2 + 1];
            into[channel] = (short)before;
            if (frames > 1)
            {
                into[2 + channel] = (short)last;
            }

            var (bit, width) = (starts[at], widths[at]);
            var mask = (1UL << width) - 1;
            for (var frame = 2; frame < frames; frame++, bit += width)
            {
                var word = BinaryPrimitives.ReadUInt64LittleEndian(packed.AsSpan(bit >> 3));
                var folded = (int)((word >> (bit & 7)) & mask);
                var sample = (folded >> 1 ^ -(folded & 1)) + 2 * last - before;
                (before, last) = (last, sample);
                into[frame * 2 + channel] = (short)sample;
            }
        }
    }

    /// <summary>The first left and right samples of a block, which are kept whole.</summary>
    public (short Left, short Right) First(int block) => (heads[block * 4], heads[block * 4 + 2]);

    /// <summary>Every sample, left and right in turn, in an array of their own.</summary>
    public short[] UnpackAll()
    {
        var all = new short[Frames * 2];
        for (var block = 0; block < Blocks; block++)
        {
            Unpack(block, all.AsSpan(Start(block) * 2));
        }

        return all;
    }

    private static Span<short> Quantise(ReadOnlySpan<float> channel, int block, float scale, Span<short> into)
    {
        var from = channel[Start(block)..Math.Min(channel.Length, Start(block) + BlockFrames)];
        for (var i = 0; i < from.Length; i++)
        {
            into[i] = (short)(from[i] * scale);
        }

        return into[..from.Length];
    }

    /// <summary>A distance from the line, folded so that small ones either way are small numbers: 0, -1, 1, -2, 2 …</summary>
    private static uint Distance(ReadOnlySpan<short> samples, int i)
    {
        var distance = samples[i] - (2 * samples[i - 1] - samples[i - 2]);
        return (uint)(distance << 1 ^ distance >> 31);
    }

    private static byte Width(ReadOnlySpan<short> samples)
    {
        var farthest = 0u;
        for (var i = 2; i < samples.Length; i++)
        {
            farthest = Math.Max(farthest, Distance(samples, i));
        }

        var width = 32 - BitOperations.LeadingZeroCount(farthest);
        return width <= WidestDistance ? (byte)width : throw new InvalidOperationException("A distance does not fit.");
    }

    private static void Write(byte[] packed, int bit, int width, ReadOnlySpan<short> samples)
    {
        for (var i = 2; i < samples.Length; i++, bit += width)
        {
            var span = packed.AsSpan(bit >> 3);
            var word = BinaryPrimitives.ReadUInt64LittleEndian(span) | (ulong)Distance(samples, i) << (bit & 7);
            BinaryPrimitives.WriteUInt64LittleEndian(span, word);
        }
    }
}
