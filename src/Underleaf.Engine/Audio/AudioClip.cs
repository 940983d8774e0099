using System.Collections.Concurrent;

namespace Underleaf.Engine;

/// <summary>A sound of <c>content/audio/</c>. Its source is read at once; its samples are made only when asked for.</summary>
public sealed class AudioClip
{
    public const int SampleRate = 32_000;

    private static readonly ConcurrentDictionary<string, AudioClip> Loaded = [];

    // One clip at a time, so that synthesis never takes more than one core from the game.
    private static readonly TaskFactory Studio = new(new ConcurrentExclusiveSchedulerPair().ExclusiveScheduler);

    private readonly Lazy<Task<PackedSamples>> rendering;

    private AudioClip(Score score)
    {
        Score = score;
        rendering = new(() => Studio.StartNew(() => Synthesiser.Render(score)));
    }

    /// <summary>The length in seconds at normal pitch.</summary>
    public double Duration => Score.Duration;

    /// <summary>Left and right samples in turn, unpacked into an array of their own. Waits for the synthesiser.</summary>
    public ReadOnlySpan<short> Samples => Packed.UnpackAll();

    /// <summary>The samples as they are kept. Waits for the synthesiser.</summary>
    internal PackedSamples Packed => rendering.Value.GetAwaiter().GetResult();

    internal Score Score { get; }

    /// <summary>The samples if they are ready. Asking sets the synthesiser going.</summary>
    internal PackedSamples? ReadySamples => rendering.Value.IsCompletedSuccessfully ? rendering.Value.Result : null;

    /// <summary>The clip of <c>content/audio/NAME.score</c>, shared by every run of the process.</summary>
    public static AudioClip Load(string name) =>
        Loaded.GetOrAdd(name, static name => Parse(name, Content.ReadText($"audio/{name}.score")));

    /// <exception cref="FormatException">The text is not a score; the message names the line.</exception>
    public static AudioClip Parse(string name, string text) => new(ScoreReader.Read(name, text));

    /// <summary>Starts synthesis in the background.</summary>
    internal void Warm() => _ = rendering.Value;
}
