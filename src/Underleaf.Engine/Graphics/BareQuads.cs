using SkiaSharp;

namespace Underleaf.Engine;

/// <summary>
/// Textured quads scattered over a canvas, drawn with Skia's own vertex calls and one texture: what Skia alone costs
/// for a crowd, with none of the scene's sorting, culling or batching around it.
/// </summary>
internal sealed class BareQuads : IDisposable
{
    private const int Side = 64;

    // Skia takes 16-bit indices, so a call holds at most this many quads.
    private const int MostInOneCall = ushort.MaxValue / 4;

    private readonly SKImage image;
    private readonly SKPaint paint;
    private SKPoint[] positions = [];
    private SKPoint[] texels = [];
    private SKColor[] colors = [];
    private ushort[] indices = [];

    public BareQuads()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side, SKColorType.Rgba8888));
        using var ink = new SKPaint { Color = new SKColor(0xFF8A5A3C), IsAntialias = true };
        surface.Canvas.Clear();
        surface.Canvas.DrawCircle(Side / 2f, Side / 2f, Side / 2f - 2, ink);
        image = surface.Snapshot();
        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        paint = new SKPaint { Shader = shader };
    }

    /// <summary>Draws squares all of a size, that size which makes them cover as many pixels as given between them.</summary>
    public void Draw(SKCanvas canvas, Vector2 size, int quads, double pixels)
    {
        var side = Math.Clamp(MathF.Sqrt((float)(pixels / Math.Max(quads, 1))), 1, Math.Min(size.X, size.Y));
        for (var first = 0; first < quads; first += MostInOneCall)
        {
            var count = Math.Min(MostInOneCall, quads - first);
            Lay(first, count, size, side);
            using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, texels, colors, indices);
            canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
        }
    }

    public void Dispose()
    {
        paint.Dispose();
        image.Dispose();
    }

    /// <summary>Places quads evenly but without a pattern, the same way every time.</summary>
    private void Lay(int first, int count, Vector2 size, float side)
    {
        if (positions.Length != count * 4)
        {
            (positions, texels, colors) = (new SKPoint[count * 4], new SKPoint[count * 4], new SKColor[count * 4]);
            indices = new ushort[count * 6];
            ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
            for (var i = 0; i < indices.Length; i++)
            {
                indices[i] = (ushort)(i / 6 * 4 + corners[i % 6]);
            }
        }

        for (var quad = 0; quad < count; quad++)
        {
            var n = first + quad + 1;
            var corner = new SKPoint(n * 0.618034f % 1 * (size.X - side), n * 0.754878f % 1 * (size.Y - side));
            var at = quad * 4;
            positions[at] = corner;
            positions[at + 1] = corner + new SKPoint(side, 0);
            positions[at + 2] = corner + new SKPoint(side, side);
            positions[at + 3] = corner + new SKPoint(0, side);
            (texels[at], texels[at + 1], texels[at + 2], texels[at + 3]) = (new(0, 0), new(Side, 0), new(Side, Side), new(0, Side));
            colors[at] = colors[at + 1] = colors[at + 2] = colors[at + 3] = SKColors.White;
        }
    }
}
