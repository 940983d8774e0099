namespace Underleaf.Engine;

/// <summary>Turns a score into samples.</summary>
internal static class Synthesiser
{
    /// <summary>Every sound is scaled to peak here, a decibel under full scale. Channels set how loud it is played.</summary>
    private const float Peak = 0.89f;

    /// <summary>No player strikes twice alike: the share by which a note may be softer than written.</summary>
    private const float Unevenness = 0.15f;

    private const int RightRoomStretch = 26;

    public static PackedSamples Render(Score score)
    {
        var frames = Frames(score.Duration);
        using var leftSamples = new WorkingSamples(Math.Max(frames, Frames(score.RingTime)) + 1);
        using var rightSamples = new WorkingSamples(leftSamples.Span.Length);
        var left = leftSamples.Span;
        var right = rightSamples.Span;
        PlayNotes(score.Notes, left, right);
        if (score.Room > 0)
        {
            Reverb.Apply(left, score.Room, 0);
            Reverb.Apply(right, score.Room, RightRoomStretch);
        }

        // What rings past the end is laid over the beginning, so a loop has no seam.
        for (var i = frames; score.Loops && i < left.Length; i++)
        {
            left[i % frames] += left[i];
            right[i % frames] += right[i];
        }

        return Pack(left[..frames], right[..frames]);
    }

    private static int Frames(double seconds) => (int)(seconds * AudioClip.SampleRate);

    private static void PlayNotes(Note[] notes, Span<float> left, Span<float> right)
    {
        var touch = new RandomSource(notes.Length);
        using var played = new WorkingSamples(notes.Max(note => note.Instrument.Samples(note.Length)));
        foreach (var alike in notes.GroupBy(note => (note.Instrument, note.Pitch, note.Length)))
        {
            var samples = played.Span[..alike.Key.Instrument.Samples(alike.Key.Length)];
            samples.Clear();
            alike.Key.Instrument.Play(alike.Key.Pitch, alike.Key.Length, samples);
            foreach (var note in alike)
            {
                var gain = note.Gain * (1 - Unevenness * touch.Value);
                var (toRight, toLeft) = MathF.SinCos((note.Pan + 1) * MathF.PI / 4);
                var (start, leftGain, rightGain) = (Frames(note.Start), gain * toLeft, gain * toRight);
                for (var i = 0; i < samples.Length; i++)
                {
                    left[start + i] += samples[i] * leftGain;
                    right[start + i] += samples[i] * rightGain;
                }
            }
        }
    }

    private static PackedSamples Pack(ReadOnlySpan<float> left, ReadOnlySpan<float> right)
    {
        var loudest = float.Epsilon;
        for (var i = 0; i < left.Length; i++)
        {
            loudest = Math.Max(loudest, Math.Max(Math.Abs(left[i]), Math.Abs(right[i])));
        }

        return PackedSamples.Pack(left, right, Peak * short.MaxValue / loudest);
    }
}
