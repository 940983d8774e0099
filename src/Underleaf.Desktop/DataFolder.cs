namespace Underleaf.Desktop;

/// <summary>The folder of the saves, held by this copy of the game alone until it is disposed or the process ends.</summary>
internal sealed class DataFolder : IDisposable
{
    public const string LockName = ".lock";
    public const string ProbeName = ".probe";

    // What opening a locked file fails with.
    private const int LockedOnLinux = 11;
    private const int LockedOnMac = 35;
    private const int LockedOnWindows = unchecked((int)0x80070020);

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly FileStream held;

    /// <exception cref="StartupException">The folder is someone else's, in use or cannot be written.</exception>
    public DataFolder(string path)
    {
        try
        {
            RefuseUnlessOurs(path);
            MakePrivate(path);
            RefuseUnlessPlain(Path.Join(path, LockName));
            held = new FileStream(
                Path.Join(path, LockName), PlainFile.OwnerOnly(FileMode.OpenOrCreate, FileAccess.Write, FileShare.None));

            // An old lock file opens even in a folder that takes no new files, as every save needs it to.
            PlainFile.Create(Path.Join(path, ProbeName)).Dispose();
            File.Delete(Path.Join(path, ProbeName));
        }
        catch (IOException fault) when (fault.HResult is LockedOnLinux or LockedOnMac or LockedOnWindows)
        {
            throw new StartupException(
                $"Underleaf is already running on {path}. Close it, or choose another folder with --data-dir.");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException(
                $"Cannot write to the data folder '{path}'. Make it writable, or choose another with --data-dir.");
        }

        Files = new DiskFileStore(path);
    }

    public static string DefaultPath => Path.Join(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Underleaf");

    public IFileStore Files { get; }

    public void Dispose() => held.Dispose();

    /// <summary>
    /// Refuses a folder that holds anything but the game's own files, such as a home folder chosen by mistake, before
    /// anything in it is touched.
    /// </summary>
    private static void RefuseUnlessOurs(string path)
    {
        var foreign = Directory.Exists(path)
            ? Directory.EnumerateFileSystemEntries(path).Select(Path.GetFileName).FirstOrDefault(name => !GameFiles.IsOurs(name!))
            : null;
        if (foreign is not null)
        {
            throw new StartupException(
                $"The folder '{path}' holds files that are not Underleaf's, such as '{foreign}'. Choose an empty folder with --data-dir.");
        }
    }

    /// <summary>A link would be followed, and a pipe would hold the start up for good.</summary>
    private static void RefuseUnlessPlain(string lockFile)
    {
        try
        {
            PlainFile.Check(lockFile);
        }
        catch (IOException fault)
        {
            throw new StartupException(
                $"In '{Path.GetDirectoryName(lockFile)}', {fault.Message} Delete it, or choose another folder with --data-dir.");
        }
    }

    /// <summary>On Linux and macOS, only the player can see into the folder, and read its files.</summary>
    private static void MakePrivate(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }

        Directory.CreateDirectory(path, OwnerOnly);
        File.SetUnixFileMode(path, OwnerOnly);
        foreach (var file in new DirectoryInfo(path).EnumerateFiles())
        {
            if (!PlainFile.IsLink(file.FullName) && (file.UnixFileMode & ~(UnixFileMode.UserRead | UnixFileMode.UserWrite)) != 0)
            {
                file.UnixFileMode &= UnixFileMode.UserRead | UnixFileMode.UserWrite;
            }
        }
    }
}
