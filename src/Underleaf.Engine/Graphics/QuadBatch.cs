using System.Runtime.InteropServices;
using SkiaSharp;

namespace Underleaf.Engine;

/// <summary>
/// Gathers textured quads, in device pixels, and draws those that share a paint in one call. Each batch goes into the
/// frame's signature, and with no canvas only there.
/// </summary>
internal sealed unsafe partial class QuadBatch(FrameSignature signature)
{
    private const string Skia = "libSkiaSharp";
    private const int Capacity = 2048;

    private static readonly ImmutableArray<int> Corners = [0, 1, 2, 0, 2, 3];

    private readonly Vector2[] positions = new Vector2[Capacity * 4];
    private readonly Vector2[] texels = new Vector2[Capacity * 4];
    private readonly uint[] colors = new uint[Capacity * 4];
    private readonly ushort[] indices = [.. Enumerable.Range(0, Capacity * 6).Select(i => (ushort)(i / 6 * 4 + Corners[i % 6]))];
    private SKPaint? paint;
    private int vertices;

    /// <summary>Where the quads are drawn; none while a frame is only being signed.</summary>
    public SKCanvas? Canvas { get; set; }

    /// <summary>Quads drawn since this was last set to 0.</summary>
    public int Drawn { get; set; }

    /// <summary>
    /// The canvas's pixels that the quads drawn on it since this was last set to 0 cover, a pixel once for each quad
    /// over it: the work of filling them.
    /// </summary>
    public double Covered { get; set; }

    /// <summary>Opens a quad, to be followed by its four corners in turn.</summary>
    public void Begin(SKPaint with)
    {
        if (with != paint || vertices == positions.Length)
        {
            Flush();
            paint = with;
        }
    }

    public void Corner(Vector2 position, Vector2 texel, uint color)
    {
        positions[vertices] = position;
        texels[vertices] = texel;
        colors[vertices++] = color;
    }

    public void Flush()
    {
        if (vertices == 0)
        {
            return;
        }

        signature.Add(paint!);
        signature.Add<Vector2>(positions.AsSpan(0, vertices));
        signature.Add<Vector2>(texels.AsSpan(0, vertices));
        signature.Add<uint>(colors.AsSpan(0, vertices));
        Drawn += vertices / 4;
        if (Canvas is null)
        {
            vertices = 0;
            return;
        }

        Cover(Canvas.DeviceClipBounds);

        // The managed wrapper takes only whole arrays and allocates for every batch, so this goes to Skia directly.
        fixed (Vector2* at = positions, from = texels)
        fixed (uint* tints = colors)
        fixed (ushort* order = indices)
        {
            var mesh = sk_vertices_make_copy(SKVertexMode.Triangles, vertices, at, from, tints, vertices / 4 * 6, order);
            sk_canvas_draw_vertices(Canvas.Handle, mesh, SKBlendMode.Modulate, paint!.Handle);
            sk_vertices_unref(mesh);
        }

        vertices = 0;
    }

    /// <summary>
    /// Adds the pixels that the gathered quads cover within the canvas. A quad may be any convex one, a trapezoid or a
    /// triangle with two corners in one place, as well as a parallelogram; one only partly inside counts the share of its
    /// bounds that is.
    /// </summary>
    private void Cover(SKRectI canvas)
    {
        for (var at = 0; at < vertices; at += 4)
        {
            // A convex quad's area is half the cross product of its diagonals.
            var (first, second) = (positions[at + 2] - positions[at], positions[at + 3] - positions[at + 1]);
            var (low, high) = (Vector2.Min(positions[at], positions[at + 2]), Vector2.Max(positions[at], positions[at + 2]));
            (low, high) = (Vector2.Min(low, Vector2.Min(positions[at + 1], positions[at + 3])), Vector2.Max(high, Vector2.Max(positions[at + 1], positions[at + 3])));
            var bounds = (high - low).X * (high - low).Y;
            var inside = Vector2.Max(Vector2.Zero, Vector2.Min(high, new(canvas.Right, canvas.Bottom)) - Vector2.Max(low, new(canvas.Left, canvas.Top)));
            Covered += bounds > 0 ? MathF.Abs(first.X * second.Y - first.Y * second.X) / 2 * (inside.X * inside.Y / bounds) : 0;
        }
    }

    [LibraryImport(Skia)]
    private static partial nint sk_vertices_make_copy(
        SKVertexMode mode, int count, Vector2* positions, Vector2* texels, uint* colors, int indexCount, ushort* indices);

    [LibraryImport(Skia)]
    private static partial void sk_canvas_draw_vertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [LibraryImport(Skia)]
    private static partial void sk_vertices_unref(nint vertices);
}
