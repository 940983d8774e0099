namespace Underleaf.Design;

/// <summary>A design file that the game cannot use. The message tells whoever edited it where to look.</summary>
public sealed class DesignDataException : Exception
{
    public DesignDataException(string path, string problem) : base($"content/{path}: {problem}") { }

    /// <summary>Rows count as in a spreadsheet: the heading is row 1.</summary>
    public DesignDataException(string path, int row, string column, string problem)
        : base($"content/{path}, row {row}, column {column}: {problem}") { }
}
