using nietras.SeparatedValues;

namespace Underleaf.Design;

/// <summary>Reads the CSV files of <c>content/design/</c>, given a way to get a file's text from its path.</summary>
public sealed class Deserializer(Func<string, string> readText)
{
    private static readonly SepReaderOptions Format = Sep.New(',').Reader(options => options with
    {
        // Headings and cell counts are checked here, where the message can name the place.
        HasHeader = false,
        DisableColCountCheck = true,
        Unescape = true,
        Trim = SepTrim.All,
    });

    /// <summary>A file as a table, keyed by the whole number in its first column.</summary>
    public Table<TRow> Deserialize<TRow>(string name, Func<CsvRow, TRow> read) where TRow : class =>
        new(name, Keyed(name, row => row.Int(row.KeyColumn), read));

    /// <summary>A file's rows in their order, under keys that must all differ.</summary>
    public OrderedDictionary<TKey, TRow> Keyed<TKey, TRow>(string name, Func<CsvRow, TKey> keyOf, Func<CsvRow, TRow> read)
        where TKey : notnull
    {
        var rows = new OrderedDictionary<TKey, TRow>();
        foreach (var row in Rows(name))
        {
            var key = keyOf(row);
            if (!rows.TryAdd(key, read(row)))
            {
                throw row.Error(row.KeyColumn, $"{key} is there twice");
            }
        }

        return rows;
    }

    /// <summary>The rows under a file's heading: at least one, and blank lines left out.</summary>
    public List<CsvRow> Rows(string name)
    {
        var path = $"design/{name}.csv";
        using var reader = Format.FromText(Read(path));
        string[]? heading = null;
        var rows = new List<CsvRow>();
        foreach (var line in reader)
        {
            var cells = line[..].ToStringsArray();
            if (cells.All(string.IsNullOrEmpty))
            {
                continue;
            }

            if (heading is null)
            {
                heading = cells;
            }
            else
            {
                rows.Add(new CsvRow(path, line.LineNumberFrom, heading, cells));
            }
        }

        return rows.Count > 0 ? rows : throw new DesignDataException(path, "it has no rows");
    }

    private string Read(string path)
    {
        try
        {
            return readText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new DesignDataException(path, $"it cannot be read ({error.Message})");
        }
    }
}
