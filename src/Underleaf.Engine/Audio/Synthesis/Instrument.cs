using System.Collections.Frozen;

namespace Underleaf.Engine;

/// <summary>A stack of layers that sound together, as <c>content/audio/instruments.txt</c> describes it.</summary>
internal sealed class Instrument
{
    private static readonly Lazy<FrozenDictionary<string, Instrument>> All = new(() => ReadAll().ToFrozenDictionary());

    private readonly List<Layer> layers = [];

    public static Instrument Named(string name) =>
        All.Value.GetValueOrDefault(name) ?? throw new FormatException($"No instrument is named '{name}'.");

    /// <summary>For how many seconds a note of some length can be heard.</summary>
    public double RingTime(double length) => layers.Max(layer => layer.RingTime(length));

    /// <summary>How many samples a note of some length rings for.</summary>
    public int Samples(double length) => (int)(RingTime(length) * AudioClip.SampleRate);

    /// <summary>Adds a note into as many samples as it rings for.</summary>
    public void Play(int pitch, double length, Span<float> samples)
    {
        foreach (var layer in layers)
        {
            layer.AddTo(samples, Pitches.Frequency(pitch), length);
        }
    }

    private static Dictionary<string, Instrument> ReadAll()
    {
        Dictionary<string, Instrument> all = [];
        Instrument? latest = null;
        SourceLine.ReadAll("instruments.txt", Content.ReadText("audio/instruments.txt"), line =>
        {
            if (line.Keyword == "instrument")
            {
                all[line.Subject] = latest = new Instrument();
            }
            else
            {
                (latest ?? throw line.Unexpected()).layers.Add(new Layer(line));
            }
        });
        return all;
    }
}
