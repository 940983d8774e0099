using Underleaf.Design;

namespace Underleaf.Records;

/// <summary>The forms in which records keep dates, small arrays and dictionaries.</summary>
public static class Stored
{
    /// <summary>The ticks of today's UTC date, by which every daily counter tells a new day.</summary>
    public static long Today => Clock.UtcNow.Date.Ticks;

    /// <summary>Ticks that are no date are mended in the field.</summary>
    internal static DateTime Date(ref long ticks) => new(ticks = Math.Clamp(ticks, 0, DateTime.MaxValue.Ticks));

    internal static int[] Numbers(string text) => Array.ConvertAll(text.Split(','), int.Parse);

    internal static string Text(int[] numbers) => string.Join(',', numbers);

    internal static Dictionary<BugsEnum, int> BugTable(string? json) =>
        string.IsNullOrEmpty(json) ? [] : JsonWrapper.FromJson<Dictionary<BugsEnum, int>>(json) ?? [];
}
