using Underleaf.Design;

namespace Underleaf.Records;

/// <summary>A whole number that a record keeps, its default and the bounds within which the rules can use it.</summary>
public readonly record struct Bounded(int Default, int Least, int Greatest)
{
    public int Mend(int value) => Math.Clamp(value, Least, Greatest);
}

/// <summary>The forms in which records keep dates, small arrays and dictionaries.</summary>
public static class Stored
{
    /// <summary>The ticks of today's UTC date, by which every daily counter tells a new day.</summary>
    public static long Today => Clock.UtcNow.Date.Ticks;

    /// <summary>
    /// A time that lies ahead by design, at most its longest wait ahead: one set while the clock was ahead counts as set now.
    /// </summary>
    public static DateTime NoLaterThan(DateTime time, DateTime now, TimeSpan longest) => time - now > longest ? now + longest : time;

    /// <summary>Ticks that are no date are mended in the field.</summary>
    internal static DateTime Date(ref long ticks) => new(ticks = Math.Clamp(ticks, 0, DateTime.MaxValue.Ticks));

    /// <summary>
    /// A short list of whole numbers, each within its bounds. A list that is empty, cut short or damaged reads as its nearest
    /// sound one: what can be read is kept within bounds, and the rest are the defaults.
    /// </summary>
    internal static int[] Numbers(string? text, ReadOnlySpan<Bounded> shape)
    {
        var pieces = (text ?? "").Split(',');
        var numbers = new int[shape.Length];
        for (var i = 0; i < shape.Length; i++)
        {
            numbers[i] = i < pieces.Length && int.TryParse(pieces[i], out var number)
                ? shape[i].Mend(number)
                : shape[i].Default;
        }

        return numbers;
    }

    internal static string Text(int[] numbers) => string.Join(',', numbers);

    internal static Dictionary<BugsEnum, int> BugTable(string? json) =>
        string.IsNullOrEmpty(json) ? [] : JsonWrapper.FromJson<Dictionary<BugsEnum, int>>(json) ?? [];
}
