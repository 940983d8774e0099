namespace Underleaf.Engine;

/// <summary>The read-only files that ship with the game, by their path under <c>content/</c>.</summary>
public static class Content
{
    private static readonly string Root = Path.Join(AppContext.BaseDirectory, "content");

    public static bool Exists(string path) => File.Exists(Path.Join(Root, path));

    public static string ReadText(string path) => File.ReadAllText(Path.Join(Root, path));

    public static Stream Open(string path) => File.OpenRead(Path.Join(Root, path));

    /// <summary>The files under a folder that have an ending, as paths from that folder without the ending.</summary>
    public static string[] List(string folder, string ending)
    {
        var top = Path.Join(Root, folder);
        return [.. Directory.EnumerateFiles(top, "*" + ending, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(top, file)[..^ending.Length].Replace('\\', '/'))
            .Order(StringComparer.Ordinal)];
    }
}
