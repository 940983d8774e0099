/*
 * Turns the text of a score into timed notes. Lines are taken in order: a heading sets the metre,
 * chord lines add bars, and each staff collects the bar lines that follow it. Notes are worked out
 * only once the whole text is read, with Metre turning places in bars into seconds.
 */
namespace Underleaf.Engine;

/// <summary>Reads the notation that <c>docs/sound.md</c> describes.</summary>
internal static class ScoreReader
{
    public static Score Read(string name, string text)
    {
        List<Chord[]> chords = [];
        List<Staff> staves = [];
        Metre? metre = null;
        var (loops, room, variation) = (false, 0f, 0f);
        SourceLine.ReadAll(name, text, line =>
        {
            switch (line.Keyword)
            {
                // The guard admits one heading; a second falls through to the error.
                case "music" or "effect" when metre is null:
                    metre = new Metre(line.Number("tempo", 240), line.Number("beats", 4), line.Number("swing"));
                    loops = line.Keyword == "music";
                    (room, variation) = (line.Number("room"), line.Number("vary"));
                    break;
                case "chords":
                    chords.AddRange(line.Bars.Select(bar => bar.Select(Chord.Parse).ToArray()));
                    break;
                case "play" when metre is not null:
                    staves.Add(new Staff(line, chords));
                    break;
                case "|" when staves.Count > 0:
                    staves[^1].Add(line.Bars);
                    break;
                default:
                    throw line.Unexpected();
            }
        });

        Note[] notes = [.. staves.SelectMany(staff => staff.Notes(metre!))];
        // Bars of chords set the length. Without them it is zero, so such a sound cannot loop and
        // lasts for its ring time instead.
        return notes.Length > 0
            ? new Score(notes, metre!.TimeOf(chords.Count), loops && chords.Count > 0, room, variation)
            : throw new FormatException($"{name} has no notes.");
    }
}

/// <summary>Turns places in the bars into seconds.</summary>
/// <param name="Swing">The share of a beat by which its second half comes late.</param>
internal sealed record Metre(double Tempo, double BeatsPerBar, double Swing)
{
    public double TimeOf(double bars)
    {
        var beats = bars * BeatsPerBar;
        // Rises from 0 on the beat to 1 halfway: at tempo 120 and swing 0.2, beat 0.5 comes at
        // 0.35 s, not 0.25.
        var offBeat = 1 - Math.Abs(beats % 1 * 2 - 1);
        return (beats + Swing * offBeat) * 60 / Tempo;
    }
}
