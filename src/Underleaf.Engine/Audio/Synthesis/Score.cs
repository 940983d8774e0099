namespace Underleaf.Engine;

/// <summary>A note to be played. Times are in seconds; pan runs from -1 (left) to 1.</summary>
internal readonly record struct Note(Instrument Instrument, int Pitch, double Start, double Length, float Gain, float Pan);

/// <summary>A sound as written down: its notes, its room and how it likes to be played.</summary>
/// <param name="Length">Seconds to the last bar line.</param>
/// <param name="Loops">Whether what rings past the last bar line is heard over the first bar.</param>
/// <param name="Room">How much reverberation is added.</param>
/// <param name="Variation">Semitones by which each playing may be off pitch.</param>
internal sealed record Score(Note[] Notes, double Length, bool Loops, float Room, double Variation)
{
    /// <summary>Seconds until the last note and its echo have died away.</summary>
    public double RingTime { get; } =
        Notes.Max(note => note.Start + note.Instrument.RingTime(note.Length)) + (Room > 0 ? Reverb.RingTime : 0);

    public double Duration => Loops ? Length : RingTime;
}
