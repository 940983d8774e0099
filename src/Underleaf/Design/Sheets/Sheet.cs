using System.Collections.Immutable;

namespace Underleaf.Design;

/// <summary>A sheet's instances are its rows and its static members its table: <c>LevelStatSheet.Get(3).maxAnts</c>.</summary>
public abstract class Sheet<TRow> where TRow : Sheet<TRow>
{
    /// <inheritdoc cref="Table{TRow}.Rows"/>
    public static ImmutableArray<TRow> Rows => Table.Rows;

    /// <inheritdoc cref="Table{TRow}.FirstValue"/>
    public static TRow FirstValue => Table.FirstValue;

    /// <inheritdoc cref="Table{TRow}.LastValue"/>
    public static TRow LastValue => Table.LastValue;

    private static Table<TRow> Table => GameDesign.Sheets.Of<TRow>();

    /// <summary>The row whose first column is <paramref name="key"/>; fails when there is none.</summary>
    public static TRow Get(int key) => Table.Get(key);

    public static TRow? Get(int key, DefaultReturnKind kind) => Table.Get(key, kind);

    public static IReadOnlyDictionary<int, TRow> GetDictionary() => Table.ByKey;
}
