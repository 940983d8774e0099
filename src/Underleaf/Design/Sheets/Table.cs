using System.Collections.Immutable;

namespace Underleaf.Design;

/// <summary>What a lookup gives for a key that its table does not have.</summary>
public enum DefaultReturnKind
{
    Exception,
    Null,
    FirstValue,
    LastValue,
}

/// <summary>The rows of one design file by their key.</summary>
public sealed class Table<TRow> where TRow : class
{
    private readonly string name;

    internal Table(string name, OrderedDictionary<int, TRow> rows)
    {
        this.name = name;
        ByKey = rows;
        Rows = [.. rows.Values];
        FirstValue = rows[rows.Keys.Min()];
        LastValue = rows[rows.Keys.Max()];
    }

    public IReadOnlyDictionary<int, TRow> ByKey { get; }

    /// <summary>In the order of the file.</summary>
    public ImmutableArray<TRow> Rows { get; }

    /// <summary>The row with the smallest key.</summary>
    public TRow FirstValue { get; }

    /// <summary>The row with the largest key.</summary>
    public TRow LastValue { get; }

    public TRow Get(int key) =>
        ByKey.TryGetValue(key, out var row) ? row : throw new KeyNotFoundException($"{name}.csv has no row {key}.");

    public TRow? Get(int key, DefaultReturnKind kind) => ByKey.GetValueOrDefault(key) ?? kind switch
    {
        DefaultReturnKind.Null => null,
        DefaultReturnKind.FirstValue => FirstValue,
        DefaultReturnKind.LastValue => LastValue,
        _ => Get(key),
    };
}
