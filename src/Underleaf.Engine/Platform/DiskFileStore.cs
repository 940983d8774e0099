namespace Underleaf.Engine;

/// <summary>
/// A data folder on disk. The folder must exist. It holds plain files only: a link, a pipe or a device in it is never
/// read or written through (see <see cref="PlainFile"/>).
/// </summary>
public sealed partial class DiskFileStore(string folder) : IFileStore
{
    public byte[]? Read(string name) => PlainFile.ReadAll(PathOf(name));

    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        using var file = PlainFile.Create(PathOf(name));
        file.Write(bytes);
    }

    public void Append(string name, ReadOnlySpan<byte> bytes)
    {
        using var file = PlainFile.OpenToAppend(PathOf(name));
        file.Write(bytes);
    }

    public void Move(string from, string to) => File.Move(PathOf(from), PathOf(to), overwrite: true);

    public long Length(string name) => new FileInfo(PathOf(name)) is { Exists: true } file ? file.Length : 0;

    private string PathOf(string name) => Path.Join(folder, name);
}
