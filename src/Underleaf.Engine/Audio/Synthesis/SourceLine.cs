namespace Underleaf.Engine;

/// <summary>A line of a sound's source: a keyword, then words and <c>name=value</c> settings.</summary>
internal sealed class SourceLine(string[] words)
{
    private readonly Dictionary<string, string> settings = words.Select(word => word.Split('='))
        .Where(pair => pair.Length == 2)
        .ToDictionary(pair => pair[0], pair => pair[1]);

    public string Keyword => words[0];
    public string Subject => words.Length > 1 ? words[1] : throw new FormatException($"'{Keyword}' needs a name.");

    /// <summary>The words after the keyword, in the groups that bar lines make of them.</summary>
    public IEnumerable<string[]> Bars => string.Join(' ', words[1..]).Split('|').Select(Words).Where(bar => bar.Length > 0);

    /// <summary>Hands over each line that is neither empty nor a comment, and puts the line's number on any complaint.</summary>
    public static void ReadAll(string name, string text, Action<SourceLine> read)
    {
        foreach (var (index, words) in text.Split('\n').Select(Words).Index())
        {
            try
            {
                if (words is [[not '#', ..], ..])
                {
                    var line = new SourceLine(words);
                    read(line);
                    line.RejectUnreadSettings();
                }
            }
            catch (FormatException fault)
            {
                throw new FormatException($"{name}, line {index + 1}: {fault.Message}", fault);
            }
        }
    }

    public string? Text(string name) => settings.Remove(name, out var value) ? value : null;

    public float Number(string name, float otherwise = 0) => Text(name) is { } value ? float.Parse(value) : otherwise;

    public FormatException Unexpected() => new($"'{Keyword}' does not belong here.");

    private static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    private void RejectUnreadSettings()
    {
        if (settings.Count > 0)
        {
            throw new FormatException($"'{Keyword}' has no setting '{settings.Keys.First()}'.");
        }
    }
}
