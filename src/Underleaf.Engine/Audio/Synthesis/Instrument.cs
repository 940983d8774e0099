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

    public float[] Play(int pitch, double length)
    {
        var samples = new float[(int)(RingTime(length) * AudioClip.SampleRate)];
        layers.ForEach(layer => layer.AddTo(samples, Pitches.Frequency(pitch), length));
        return samples;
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
