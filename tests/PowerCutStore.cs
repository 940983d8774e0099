namespace Underleaf.Tests;

/// <summary>
/// A data folder whose power can go at its n-th operation. What the disk then keeps is what a journalling file system
/// would: each file's bytes as they were when it was last flushed, empty if never, and of the files made, moved and
/// removed since the folder was last flushed, those up to some point, in their order.
/// </summary>
public sealed class PowerCutStore : IFileStore
{
    private readonly List<Action<Dictionary<string, Content>>> unkept = [];
    private Dictionary<string, Content> names = [];
    private Dictionary<string, Content> keptNames = [];

    /// <summary>How many operations were asked for so far.</summary>
    public int Operations { get; private set; }

    /// <summary>The number of the operation at which the power goes: it and every later one fail.</summary>
    public int CutAt { get; set; } = int.MaxValue;

    public bool WasCut => Operations >= CutAt;

    /// <summary>How many changes of names a power cut now could keep or lose.</summary>
    public int UnkeptChanges => unkept.Count;

    /// <summary>The disk after the power went, keeping the first <paramref name="changesKept"/> unflushed changes of names.</summary>
    public MemoryFileStore Disk(int changesKept)
    {
        var kept = new Dictionary<string, Content>(keptNames);
        unkept.Take(changesKept).ToList().ForEach(change => change(kept));
        var disk = new MemoryFileStore();
        foreach (var (name, content) in kept)
        {
            disk.Write(name, content.Flushed);
        }

        return disk;
    }

    public byte[]? Read(string name)
    {
        Operate();
        return names.TryGetValue(name, out var content) ? content.Bytes : null;
    }

    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        Operate();
        ContentOf(name).Bytes = bytes.ToArray();
    }

    public void Append(string name, ReadOnlySpan<byte> bytes)
    {
        Operate();
        var content = ContentOf(name);
        content.Bytes = [.. content.Bytes, .. bytes];
    }

    public void Move(string from, string to)
    {
        Operate();
        var content = names.Remove(from, out var moved) ? moved : throw new FileNotFoundException(null, from);
        names[to] = content;
        unkept.Add(kept =>
        {
            kept.Remove(from);
            kept[to] = content;
        });
    }

    public long Length(string name)
    {
        Operate();
        return names.TryGetValue(name, out var content) ? content.Bytes.Length : 0;
    }

    public void Delete(string name)
    {
        Operate();
        names.Remove(name);
        unkept.Add(kept => kept.Remove(name));
    }

    public void Flush(string name)
    {
        Operate();
        var content = names.TryGetValue(name, out var found) ? found : throw new FileNotFoundException(null, name);
        content.Flushed = content.Bytes;
    }

    public void FlushFolder()
    {
        Operate();
        keptNames = new(names);
        unkept.Clear();
    }

    private Content ContentOf(string name)
    {
        if (!names.TryGetValue(name, out var content))
        {
            names[name] = content = new();
            unkept.Add(kept => kept[name] = content);
        }

        return content;
    }

    private void Operate()
    {
        if (++Operations >= CutAt)
        {
            throw new IOException("The power went.");
        }
    }

    private sealed class Content
    {
        public byte[] Bytes { get; set; } = [];
        public byte[] Flushed { get; set; } = [];
    }
}
