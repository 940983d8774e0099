/*
 * Appends bytes to one array through Take, or through GetSpan and Advance for a writer such as
 * Utf8JsonWriter, and hands them back through Written. Growth moves the contents to a new array,
 * so a span obtained earlier must not be used after an append.
 */
using System.Buffers;
using System.Globalization;
using System.Text;

namespace Brennock;

/// <summary>A growing run of bytes that is used again and again, so that building a file makes no garbage.</summary>
internal sealed class ByteBuffer : IBufferWriter<byte>
{
    private byte[] bytes = new byte[4096];

    public int Length { get; private set; }

    public Span<byte> Written => bytes.AsSpan(0, Length);

    /// <summary>
    /// Keeps the array, so old bytes remain in it and a span from Take must be filled completely.
    /// </summary>
    public void Clear() => Length = 0;

    public Span<byte> Take(int count)
    {
        var taken = GetSpan(count)[..count];
        Length += count;
        return taken;
    }

    public void Byte(byte value) => Take(1)[0] = value;

    public void Bytes(ReadOnlySpan<byte> values) => values.CopyTo(Take(values.Length));

    public void Text(string text) => Encoding.UTF8.GetBytes(text, Take(Encoding.UTF8.GetByteCount(text)));

    public void Int(int value) => BitConverter.TryWriteBytes(Take(sizeof(int)), value);

    public void Number(long value, string format = "")
    {
        // The longest plain long, its minimum, takes 20 characters.
        Span<byte> digits = stackalloc byte[24];
        value.TryFormat(digits, out var count, format, CultureInfo.InvariantCulture);
        Bytes(digits[..count]);
    }

    public void Advance(int count) => Length += count;

    public Memory<byte> GetMemory(int sizeHint = 0)
    {
        Reserve(sizeHint);
        return bytes.AsMemory(Length);
    }

    public Span<byte> GetSpan(int sizeHint = 0)
    {
        Reserve(sizeHint);
        return bytes.AsSpan(Length);
    }

    private void Reserve(int sizeHint)
    {
        // Counting a hint of 0 as 1 keeps the span non-empty: a full 4096-byte array grows to
        // 8192.
        var needed = Length + Math.Max(sizeHint, 1);
        if (needed > bytes.Length)
        {
            Array.Resize(ref bytes, Math.Max(bytes.Length * 2, needed));
        }
    }
}
