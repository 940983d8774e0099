namespace Underleaf.Desktop;

/// <summary>The folder of the saves, held by this copy of the game alone until it is disposed or the process ends.</summary>
internal sealed class DataFolder : IDisposable
{
    private const string LockName = ".lock";

    // What opening a locked file fails with.
    private const int LockedOnLinux = 11;
    private const int LockedOnMac = 35;
    private const int LockedOnWindows = unchecked((int)0x80070020);

    private readonly FileStream held;

    /// <exception cref="StartupException">The folder is in use or cannot be written.</exception>
    public DataFolder(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            held = new FileStream(Path.Join(path, LockName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);

            // An old lock file opens even in a folder that takes no new files, as every save needs it to.
            File.Create(Path.Join(path, ".probe"), 1, FileOptions.DeleteOnClose).Dispose();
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
}
