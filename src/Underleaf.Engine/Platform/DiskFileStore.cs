namespace Underleaf.Engine;

/// <summary>A data folder on disk. The folder must exist.</summary>
public sealed partial class DiskFileStore(string folder) : IFileStore
{
    public byte[]? Read(string name) => File.Exists(PathOf(name)) ? File.ReadAllBytes(PathOf(name)) : null;

    public void Write(string name, ReadOnlySpan<byte> bytes) => File.WriteAllBytes(PathOf(name), bytes);

    public void Append(string name, ReadOnlySpan<byte> bytes) => File.AppendAllBytes(PathOf(name), bytes);

    public void Move(string from, string to) => File.Move(PathOf(from), PathOf(to), overwrite: true);

    public long Length(string name) => new FileInfo(PathOf(name)) is { Exists: true } file ? file.Length : 0;

    private string PathOf(string name) => Path.Join(folder, name);
}
