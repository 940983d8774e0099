namespace Brennock;

/// <summary>
/// Extension methods on sequences, texts and numbers: random picks and shuffles from the run's source, cached waits,
/// whole powers and rounding. It writes no number texts; those are in <see cref="GameUtilities"/>.
/// </summary>
public static class ExtensionClass
{
    /// <summary>A wait is a plain value, so equal durations give the same wait at no cost.</summary>
    public static Wait GetWaitForSeconds(float seconds) => Wait.Seconds(seconds);

    public static Wait GetWaitForSecondsRealtime(float seconds) => Wait.RealSeconds(seconds);

    public static T PickRandom<T>(this IEnumerable<T> source) => source.ElementAt(Rng.Range(0, source.Count()));

    public static List<T> PickRandom<T>(this IEnumerable<T> source, int count) => [.. source.Shuffle().Take(count)];

    /// <summary>In an order drawn from the run's own source, unlike the base library's.</summary>
    public static List<T> Shuffle<T>(this IEnumerable<T> source) => [.. source.OrderBy(_ => Rng.Value)];

    public static T GetRandomEnumValue<T>() where T : struct, Enum => Enum.GetValues<T>().PickRandom();

    public static string TrimLower(this string text) => text.ToLowerInvariant().Trim();

    public static long IPowBase10(int exp) => IPow(10, exp);

    public static long IPow(long baseVal, int exp) =>
        exp <= 0 ? 1 : (exp % 2 == 1 ? baseVal : 1) * IPow(baseVal * baseVal, exp / 2);

    /// <summary>Halves go away from zero; negative <paramref name="decimals"/> round to tens, hundreds and so on.</summary>
    public static double Round(this double value, int decimals) => decimals >= 0
        ? Math.Round(value, decimals, MidpointRounding.AwayFromZero)
        : Math.Round(value / IPowBase10(-decimals), MidpointRounding.AwayFromZero) * IPowBase10(-decimals);
}

public static class DirectionExtension
{
    /// <summary>A heading damped from the node's own towards a position. The velocity is not carried over.</summary>
    public static Vector2 GetSmoothDampDirection(this Node node, Vector2 position, float turnSmoothDamp, Vector2 currentVelocity) =>
        Geometry.SmoothDamp(node.Up, position - node.Position, ref currentVelocity, turnSmoothDamp);
}

public static class ListIndex
{
    public static void ChangeListIndex<T>(this IList<T> list, int oldIndex, int newIndex)
    {
        var item = list[oldIndex];
        list.RemoveAt(oldIndex);
        list.Insert(newIndex, item);
    }
}

public static class CSVReader
{
    /// <summary>The lines of a content file, each split on any of the characters of <paramref name="splitStr"/>.</summary>
    public static List<string[]> getData(string path, string splitStr = ",") => path.Length == 0
        ? throw new ArgumentException("should be pass csv path.")
        : [.. Content.ReadText(path).Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(splitStr.ToCharArray(), StringSplitOptions.RemoveEmptyEntries))];
}

public static class ColorExtensions
{
    /// <summary>Whether two colours are the same to the byte.</summary>
    public static bool Compare(this Color c1, Color c2, bool withAlpha = false) =>
        Same(c1.R, c2.R) && Same(c1.G, c2.G) && Same(c1.B, c2.B) && (!withAlpha || Same(c1.A, c2.A));

    public static Color SetAlpha(this Color color, float alpha) => color.WithAlpha(alpha);

    private static bool Same(float a, float b) => MathF.Round(a * 255) == MathF.Round(b * 255);
}
