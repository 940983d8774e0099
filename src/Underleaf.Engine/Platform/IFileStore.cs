namespace Underleaf.Engine;

/// <summary>The data folder: a flat set of named files. Any operation may throw an I/O or access exception.</summary>
public interface IFileStore
{
    /// <summary>The file's bytes, or null when there is no such file.</summary>
    byte[]? Read(string name);

    /// <summary>
    /// Writes in place, so a failure can leave half a file. Saves use <see cref="FileStoreExtensions.Replace"/>.
    /// </summary>
    void Write(string name, ReadOnlySpan<byte> bytes);

    void Append(string name, ReadOnlySpan<byte> bytes);

    /// <summary>Renames a file over another in one step.</summary>
    void Move(string from, string to);

    /// <summary>The file's size in bytes; 0 when there is no such file.</summary>
    long Length(string name);

    /// <summary>Removes a file; nothing happens when there is no such file.</summary>
    void Delete(string name);

    /// <summary>Waits until the file's bytes are on the disk itself, so that a power cut keeps them.</summary>
    void Flush(string name);

    /// <summary>
    /// Waits until the folder's names are on the disk itself: the files made, moved and removed so far. Until then a
    /// power cut may undo any of those.
    /// </summary>
    void FlushFolder();
}

public static class FileStoreExtensions
{
    private const int ReadAttempts = 3;

    /// <summary>Whether an exception is one that a file store may throw.</summary>
    public static bool IsFileFailure(this Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Reads a file that must not be taken for lost because of one hiccup of the disk.</summary>
    public static byte[]? ReadWithRetries(this IFileStore files, string name)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return files.Read(name);
            }
            catch (Exception exception) when (exception.IsFileFailure() && attempt < ReadAttempts)
            {
                // Only the last attempt's failure reaches the caller.
            }
        }
    }

    /// <summary>
    /// Replaces a file as <see cref="Replace"/> does, but only once the new bytes are on the disk itself, so that a power
    /// cut cannot leave the file empty. The name is on the disk once the folder is flushed.
    /// </summary>
    public static void ReplaceFlushed(this IFileStore files, string name, ReadOnlySpan<byte> bytes)
    {
        var beside = name + ".new";
        files.Write(beside, bytes);
        files.Flush(beside);
        files.Move(beside, name);
    }

    /// <summary>
    /// Writes beside the file and then swaps it in, so that the file is always either the old one or the new one.
    /// </summary>
    public static void Replace(this IFileStore files, string name, ReadOnlySpan<byte> bytes)
    {
        var beside = name + ".new";
        files.Write(beside, bytes);
        files.Move(beside, name);
    }
}
