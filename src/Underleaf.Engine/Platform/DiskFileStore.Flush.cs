using System.Runtime.InteropServices;

namespace Underleaf.Engine;

/// <summary>What a save needs beyond writing: removing a file, and waiting until the disk itself holds what was written.</summary>
public sealed partial class DiskFileStore
{
    public void Delete(string name) => File.Delete(PathOf(name));

    public void Flush(string name)
    {
        using var file = new FileStream(PathOf(name), FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, 1);
        file.Flush(flushToDisk: true);
    }

    /// <summary>
    /// On Windows a rename is kept by the file system's own log, and a folder cannot be flushed; elsewhere the folder is
    /// opened and flushed like a file.
    /// </summary>
    public void FlushFolder()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var handle = Unix.open(folder, Unix.ReadOnly);
        if (handle < 0)
        {
            throw new IOException($"Could not open the folder to flush it (error {Marshal.GetLastPInvokeError()}).");
        }

        try
        {
            if (Unix.fsync(handle) != 0)
            {
                throw new IOException($"Could not flush the folder (error {Marshal.GetLastPInvokeError()}).");
            }
        }
        finally
        {
            _ = Unix.close(handle);
        }
    }

    private static partial class Unix
    {
        public const int ReadOnly = 0;

        [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        public static partial int open(string path, int flags);

        [LibraryImport("libc", SetLastError = true)]
        public static partial int fsync(int handle);

        [LibraryImport("libc", SetLastError = true)]
        public static partial int close(int handle);
    }
}
