namespace Underleaf.Engine;

/// <summary>Plays one clip. Whether it is playing follows the run's clock, with or without an audio device.</summary>
public sealed class AudioChannel
{
    private readonly Mixer mixer = Mixer.Current;
    private double endsAt = double.NegativeInfinity;
    private Voice sounding;
    private Voice fading;
    private UnpackedBlock soundingBlock = new();
    private UnpackedBlock fadingBlock = new();

    public AudioChannel(AudioClip clip)
    {
        Clip = clip;
        mixer.Add(this);
    }

    public AudioClip Clip { get; }
    public float Volume { get; set; } = 1;

    /// <summary>The speed of playback, from the next <see cref="Play"/> on.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loop { get; init; }
    public bool IsPlaying => Time.Real < endsAt;

    /// <summary>Plays from the beginning, cutting short whatever of it was still playing.</summary>
    public void Play()
    {
        endsAt = Loop ? double.PositiveInfinity : Time.Real + Clip.Duration / Pitch;
        SwitchTo(new Voice(Pitch * mixer.Vary(Clip.Score.Variation)));
    }

    public void Stop()
    {
        endsAt = double.NegativeInfinity;
        SwitchTo(default);
    }

    internal void MixInto(Span<float> output)
    {
        if (Clip.ReadySamples is { } samples)
        {
            sounding.MixInto(output, samples, soundingBlock, Volume, Loop);
            fading.MixInto(output, samples, fadingBlock, Volume, Loop);
        }
        else if (!Loop)
        {
            // Music may come in late, but a late effect is worse than none.
            sounding = default;
        }
    }

    private void SwitchTo(Voice next)
    {
        lock (mixer.Gate)
        {
            if (sounding.HasBeenHeard)
            {
                fading = sounding;
                fading.FadeOut();
                (fadingBlock, soundingBlock) = (soundingBlock, fadingBlock);
            }

            sounding = next;
        }
    }
}
