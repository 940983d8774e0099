namespace Underleaf.Engine;

/// <summary>Sums the channels of one run for an audio device. Without a device nothing is ever synthesised.</summary>
public sealed class Mixer
{
    /// <summary>Above this level the sum is bent smoothly towards full scale instead of clipping.</summary>
    private const float Knee = 0.8f;

    private readonly List<AudioChannel> channels = [];

    // Its own source of chance, so that a run is the same with the sound on or off.
    private readonly RandomSource chance = new(1);
    private bool connected;

    public static Mixer Current => PerRun<Mixer>.Value;

    internal Lock Gate { get; } = new();

    /// <summary>Says that a device is listening: every channel's clip is from now on synthesised ahead of its use.</summary>
    public void Connect()
    {
        connected = true;
        channels.ForEach(channel => channel.Clip.Warm());
    }

    /// <summary>Fills a buffer with the next left and right samples. The device may call this from any thread.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (Gate)
        {
            foreach (var channel in channels)
            {
                channel.MixInto(output);
            }
        }

        foreach (ref var sample in output)
        {
            var excess = Math.Abs(sample) - Knee;
            if (excess > 0)
            {
                sample = MathF.CopySign(Knee + (1 - Knee) * excess / (excess + 1 - Knee), sample);
            }
        }
    }

    internal void Add(AudioChannel channel)
    {
        lock (Gate)
        {
            channels.Add(channel);
        }

        if (connected)
        {
            channel.Clip.Warm();
        }
    }

    /// <summary>A speed that is up to a number of semitones off normal.</summary>
    internal double Vary(double semitones) => Pitches.Ratio(semitones * chance.Range(-1f, 1f));
}
