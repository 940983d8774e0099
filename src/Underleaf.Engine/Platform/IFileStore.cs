namespace Underleaf.Engine;

/// <summary>The data folder: a flat set of named files. Any operation may throw an I/O or access exception.</summary>
public interface IFileStore
{
    /// <summary>The file's bytes, or null when there is no such file.</summary>
    byte[]? Read(string name);

    /// <summary>Writes in place, so a failure can leave half a file. Saves use <see cref="FileStoreExtensions.Replace"/>.</summary>
    void Write(string name, ReadOnlySpan<byte> bytes);

    void Append(string name, ReadOnlySpan<byte> bytes);

    /// <summary>Renames a file over another in one step.</summary>
    void Move(string from, string to);

    /// <summary>The file's size in bytes; 0 when there is no such file.</summary>
    long Length(string name);
}

public static class FileStoreExtensions
{
    /// <summary>Writes beside the file and then swaps it in, so that the file is always either the old one or the new one.</summary>
    public static void Replace(this IFileStore files, string name, ReadOnlySpan<byte> bytes)
    {
        var beside = name + ".new";
        files.Write(beside, bytes);
        files.Move(beside, name);
    }
}
