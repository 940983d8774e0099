using System.Security.Cryptography;
using System.Text;

namespace Brennock;

/// <summary>
/// The files of one flush in one file, written and flushed before any of them is replaced, so that a flush cut short by
/// a crash or a power cut can be finished by the next start. It holds, after a mark, the number of files, then for each
/// its name and its bytes, each preceded by its length, and last a digest of all that: a journal whose digest does not
/// match was itself cut short, and none of its files was touched yet.
/// </summary>
internal static class Journal
{
    public const string Name = Saves.JournalName;

    private const int DigestLength = 32;

    private static ReadOnlySpan<byte> Mark => "Underleaf journal 1\n"u8;

    public static void Begin(ByteBuffer journal)
    {
        journal.Clear();
        journal.Bytes(Mark);
        journal.Int(0);
    }

    /// <summary>Adds a file and gives where its bytes are in the journal.</summary>
    public static Range Add(ByteBuffer journal, string name, ReadOnlySpan<byte> bytes)
    {
        var count = Mark.Length;
        BitConverter.TryWriteBytes(journal.Written[count..], BitConverter.ToInt32(journal.Written[count..]) + 1);
        journal.Int(Encoding.UTF8.GetByteCount(name));
        journal.Text(name);
        journal.Int(bytes.Length);
        var start = journal.Length;
        journal.Bytes(bytes);
        return start..journal.Length;
    }

    public static void End(ByteBuffer journal)
    {
        var length = journal.Length;
        journal.Take(DigestLength);
        SHA256.HashData(journal.Written[..length], journal.Written[length..]);
    }

    /// <summary>The files of a whole journal; null for one that was cut short or is no journal.</summary>
    public static List<(string Name, byte[] Bytes)>? Read(byte[] journal)
    {
        var body = journal.Length - DigestLength;
        if (body < Mark.Length + sizeof(int) || !journal.AsSpan().StartsWith(Mark)
            || !SHA256.HashData(journal.AsSpan(0, body)).AsSpan().SequenceEqual(journal.AsSpan(body)))
        {
            return null;
        }

        try
        {
            var at = Mark.Length;
            var count = Int(journal, ref at, body);
            List<(string, byte[])> files = [];
            for (var i = 0; i < count; i++)
            {
                var nameLength = Int(journal, ref at, body);
                var name = Encoding.UTF8.GetString(Slice(journal, ref at, nameLength, body));
                var length = Int(journal, ref at, body);
                files.Add((name, Slice(journal, ref at, length, body).ToArray()));
            }

            return at == body ? files : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private static int Int(byte[] journal, ref int at, int end) =>
        BitConverter.ToInt32(Slice(journal, ref at, sizeof(int), end));

    private static ReadOnlySpan<byte> Slice(byte[] journal, ref int at, int length, int end)
    {
        if (length < 0 || length > end - at)
        {
            throw new FormatException("The journal's lengths do not add up.");
        }

        at += length;
        return journal.AsSpan(at - length, length);
    }
}
