/*
 * Strips color tags from each entry, with an exception's full text taking the place of the
 * message, and sends Info to standard output and other levels, named in front, to standard error.
 */
using System.Text.RegularExpressions;

namespace Underleaf.Desktop;

/// <summary>Prints the run's log as plain text.</summary>
internal static partial class ConsoleLog
{
    public static void Write(LogEntry entry)
    {
        var text = ColorMarkup().Replace(entry.Exception?.ToString() ?? entry.Message, "");
        if (entry.Level == LogLevel.Info)
        {
            Console.WriteLine(text);
        }
        else
        {
            Console.Error.WriteLine($"{entry.Level}: {text}");
        }
    }

    [GeneratedRegex("<color=[^>]*>|</color>")]
    private static partial Regex ColorMarkup();
}
