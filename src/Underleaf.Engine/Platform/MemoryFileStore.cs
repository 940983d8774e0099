namespace Underleaf.Engine;

/// <summary>A data folder in memory, for headless runs.</summary>
public sealed class MemoryFileStore : IFileStore
{
    private readonly Dictionary<string, List<byte>> files = [];

    public IReadOnlyCollection<string> Names => files.Keys;

    public byte[]? Read(string name) => files.GetValueOrDefault(name)?.ToArray();

    public void Write(string name, ReadOnlySpan<byte> bytes) => files[name] = [.. bytes];

    public void Append(string name, ReadOnlySpan<byte> bytes)
    {
        files.TryAdd(name, []);
        files[name].AddRange(bytes);
    }

    public void Move(string from, string to) =>
        files[to] = files.Remove(from, out var bytes) ? bytes : throw new FileNotFoundException(null, from);

    public long Length(string name) => files.GetValueOrDefault(name)?.Count ?? 0;

    public void Delete(string name) => files.Remove(name);

    /// <summary>Memory holds nothing through a power cut, so there is nothing to wait for.</summary>
    public void Flush(string name)
    {
    }

    public void FlushFolder()
    {
    }
}
