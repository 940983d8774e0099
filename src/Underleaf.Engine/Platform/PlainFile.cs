using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Underleaf.Engine;

/// <summary>
/// Opens a file of the data folder only when it is a plain file of its own. A link is never followed, so a link planted
/// in the folder cannot make the game read, empty or write a file elsewhere; a pipe is refused before it can hold the game
/// up; and no more is read of a file than it holds, which must not be more than <see cref="MaxBytes"/>.
/// </summary>
public static partial class PlainFile
{
    /// <summary>More than any file of the game holds, by far.</summary>
    public const int MaxBytes = 1024 * 1024;

    // What opening a file fails with.
    private const int NoSuchFile = 2;
    private const int AccessDenied = 13;
    private const int NoReader = 6;
    private static readonly bool IsMac = OperatingSystem.IsMacOS();
    private static readonly int IsALink = IsMac ? 62 : 40;

    // The flags to open with, which differ by system and by processor.
    private const int WriteOnly = 1;
    private static readonly int AppendFlag = IsMac ? 0x8 : 0x400;
    private static readonly int NonBlocking = IsMac ? 0x4 : 0x800;
    private static readonly int CloseOnExec = IsMac ? 0x1000000 : 0x80000;
    private static readonly int NoFollow = IsMac ? 0x100
        : RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm or Architecture.Ppc64le ? 0x8000
        : 0x20000;

    /// <summary>Only there can a file be opened without following a link and without waiting on a pipe.</summary>
    private static readonly bool OpensNatively = OperatingSystem.IsLinux() || IsMac;

    /// <summary>The whole file; null when there is none.</summary>
    /// <exception cref="IOException">It is no plain file, or it is larger than <see cref="MaxBytes"/>.</exception>
    public static byte[]? ReadAll(string path)
    {
        using var file = Open(path, FileAccess.Read);
        if (file is null)
        {
            return null;
        }

        if (file.Length > MaxBytes)
        {
            throw new IOException($"{Path.GetFileName(path)} holds more than {MaxBytes / 1024} KB, more than any file of the game.");
        }

        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// A new file in place of whatever has the name, so that nothing that the name led to is written: a link, a pipe or a
    /// second name of another file is removed, not followed. Only its owner can read it.
    /// </summary>
    public static FileStream Create(string path)
    {
        File.Delete(path);
        return CreateNew(path);
    }

    /// <summary>Opens a file to add to its end, or makes it when there is none.</summary>
    public static FileStream OpenToAppend(string path)
    {
        var file = Open(path, FileAccess.Write) ?? CreateNew(path);

        // A stream writes at its own position, which some systems prefer to the append flag.
        file.Seek(0, SeekOrigin.End);
        return file;
    }

    /// <summary>Throws unless the name is free or a plain file's; does not wait on a pipe.</summary>
    public static void Check(string path) => Open(path, FileAccess.Read)?.Dispose();

    /// <summary>Whether a name of the folder is a link, which the game never follows.</summary>
    public static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    /// <summary>How to open a file that, when it has to be made, only its owner can read.</summary>
    public static FileStreamOptions OwnerOnly(FileMode mode, FileAccess access, FileShare share)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share, BufferSize = 0 };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        return options;
    }

    private static FileStream CreateNew(string path) =>
        new(path, OwnerOnly(FileMode.CreateNew, FileAccess.Write, FileShare.Read));

    /// <summary>The file, opened for reading or for appending; null when there is none.</summary>
    private static FileStream? Open(string path, FileAccess access)
    {
        FileStream file;
        if (OpensNatively)
        {
            var flags = (access == FileAccess.Read ? 0 : WriteOnly | AppendFlag) | NoFollow | NonBlocking | CloseOnExec;
            var handle = new SafeFileHandle(OpenFile(path, flags), ownsHandle: true);
            if (handle.IsInvalid)
            {
                var error = Marshal.GetLastPInvokeError();
                handle.Dispose();
                return error switch
                {
                    NoSuchFile => null,
                    AccessDenied => throw new UnauthorizedAccessException($"Access to {Path.GetFileName(path)} is denied."),
                    NoReader => throw NotPlain(path),
                    _ when error == IsALink => throw Link(path),
                    _ => throw new IOException($"Cannot open {Path.GetFileName(path)}: {Marshal.GetPInvokeErrorMessage(error)}"),
                };
            }

            file = new FileStream(handle, access, bufferSize: 0);
        }
        else if (IsLink(path))
        {
            throw Link(path);
        }
        else if (!File.Exists(path) && !Directory.Exists(path))
        {
            return null;
        }
        else
        {
            file = new FileStream(path, access == FileAccess.Read ? FileMode.Open : FileMode.Append, access, FileShare.Read);
        }

        // A pipe, a socket or a folder: nothing that a file of the game can be.
        if (!file.CanSeek || File.GetAttributes(file.SafeFileHandle).HasFlag(FileAttributes.Directory))
        {
            file.Dispose();
            throw NotPlain(path);
        }

        return file;
    }

    private static IOException Link(string path) =>
        new($"{Path.GetFileName(path)} is a link, which the game does not follow.");

    private static IOException NotPlain(string path) =>
        new($"{Path.GetFileName(path)} is not a plain file, so the game leaves it alone.");

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenFile(string path, int flags);
}
