namespace Brennock;

/// <summary>
/// How the screens write amounts and times: <see cref="FormatNumber"/> for every counter, price and reward, the
/// countdown formats, and the count-up of result screens. Not to be confused with <see cref="GameUtil"/>, whose own
/// <c>FormatNumber</c> only groups digits and has no place on screen.
/// </summary>
public static partial class GameUtilities
{
    private const string Tag = "<color=#17ad26>Tamsk: \t</color>";

    /// <summary>
    /// An amount in a few characters, the one number format of the screens: 9999, 12.3K, 123K, 1.23M, then B, A and AA.
    /// A negative number keeps all its digits.
    /// </summary>
    public static string FormatNumber(long num) => num switch
    {
        >= 1_000_000_000_000_000 => $"{num / 1e15:0.##}AA",
        >= 1_000_000_000_000 => $"{num / 1e12:0.##}A",
        >= 1_000_000_000 => $"{num / 1e9:0.##}B",
        >= 1_000_000 => $"{num / 1e6:0.##}M",
        >= 100_000 => $"{num / 1000}K",
        >= 10_000 => $"{num / 1e3:0.#}K",
        _ => num.ToString(),
    };

    /// <summary>Seconds as "1m 5s".</summary>
    public static string FormatTimeSecond_S(long value) => Part(value / 60, "m ") + Part(value % 60, "s");

    /// <summary>Seconds as "01:05".</summary>
    public static string FormatTimeSecond(long value) => $"{value / 60:D2}:{value % 60:D2}";

    /// <summary>Minutes as "1h 5m".</summary>
    public static string FormatTimeMinute_M(long value) => Part(value / 60, "h ") + Part(value % 60, "m");

    /// <summary>Hours as "1d 2h 30m 5s ".</summary>
    public static string FormatTimeToDatesLeft(double rawhours)
    {
        // Rounded to milliseconds first, or 2.3 hours would be a hair short of 2h 18m.
        var left = TimeSpan.FromMilliseconds(Math.Round(Math.Max(rawhours, 0) * TimeSpan.MillisecondsPerHour));
        return Part(left.Days, "d ") + Part(left.Hours, "h ") + Part(left.Minutes, "m ") + Part(left.Seconds, "s ");
    }

    public static void KillTween(params ReadOnlySpan<Tween?> tweens)
    {
        foreach (var tween in tweens)
        {
            tween?.Kill();
        }
    }

    /// <summary>Moves a value to another key, replacing any value there. The old key must be present.</summary>
    public static void RenameKey<TKey, TValue>(this IDictionary<TKey, TValue> dic, TKey fromKey, TKey toKey)
    {
        var value = dic[fromKey];
        dic.Remove(fromKey);
        dic[toKey] = value;
    }

    public static void Log(object? mess) => Underleaf.Engine.Log.Info($"{Tag}{mess}");

    public static void LogError(object? mess) => Underleaf.Engine.Log.Error($"{Tag}{mess}\t");

    private static string Part(long amount, string unit) => amount > 0 ? amount + unit : "";
}
