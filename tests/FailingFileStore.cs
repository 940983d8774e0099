namespace Underleaf.Tests;

/// <summary>A data folder whose chosen operations fail. A write that fails leaves half of its bytes behind.</summary>
public sealed class FailingFileStore(IFileStore files) : IFileStore
{
    private int operations;

    /// <summary>Given the operation's number, from 1, and the name of its file.</summary>
    public Func<int, string, bool> Fails { get; set; } = (_, _) => false;

    public bool HasFailed { get; private set; }

    /// <summary>What a failing operation throws: a disk fault, unless a test would rather have the game die there.</summary>
    public Func<Exception> Failure { get; set; } = () => new IOException("The disk failed.");

    /// <summary>Lets the n-th operation from now fail, and for good also every later one.</summary>
    public void FailAt(int n, bool forGood)
    {
        var first = operations + n;
        Fails = (number, _) => number == first || (forGood && number > first);
    }

    public byte[]? Read(string name) => Pass(name).Read(name);

    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        files.Write(name, bytes[..(bytes.Length / 2)]);
        Pass(name).Write(name, bytes);
    }

    public void Append(string name, ReadOnlySpan<byte> bytes) => Pass(name).Append(name, bytes);

    public void Move(string from, string to) => Pass(from).Move(from, to);

    public long Length(string name) => Pass(name).Length(name);

    public void Delete(string name) => Pass(name).Delete(name);

    public void Flush(string name) => Pass(name).Flush(name);

    public void FlushFolder() => Pass("").FlushFolder();

    private IFileStore Pass(string name)
    {
        if (Fails(++operations, name))
        {
            HasFailed = true;
            throw Failure();
        }

        return files;
    }
}
