using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;

namespace Brennock;

/// <summary>
/// The framework's general helpers: whole-unit number texts (<see cref="NumberToKMB"/>, for the event arena's
/// leaderboard; amounts elsewhere are <see cref="GameUtilities.FormatNumber"/>), random picks and draws, list sizing,
/// clearing a node's children, running routines side by side, byte order; and, in Utils.Network.cs, the internet time
/// and the device's location.
/// </summary>
public static partial class Utils
{
    private static readonly ImmutableArray<(long Unit, string Suffix)> Units =
        [(1_000_000_000_000, "T"), (1_000_000_000, "B"), (1_000_000, "M"), (1000, "K")];

    private static readonly ImmutableArray<string> Suffixes = ["", "K", "M", "B", "T", "AA", "BB", "CC", "DD", "EE"];

    /// <summary>Whole units, from ten of them on: 9999, 15K, 9999K, 10M.</summary>
    public static string NumberToKMB(long number)
    {
        foreach (var (unit, suffix) in Units)
        {
            if (MathF.Abs(number) >= unit * 10)
            {
                return number / unit + suffix;
            }
        }

        return number.ToString();
    }

    public static string NumberToKMBWithDot(float n)
    {
        if (n <= 0)
        {
            return "0";
        }

        var thousands = Math.Clamp((int)Math.Floor(Math.Log10(n)) / 3, 0, Suffixes.Length - 1);
        return $"{n / Math.Pow(1000, thousands):0.##}{Suffixes[thousands]}";
    }

    public static T GetRandom<T>() where T : struct, Enum => GetRandom(Enum.GetValues<T>());

    public static T GetRandom<T>(IReadOnlyList<T> list) => list[Rng.Range(0, list.Count)];

    /// <summary>A normal draw around the middle of a range, kept inside it.</summary>
    public static float RandomGaussian(float min, float max, float stdDev, RandomSource rand)
    {
        var radius = MathF.Sqrt(-2 * MathF.Log(Math.Max(rand.Value, float.Epsilon)));
        return Math.Clamp((min + max) / 2 + stdDev * radius * MathF.Sin(MathF.Tau * rand.Value), min, max);
    }

    public static int RandomGaussian(int min, int maxExclusive, float stdDev, RandomSource rand) =>
        Math.Min((int)MathF.Floor(RandomGaussian((float)min, maxExclusive, stdDev, rand)), maxExclusive - 1);

    /// <summary>Cuts a list to a size, or fills it up with an element.</summary>
    public static void Resize<T>(this List<T> list, int size, T element)
    {
        if (size < list.Count)
        {
            list.RemoveRange(size, list.Count - size);
        }

        list.AddRange(Enumerable.Repeat(element, size - list.Count));
    }

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] IReadOnlyCollection<T>? list) => list is not { Count: > 0 };

    /// <summary>Destroys every child at the end of the frame, the node's listeners among them.</summary>
    public static void DestroyAllChildren(Node parent)
    {
        foreach (var child in parent.Children)
        {
            child.Destroy();
        }
    }

    /// <summary>Starts all the routines at once and ends with the last of them.</summary>
    public static IEnumerator<Wait> WaitAll(Node owner, params IEnumerator<Wait>[] routines)
    {
        var started = Array.ConvertAll(routines, owner.StartRoutine);
        yield return Wait.Until(() => Array.TrueForAll(started, routine => !routine.IsRunning));
    }

    public static bool Outside(Vector2 point, Vector2 bottomLeft, Vector2 topRight) =>
        point != Vector2.Clamp(point, bottomLeft, topRight);

    public static Vector2 RotateVector2(Vector2 v, float degrees) => v.Rotated(degrees);

    public static float Clamp0360(float eulerAngles) => (eulerAngles % 360 + 360) % 360;

    /// <summary>The four bytes of a number, the most significant first.</summary>
    public static byte[] GetBytes(int i)
    {
        var bytes = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32BigEndian(bytes, i);
        return bytes;
    }

    public static int GetInt(byte[] bytes) => BinaryPrimitives.ReadInt32BigEndian(bytes);
}
