/*
 * Starts DataFolder on real folders below a temporary root and checks which contents it accepts,
 * which permissions it leaves behind, and that links and pipes neither lead it astray nor block
 * it. The checks happen in its constructor, so a test can build one and dispose of it at once.
 * xUnit makes a new instance of this class for each case, so root belongs to a single case and
 * Dispose removes it.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Underleaf.Desktop;

namespace Underleaf.Tests;

/// <summary>The folder that the game is started on: it must be the game's own, and it stays the player's alone.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class OwnDataFolderTests : IDisposable
{
    /// <summary>
    /// Readable by group and others, so a file that DataFolder fails to narrow shows up in the mode
    /// checks.
    /// </summary>
    private const UnixFileMode Shared = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead
        | UnixFileMode.OtherRead;

    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory();
    /// <summary>
    /// Not created by the constructor: each test makes it with the mode and contents it needs, or
    /// leaves it missing.
    /// </summary>
    private readonly string folder;
    /// <summary>
    /// Lies outside the data folder as the target of the planted links; its text shows whether a
    /// link was written through.
    /// </summary>
    private readonly string victim;

    public OwnDataFolderTests()
    {
        folder = Path.Join(root.FullName, "data");
        victim = Path.Join(root.FullName, "elsewhere.txt");
        File.WriteAllText(victim, "a file of the player's");
    }

    /// <summary>
    /// Several names only just miss an accepted one: the first D name has 15 characters instead of
    /// 16, the second is in lower case, and settings.json carries an unknown ending. A closing
    /// slash asks for a directory.
    /// </summary>
    [Theory]
    [InlineData("notes.txt")]
    [InlineData("D0123456789ABCD")]
    [InlineData("d0123456789abcde")]
    [InlineData("settings.json.bak")]
    [InlineData("photos/")]
    public void AFolderWithAnythingElseInItIsRefusedUntouched(string stranger)
    {
        Directory.CreateDirectory(folder);
        // One of the game's own names, so the refusal must come from the single stranger beside
        // it.
        File.WriteAllText(Path.Join(folder, "sequence"), "");
        if (stranger.EndsWith('/'))
        {
            Directory.CreateDirectory(Path.Join(folder, stranger));
        }
        else
        {
            File.WriteAllText(Path.Join(folder, stranger), "");
        }

        var before = Listing();
        var refusal = Assert.Throws<StartupException>(() => new DataFolder(folder).Dispose());

        Assert.Contains($"'{stranger.TrimEnd('/')}'", refusal.Message);
        Assert.DoesNotContain('\n', refusal.Message);
        // The listing holds names and modes, so a leftover lock file or a narrowed permission
        // would fail here too.
        Assert.Equal(before, Listing());
    }

    [Fact]
    public void AFolderOfTheGamesOwnFilesIsTakenAndMadePrivate()
    {
        string[] names =
        [
            "D18B543FA1895F47", "D18B543FA1895F47.new", "D18B543FA1895F47.rejected-2", "D18B543FA1895F47.rejected-1.new",
            "sequence", "sequence.new", "sequence.rejected-1", "device-id", "device-id.new", "journal", "journal.new",
            "settings.json", "remote-config.json", "preferences.json", "preferences.json.new", "analytics.jsonl",
            "analytics.jsonl.old", "attribution.jsonl", "crashes.jsonl.old", ".lock", ".DS_Store", ".probe",
        ];
        Directory.CreateDirectory(folder, Shared | UnixFileMode.UserExecute | UnixFileMode.GroupExecute);
        foreach (var name in names)
        {
            File.WriteAllText(Path.Join(folder, name), "");
            // Set explicitly because the process's umask may narrow the mode of a newly created
            // file.
            File.SetUnixFileMode(Path.Join(folder, name), Shared);
        }

        new DataFolder(folder).Dispose();

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
        Assert.False(File.Exists(Path.Join(folder, ".probe")));
        // The last two names are left out: .probe is gone by now, and the mode of .DS_Store is not
        // checked.
        Assert.All(names[..^2], name =>
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Join(folder, name))));
    }

    [Fact]
    public void AMissingFolderIsMadeForThePlayerAlone()
    {
        using (var data = new DataFolder(Path.Join(folder, "deeper")))
        {
            data.Files.Write("device-id", "abc"u8);
        }

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
            File.GetUnixFileMode(Path.Join(folder, "deeper")));
        // Reading the mode throws for a missing file, so this also requires .lock to remain after
        // disposal.
        Assert.All(["device-id", ".lock"], name =>
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Join(folder, "deeper", name))));
    }

    [Theory]
    [InlineData(".probe", "link", true)]
    [InlineData(".lock", "link", false)]
    [InlineData(".lock", "pipe", false)]
    public async Task NeitherTheLockNorTheProbeLeadsElsewhereOrHoldsTheStartUp(string name, string kind, bool starts)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Join(folder, name);
        if (kind == "link")
        {
            File.CreateSymbolicLink(path, victim);
        }
        else
        {
            using var pipe = Process.Start("mkfifo", [path]);
            pipe.WaitForExit();
        }

        // Opening a pipe can block until its other end is opened, so the start runs on another
        // thread and races a ten-second delay.
        var start = Task.Run(() => new DataFolder(folder).Dispose(), TestContext.Current.CancellationToken);
        var patience = Task.Delay(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken);
        // WhenAny does not rethrow, so a refused start still reaches the checks below.
        Assert.True(await Task.WhenAny(start, patience) == start, "The start was held up.");

        Assert.Equal(starts, start.IsCompletedSuccessfully);
        Assert.Equal("a file of the player's", File.ReadAllText(victim));
        if (!starts)
        {
            Assert.DoesNotContain('\n', Assert.IsType<StartupException>(start.Exception?.GetBaseException()).Message);
        }
    }

    public void Dispose() => root.Delete(recursive: true);

    /// <summary>
    /// Sorted, because the file system promises no order; the folder's own mode comes last.
    /// </summary>
    private string Listing() => string.Join(
        "\n",
        Directory.EnumerateFileSystemEntries(folder).Order().Select(path => $"{path} {File.GetUnixFileMode(path)}"))
        + File.GetUnixFileMode(folder);
}
