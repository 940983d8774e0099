/*
 * Measures each sound as it is heard at its own volume, and holds it to limits for peak, loudness
 * and clean ends, so that a new or changed clip fits the mix. Music is also checked for length,
 * silence and a click where its end meets its start. The figures are written to the test output
 * for tuning a clip that fails.
 */
using Underleaf.Services;

namespace Underleaf.Tests;

public class SoundTests(ITestOutputHelper output)
{
    /// <summary>A tenth of a second of left and right samples: about the time over which the ear judges loudness.</summary>
    private const int Moment = AudioClip.SampleRate / 5;

    public static TheoryData<SoundID> Every => [.. Enum.GetValues<SoundID>()];

    [Theory]
    [MemberData(nameof(Every))]
    public void A_sound_sits_in_the_mix_and_has_clean_ends(SoundID id)
    {
        var sound = Assert.Single(Sound.All(), sound => sound.name == id.ToString());
        // Scales 16-bit samples to a fraction of full scale, volume included: 16384 at volume 0.5
        // becomes about 0.25, or -12 dB.
        var samples = Array.ConvertAll(sound.clip.Samples.ToArray(), sample => (double)sample * sound.volume / short.MaxValue);
        var peak = Decibels(samples.Max(Math.Abs));
        var moments = samples.Chunk(Moment).Select(Level).ToArray();
        output.WriteLine($"{id}: {sound.clip.Duration:F1} s, peak {peak:F1} dB, mean {Level(samples):F1} dB, loudest moment {moments.Max():F1} dB");

        Assert.InRange(peak, -15, -3);
        Assert.InRange(moments.Max(), -28, -13);
        // An average far from zero would mean that the wave sits off centre.
        Assert.InRange(samples.Average(), -0.01, 0.01);
        Assert.Equal(sound.name.Contains("BG"), sound.loop);
        if (sound.loop)
        {
            Assert.InRange(sound.clip.Duration, 20, 120);
            Assert.InRange(Level(samples), -26, -22);
            Assert.True(moments.Min() > -50, "The music falls silent.");
            AssertSeamless(samples);
        }
        else
        {
            // Samples alternate left and right, so these are both channels of the first and last
            // instants. A jump from or to silence there would click.
            Assert.All([samples[0], samples[1], samples[^2], samples[^1]], end => Assert.InRange(end, -0.001, 0.001));
        }
    }

    /// <summary>
    /// Full scale is 0 dB and half of it about -6. Zero gives minus infinity, which fails the range
    /// checks.
    /// </summary>
    private static double Decibels(double amplitude) => 20 * Math.Log10(amplitude);

    private static double Level(double[] samples) => Decibels(Math.Sqrt(samples.Average(sample => sample * sample)));

    /// <summary>A click is a kink: the wave bends more sharply at the seam than it does in the moments around it.</summary>
    private void AssertSeamless(double[] samples)
    {
        const int Reach = 640;
        // Lays the end of the clip before its beginning, as the loop plays them, with the seam
        // between indexes 639 and 640.
        double[] across = [.. samples[^Reach..], .. samples[..Reach]];
        // Neighbours two apart belong to the same channel. A straight line gives 0, and a sudden
        // bend a large value.
        double Kink(int i) => Math.Abs(across[i - 2] - 2 * across[i] + across[i + 2]);
        // Indexes 638 to 641 are those whose neighbours lie across the seam; the ranges below take
        // the rest and stay inside the array.
        var atSeam = Enumerable.Range(Reach - 2, 4).Max(Kink);
        var nearby = Enumerable.Range(2, Reach - 4).Concat(Enumerable.Range(Reach + 2, Reach - 4)).Max(Kink);
        output.WriteLine($"kink at the seam {atSeam:F5}, nearby {nearby:F5}");

        Assert.True(atSeam < Math.Min(nearby, 0.002), "The loop clicks.");
    }
}
