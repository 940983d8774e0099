/*
 * Checks that PackedSamples gives back exactly the 16-bit samples it was given, left and right in
 * turn, after packing them in blocks. Each test packs two float channels, unpacks everything and
 * compares the result with the expected samples. Fixed shapes probe the block edges, and CsCheck
 * generates the rest.
 */
using CsCheck;

namespace Underleaf.Tests;

public class PackedSamplesTests
{
    private const int Block = PackedSamples.BlockFrames;

    /// <summary>
    /// Lengths of one less than a block, exactly one and one more catch errors at the edge; the
    /// longer waves end in a partly filled block.
    /// </summary>
    public static TheoryData<string, int> Shapes => new()
    {
        { "silence", 3000 },
        { "one frame", 1 },
        { "two frames", 2 },
        { "three frames", 3 },
        { "full scale turning every frame", Block - 1 },
        { "full scale turning every frame", Block },
        { "full scale turning every frame", Block + 1 },
        { "a slow wave", 3 * Block + 5 },
        { "a wave with a step", 2 * Block + 2 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Samples_come_back_exactly_whatever_their_shape_and_length(string shape, int frames)
    {
        // The values are whole numbers, so with a scale of 1 nothing is lost before packing.
        var (left, right) = (new float[frames], new float[frames]);
        for (var i = 0; i < frames; i++)
        {
            (left[i], right[i]) = shape switch
            {
                "silence" => (0, 0),
                "full scale turning every frame" => i % 2 == 0 ? (short.MaxValue, short.MinValue) : (short.MinValue, short.MaxValue),
                "a wave with a step" => (MathF.Round(9000 * MathF.Sin(i / 40f)) + (i > Block + 7 ? 20000 : 0), -i),
                _ => (MathF.Round(30000 * MathF.Sin(i / 300f)), MathF.Round(-12000 * MathF.Cos(i / 77f))),
            };
        }

        var packed = PackedSamples.Pack(left, right, scale: 1);

        Assert.Equal(Interleaved(left, right), packed.UnpackAll());
    }

    [Fact]
    public void Any_samples_come_back_exactly()
    {
        var samples = Gen.Short.Array[1, 3 * Block];
        Gen.Select(samples, Gen.Int[0, 3]).Sample((left, smoothing) =>
        {
            // Smoothed more or less, as music is, so that blocks of every width come up.
            var smooth = new float[left.Length];
            for (var i = 0; i < left.Length; i++)
            {
                // Moves part of the way to the next sample: smoothing 0 goes all the way, 3 an
                // eighth, so from 0 towards 800 gives 100. Rounding keeps the expected value
                // whole.
                smooth[i] = i == 0 ? left[0] : MathF.Round(smooth[i - 1] + (left[i] - smooth[i - 1]) / (1 << smoothing));
            }

            var right = Array.ConvertAll(left, sample => (float)sample);
            // CsCheck takes false as a failure and then looks for a smaller failing input.
            return Interleaved(smooth, right).SequenceEqual(PackedSamples.Pack(smooth, right, scale: 1).UnpackAll());
        });
    }

    [Fact]
    public void Floats_are_scaled_and_cut_towards_zero_as_they_are_packed()
    {
        var packed = PackedSamples.Pack([0.5f, -0.5f, 0.25f, 0.999f], [1, -1, 0, -0.999f], scale: 1000);

        // Each left sample is followed by its right one: 0.5 and 1 become 500 and 1000.
        Assert.Equal([500, 1000, -500, -1000, 250, 0, 999, -999], packed.UnpackAll());
    }

    private static short[] Interleaved(float[] left, float[] right)
    {
        // Builds the expected order without using the packer; the casts would drop any fraction.
        var samples = new short[left.Length * 2];
        for (var i = 0; i < left.Length; i++)
        {
            (samples[i * 2], samples[i * 2 + 1]) = ((short)left[i], (short)right[i]);
        }

        return samples;
    }
}
