using System.Runtime.InteropServices;

namespace Underleaf.Engine;

/// <summary>
/// What a frame draws, boiled down: every quad's paint, corners, texels and tint, every clip, fill and text in turn. A
/// frame whose signature is the last one's would put the same picture on the screen, and need not be drawn. Paints and
/// text blobs count by reference, and are held until the next frame, so that a new one is never taken for an old one
/// that has gone.
/// </summary>
internal sealed class FrameSignature
{
    private const ulong Prime = 0x9E3779B97F4A7C15;

    private List<object> things = [];
    private List<object> lastThings = [];
    private ulong hash;
    private ulong lastHash;
    private bool hasLast;

    /// <summary>Whether everything added since <see cref="Clear"/> is what the last kept frame drew.</summary>
    public bool IsSameAsLast
    {
        get
        {
            if (!hasLast || hash != lastHash || things.Count != lastThings.Count)
            {
                return false;
            }

            for (var i = 0; i < things.Count; i++)
            {
                if (!ReferenceEquals(things[i], lastThings[i]))
                {
                    return false;
                }
            }

            return true;
        }
    }

    public void Clear()
    {
        hash = 0;
        things.Clear();
    }

    /// <summary>Makes this frame the one that the next is held against.</summary>
    public void Keep()
    {
        (things, lastThings, lastHash, hasLast) = (lastThings, things, hash, true);
        Clear();
    }

    /// <summary>Forgets the last frame, so that the next one counts as changed.</summary>
    public void Forget() => hasLast = false;

    public void Add(object thing) => things.Add(thing);

    public void Add<T>(T value) where T : unmanaged => Add(new ReadOnlySpan<T>(in value));

    public void Add<T>(ReadOnlySpan<T> values) where T : unmanaged
    {
        var bytes = MemoryMarshal.AsBytes(values);
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        var mixed = hash;
        foreach (var word in words)
        {
            mixed = (ulong.RotateLeft(mixed, 27) ^ word) * Prime;
        }

        for (var i = words.Length * sizeof(ulong); i < bytes.Length; i++)
        {
            mixed = (ulong.RotateLeft(mixed, 27) ^ bytes[i]) * Prime;
        }

        // The length too, so that where one thing ends and the next begins is part of it.
        hash = (ulong.RotateLeft(mixed, 27) ^ (ulong)bytes.Length) * Prime;
    }
}
