namespace Underleaf.Engine;

/// <summary>One pass through a clip's samples. The default value is silent.</summary>
internal struct Voice(double speed)
{
    /// <summary>A sound that is cut dead clicks, so it is faded over this many seconds.</summary>
    private const float FadeTime = 0.02f;

    private double position;
    private float level = 1;
    private float fadeStep;

    public readonly bool HasBeenHeard => level > 0 && position > 0;

    public void FadeOut() => fadeStep = 1 / (FadeTime * AudioClip.SampleRate);

    /// <param name="block">Where this voice unpacks the samples that it is playing through.</param>
    public void MixInto(Span<float> output, PackedSamples samples, UnpackedBlock block, float volume, bool loop)
    {
        var frames = samples.Frames;
        for (var i = 0; i < output.Length && level > 0; i += 2)
        {
            var frame = (int)position;
            var around = block.Around(samples, frame, out var at);
            var between = (float)(position - frame);
            var gain = level * volume / short.MaxValue;
            output[i] += gain * float.Lerp(around[at * 2], around[at * 2 + 2], between);
            output[i + 1] += gain * float.Lerp(around[at * 2 + 1], around[at * 2 + 3], between);
            level -= fadeStep;
            position += speed;
            if (position >= frames)
            {
                position %= frames;
                level = loop ? level : 0;
            }
        }
    }
}
