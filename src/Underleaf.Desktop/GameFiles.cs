using System.Collections.Immutable;
using System.Text.RegularExpressions;
using Brennock;
using Underleaf.Services;

namespace Underleaf.Desktop;

/// <summary>
/// The names of what the game keeps in its data folder. A folder that holds anything else belongs to someone else, and
/// the game does not move in.
/// </summary>
internal static partial class GameFiles
{
    /// <summary>The files as the game names them; each may also be there as its copy beside or its copies set aside.</summary>
    private static readonly ImmutableArray<string> Names =
    [
        "sequence", Saves.JournalName, DeviceId.FileName, Preferences.FileName, Settings.FileName, RemoteConfig.FileName,
        LocalAnalytics.FileName, LocalAttribution.FileName, CrashReporter.FileName,
        LocalAnalytics.FileName + ".old", LocalAttribution.FileName + ".old", CrashReporter.FileName + ".old",
        DataFolder.LockName, DataFolder.ProbeName,
    ];

    /// <summary>What a desktop leaves in any folder that it has shown.</summary>
    private static readonly ImmutableArray<string> LeftByTheDesktop = [".DS_Store", "Thumbs.db", "desktop.ini", ".directory"];

    public static bool IsOurs(string name)
    {
        var plain = Suffixes().Replace(name, "");
        return Names.Contains(plain) || RecordName().IsMatch(plain) || LeftByTheDesktop.Contains(name);
    }

    /// <summary>A saved record: the letter D and 15 hexadecimal digits.</summary>
    [GeneratedRegex("^D[0-9A-F]{15}$")]
    private static partial Regex RecordName();

    /// <summary>A copy set aside as "NAME.rejected-N", and the copy written beside a file before it is swapped in.</summary>
    [GeneratedRegex(@"(\.rejected-[0-9]+)?(\.new)?$")]
    private static partial Regex Suffixes();
}
