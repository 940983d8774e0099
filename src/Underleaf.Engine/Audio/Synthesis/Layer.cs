/*
 * Renders one line of the instruments text as sound, added to what a note's samples already hold.
 * The settings are read once, on construction; AddTo keeps phase, noise and envelope in locals, so
 * notes can share a layer. RingTime decides how many samples AddTo writes, and Instrument sizes a
 * note by its longest layer, so the span must hold at least that many.
 */
namespace Underleaf.Engine;

/// <summary>One strand of an instrument: a tone or a band of noise under an envelope. Times are in seconds.</summary>
internal sealed class Layer(SourceLine line)
{
    private const int WaveLength = 2048;
    private const double Tick = 1.0 / AudioClip.SampleRate;
    /// <summary>
    /// At 0.4 cycles per sample this stays below the half at which tones alias and the tangent in
    /// NoiseBand.Tune runs off to infinity.
    /// </summary>
    private const double HighestFrequency = AudioClip.SampleRate * 0.4;
    private const double VibratoRate = 5.2;
    private const double VibratoOnset = 0.35;

    /// <summary>After this many decay times a struck note is too faint to hear.</summary>
    private const int DecaysHeard = 7;

    /// <summary>Pitch moves slowly, so it is worked out only once in this many samples.</summary>
    private const int PitchInterval = 16;

    private readonly float[]? wave = line.Keyword switch
    {
        "tone" => WaveOf([.. (line.Text("harmonics") ?? "1").Split(',').Select(float.Parse)]),
        "noise" => null,
        _ => throw line.Unexpected(),
    };

    private readonly float gain = line.Number("gain", 1);
    private readonly float ratio = line.Number("ratio", 1);
    private readonly float attack = line.Number("attack", 0.003f);
    private readonly float decay = line.Number("decay", 1);
    private readonly float sustain = line.Number("sustain");
    private readonly float release = line.Number("release", 0.3f);
    private readonly float bend = line.Number("bend");
    private readonly float settle = line.Number("settle", 0.03f);
    private readonly float vibrato = line.Number("vibrato");
    private readonly float width = line.Number("width", 1);

    /// <summary>
    /// Without sustain a fast decay can end the note early: attack 0.003 and decay 0.1 give at most
    /// 0.703 s, however long the note.
    /// </summary>
    public double RingTime(double length) =>
        sustain > 0 ? length + release : Math.Min(length + release, attack + decay * DecaysHeard);

    public void AddTo(Span<float> samples, double noteFrequency, double length)
    {
        if (noteFrequency * ratio > HighestFrequency)
        {
            return;
        }

        var count = (int)(RingTime(length) * AudioClip.SampleRate);
        // Seeded by frequency, so that a note gets the same noise at each rendering.
        var noise = new NoiseBand(seed: (int)(noteFrequency * ratio), width);
        var decayPerSample = Math.Exp(-Tick / decay);
        double phase = 0, step = 0, struck = 1;
        for (var i = 0; i < count; i++)
        {
            var time = i * Tick;
            if (i % PitchInterval == 0)
            {
                step = Math.Min(noteFrequency * ratio * Pitches.Ratio(BendAt(time)), HighestFrequency) * Tick;
                noise.Tune(step);
            }

            var rise = time < attack ? time / attack : 1;
            var fall = time > length ? 1 - (time - length) / release : 1;
            // As struck falls from 1 towards 0, the level sinks from full to sustain; squaring
            // fall leaves a quarter halfway through the release.
            var envelope = rise * (2 - rise) * fall * fall * (sustain + (1 - sustain) * struck);
            samples[i] += (float)(gain * envelope * (wave is null ? noise.Next() : Read(wave, phase)));
            struck *= decayPerSample;
            phase += step;
            // Dropping whole cycles keeps phase below 1, and so Read's index + 1 inside the table.
            phase -= (int)phase;
        }
    }

    private static double Read(float[] wave, double phase)
    {
        var place = phase * WaveLength;
        var index = (int)place;
        return wave[index] + (wave[index + 1] - wave[index]) * (place - index);
    }

    /// <summary>
    /// Holds one point more than a cycle, so that Read can interpolate after index 2047.
    /// </summary>
    private static float[] WaveOf(float[] harmonics) => [.. Enumerable.Range(0, WaveLength + 1).Select(i =>
        harmonics.Select((strength, n) => strength * MathF.Sin(MathF.Tau * (n + 1) * i / WaveLength)).Sum())];

    private double BendAt(double time) =>
        bend * Math.Exp(-time / settle) + vibrato * Math.Min(1, time / VibratoOnset) * Math.Sin(Math.Tau * VibratoRate * time);
}
