namespace Underleaf.Engine;

/// <summary>What one instrument plays: written bars, repeated over the bars of the piece in which it takes part.</summary>
internal sealed class Staff(SourceLine heading, List<Chord[]> chords)
{
    private const float Loud = 1.3f;
    private const float Soft = 0.55f;

    private readonly Instrument instrument = Instrument.Named(heading.Subject);
    private readonly float gain = heading.Number("gain", 1);
    private readonly float pan = heading.Number("pan");
    private readonly int lowest = Pitches.Parse(heading.Text("at") ?? "C4");

    /// <summary>Seconds between the notes of a chord.</summary>
    private readonly float strum = heading.Number("strum");

    private readonly int[]? places = heading.Text("bars")?.Split(',').SelectMany(Range).ToArray();
    private readonly List<string[]> written = [];

    public void Add(IEnumerable<string[]> bars)
    {
        foreach (var bar in bars)
        {
            // Tried out now, while a complaint can still name the line.
            _ = bar.Where(step => step is not ("-" or ".")).SelectMany(step => PitchesOf(step, 0, 0)).ToList();
            written.Add(bar);
        }
    }

    public IEnumerable<Note> Notes(Metre metre)
    {
        var steps = Steps().ToArray();
        for (var i = 0; i < steps.Length; i++)
        {
            var (text, bar, from, to) = steps[i];
            if (text is "-" or ".")
            {
                continue;
            }

            var start = metre.TimeOf(bar + from);
            var end = bar + to;
            while (i + 1 < steps.Length && steps[i + 1].Text == "-")
            {
                i++;
                end = steps[i].Bar + steps[i].To;
            }

            // Whole milliseconds, so that notes of one length are alike and are synthesised once.
            var length = Math.Round(metre.TimeOf(end) - start, 3);
            var force = text[^1] switch { '!' => Loud, '?' => Soft, _ => 1 };
            foreach (var (order, pitch) in PitchesOf(text, bar, from).Order().Index())
            {
                yield return new Note(instrument, pitch, start + order * strum, length, gain * force, pan);
            }
        }
    }

    private static IEnumerable<int> Range(string text)
    {
        var ends = text.Split('-').Select(int.Parse).ToArray();
        return Enumerable.Range(ends[0] - 1, ends[^1] - ends[0] + 1);
    }

    /// <summary>Every written step in playing order, with the share of its bar that it spans.</summary>
    private IEnumerable<(string Text, int Bar, double From, double To)> Steps() =>
        from place in (places ?? Enumerable.Range(0, Math.Max(chords.Count, written.Count))).Index()
        where written.Count > 0
        let bar = written[place.Index % written.Count]
        from step in bar.Index()
        select (step.Item, place.Item, (double)step.Index / bar.Length, (step.Index + 1.0) / bar.Length);

    private IEnumerable<int> PitchesOf(string step, int bar, double within) =>
        step.TrimEnd('!', '?').Split('+').SelectMany(sign => Meaning(sign, bar, within));

    private IEnumerable<int> Meaning(string sign, int bar, double within) => sign switch
    {
        "x" => [lowest],
        "*" => ChordAt(bar, within).CloseAbove(lowest),
        [>= '0' and <= '9', ..] => [ChordAt(bar, within).Degree(int.Parse(sign), lowest)],
        _ => [Pitches.Parse(sign)],
    };

    private Chord ChordAt(int bar, double within) => bar < chords.Count
        ? chords[bar][(int)(within * chords[bar].Length)]
        : throw new FormatException($"Bar {bar + 1} has no chord.");
}
