using System.Collections.Immutable;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Underleaf.Design;

/// <summary>
/// One row of a design file. A cell is asked for by its column, which defaults to the name of the member being
/// initialised: <c>int price = row.Int();</c> reads the column "price". No number is negative.
/// </summary>
public sealed class CsvRow
{
    private readonly string path;
    private readonly int number;
    private readonly string[] heading;
    private readonly string[] cells;

    internal CsvRow(string path, int number, string[] heading, string[] cells)
    {
        this.path = path;
        this.number = number;
        this.heading = heading;
        this.cells = cells;
        if (cells.Length != heading.Length)
        {
            var column = heading[Math.Min(cells.Length, heading.Length - 1)];
            throw Error(column, $"the row has {cells.Length} cells and the heading has {heading.Length}");
        }
    }

    public string KeyColumn => heading[0];

    public bool Has(string column) => Cell(column).Length > 0;

    public string Text([CallerMemberName] string column = "") => Has(column) ? Cell(column) : throw Error(column, "it is empty");

    public int Int([CallerMemberName] string column = "") => Whole<int>(Text(column), column);

    public long Long([CallerMemberName] string column = "") => Whole<long>(Text(column), column);

    public float Float([CallerMemberName] string column = "")
    {
        var text = Text(column);
        var isNumber = float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value);
        return isNumber && float.IsFinite(value) ? value : throw Error(column, $"\"{text}\" is not a number of 0 or more");
    }

    public bool Bool([CallerMemberName] string column = "") =>
        bool.TryParse(Text(column), out var value) ? value : throw Error(column, $"\"{Cell(column)}\" is not true or false");

    /// <summary>Two whole numbers with a space between them, such as <c>10 15</c>.</summary>
    public ImmutableArray<int> Pair([CallerMemberName] string column = "") =>
        [.. TwoWords(column).Select(word => Whole<int>(word, column))];

    /// <summary>A member of an enum by its name, in which spaces do not count.</summary>
    public TEnum Member<TEnum>([CallerMemberName] string column = "") where TEnum : struct, Enum =>
        Named<TEnum>(Text(column).Replace(" ", ""), column);

    /// <summary>A member of an enum and a number, such as <c>Mantis 4</c>.</summary>
    public (TEnum Member, int Number) MemberAndNumber<TEnum>(string column) where TEnum : struct, Enum
    {
        var words = TwoWords(column);
        return (Named<TEnum>(words[0], column), Whole<int>(words[1], column));
    }

    public DesignDataException Error(string column, string problem) => new(path, number, column, problem);

    private string Cell(string column) => Array.IndexOf(heading, column) is var index and >= 0
        ? cells[index]
        : throw new DesignDataException(path, 1, column, "the heading has no such column");

    private string[] TwoWords(string column) => Text(column).Split(' ', StringSplitOptions.RemoveEmptyEntries) is [_, _] words
        ? words
        : throw Error(column, $"\"{Cell(column)}\" is not two values with a space between them");

    private T Whole<T>(string text, string column) where T : struct, IBinaryInteger<T> =>
        T.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Error(column, $"\"{text}\" is not a whole number of 0 or more, or is too large");

    // Enum.TryParse would also take numbers and lists of names.
    private TEnum Named<TEnum>(string text, string column) where TEnum : struct, Enum =>
        text != "None" && Enum.IsDefined(typeof(TEnum), text)
            ? Enum.Parse<TEnum>(text)
            : throw Error(column, $"\"{text}\" is not a name in {typeof(TEnum).Name}");
}
