using System.Globalization;

namespace Brennock;

/// <summary>
/// The texts of whole numbers, made once a run for each number and kept. A battle's hits and a counting label show
/// the same numbers again and again, and a label takes a string: kept, they cost nothing after the first time.
/// </summary>
public sealed class NumberTexts
{
    /// <summary>Enough for every number that a run's battles and counts show; past it a text is made afresh.</summary>
    public const int Capacity = 4096;

    private readonly Dictionary<(long, NumberStyle), string> kept = [];

    /// <summary>The current run's.</summary>
    public static NumberTexts Shared => PerRun<NumberTexts>.Value;

    /// <summary>How many texts are kept.</summary>
    public int Count => kept.Count;

    /// <summary>A number in one of the ways that the screens write it: 1234, 1,234 or +1,234.</summary>
    public string Of(long value, NumberStyle style = NumberStyle.Plain)
    {
        if (kept.TryGetValue((value, style), out var text))
        {
            return text;
        }

        text = style switch
        {
            NumberStyle.Grouped => value.ToString("#,##0", CultureInfo.InvariantCulture),
            NumberStyle.Gain => "+" + value.ToString("#,##0", CultureInfo.InvariantCulture),
            _ => value.ToString(CultureInfo.InvariantCulture),
        };
        if (kept.Count < Capacity)
        {
            kept[(value, style)] = text;
        }

        return text;
    }
}

public enum NumberStyle { Plain, Grouped, Gain }
