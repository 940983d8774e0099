namespace Underleaf.Engine;

/// <summary>Note names and frequencies. A pitch is a count of semitones, with middle C at 60.</summary>
internal static class Pitches
{
    public const int Octave = 12;

    public static double Ratio(double semitones) => Math.Pow(2, semitones / Octave);

    public static double Frequency(int pitch) => 440 * Ratio(pitch - 69);

    /// <summary>Reads a note such as <c>C4</c>, <c>F#5</c> or <c>Bb2</c>.</summary>
    public static int Parse(string note) => ParseLetter(note, out var octave) + Octave * (int.Parse(octave) + 1);

    /// <summary>Reads the letter and accidental that begin a note or a chord, as semitones above C.</summary>
    public static int ParseLetter(string text, out string rest)
    {
        var natural = text is [>= 'A' and <= 'G', ..]
            ? "C D EF G A B".IndexOf(text[0])
            : throw new FormatException($"'{text}' is no note.");
        var accidental = text switch { [_, '#', ..] => 1, [_, 'b', ..] => -1, _ => 0 };
        rest = text[(1 + Math.Abs(accidental))..];
        return natural + accidental;
    }
}

/// <summary>A chord, from which accompanying parts take their notes.</summary>
internal sealed record Chord(int Root, int[] Intervals)
{
    public static Chord Parse(string name) => new(Pitches.ParseLetter(name, out var kind), kind switch
    {
        "" => [0, 4, 7],
        "m" => [0, 3, 7],
        "7" => [0, 4, 7, 10],
        "m7" => [0, 3, 7, 10],
        "maj7" => [0, 4, 7, 11],
        "sus" => [0, 5, 7],
        _ => throw new FormatException($"'{name}' is no chord."),
    });

    /// <summary>Every note of the chord within the octave from a pitch up, which keeps changes of chord smooth.</summary>
    public IEnumerable<int> CloseAbove(int lowest) => Intervals.Select(interval => Above(lowest, Root + interval));

    /// <summary>The root (1), third, fifth, or one of them an octave up (8, 10, 12), with the root at or above a pitch.</summary>
    public int Degree(int degree, int lowest) => Above(lowest, Root) + degree switch
    {
        1 or 3 or 5 => Intervals[degree / 2],
        8 or 10 or 12 => Intervals[(degree - 8) / 2] + Pitches.Octave,
        _ => throw new FormatException($"{degree} is no degree of a chord."),
    };

    private static int Above(int lowest, int pitch) =>
        lowest + ((pitch - lowest) % Pitches.Octave + Pitches.Octave) % Pitches.Octave;
}
