namespace Underleaf.Engine;

/// <summary>A small warm room: a row of dulled echoes side by side, smeared by all-pass filters.</summary>
internal static class Reverb
{
    /// <summary>Seconds in which an echo falls by 60 dB.</summary>
    public const double RingTime = 1.3;

    private const float Dullness = 0.45f;
    private const float Smear = 0.6f;

    /// <summary>Bass is kept out of the room, where it would boom: the share of it that is let go each sample.</summary>
    private const float BassCut = 0.05f;

    // In samples, and prime, so that echoes never line up.
    private static readonly ImmutableArray<int> EchoDelays = [811, 937, 1031, 1153, 1279, 1399];
    private static readonly ImmutableArray<int> SmearDelays = [401, 173, 61];

    /// <param name="stretch">Samples added to every delay; the two ears get different rooms.</param>
    public static void Apply(Span<float> samples, float amount, int stretch)
    {
        using var wetSamples = new WorkingSamples(samples.Length);
        var wet = wetSamples.Span;
        foreach (var delay in EchoDelays)
        {
            AddEcho(samples, wet, delay + stretch);
        }

        foreach (var delay in SmearDelays)
        {
            AllPass(wet, delay + stretch);
        }

        var (bass, gain) = (0f, amount / EchoDelays.Length);
        for (var i = 0; i < samples.Length; i++)
        {
            bass += (wet[i] - bass) * BassCut;
            samples[i] += (wet[i] - bass) * gain;
        }
    }

    private static void AddEcho(ReadOnlySpan<float> dry, Span<float> wet, int delay)
    {
        var line = new float[delay];
        var feedback = (float)Math.Pow(0.001, delay / (RingTime * AudioClip.SampleRate));
        var dulled = 0f;
        for (var i = 0; i < dry.Length; i++)
        {
            ref var echo = ref line[i % delay];
            dulled = echo + (dulled - echo) * Dullness;
            wet[i] += dulled;
            echo = dry[i] + dulled * feedback;
        }
    }

    private static void AllPass(Span<float> samples, int delay)
    {
        var line = new float[delay];
        for (var i = 0; i < samples.Length; i++)
        {
            ref var held = ref line[i % delay];
            var fed = samples[i] + held * Smear;
            samples[i] = held - fed * Smear;
            held = fed;
        }
    }
}
