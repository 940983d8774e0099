using SkiaSharp;

namespace Underleaf.Engine;

/// <summary>An outlined text as it is rasterised: opaque, and faded only when its image is drawn.</summary>
internal readonly record struct Outlined(List<(SKTextBlob Blob, Color? Color)> Runs, Color Fill, Color Ink, float Stroke, float Drop)
{
    /// <summary>What the text covers in its own space, strokes and shadow included.</summary>
    public Rect Bounds()
    {
        var bounds = SKRect.Empty;
        foreach (var (blob, _) in Runs)
        {
            bounds = bounds.IsEmpty ? blob.Bounds : SKRect.Union(bounds, blob.Bounds);
        }

        return new(new(bounds.Left - Stroke / 2, bounds.Top - Stroke / 2), new(bounds.Right + Stroke / 2, bounds.Bottom + Stroke / 2 + Drop));
    }

    /// <summary>
    /// Paints with a paint that is antialiased and has round joins: opaque into its image, or faded by
    /// <paramref name="alpha"/> (the text's own) and <paramref name="opacity"/> (its parents') when drawn as vectors.
    /// </summary>
    public void Paint(SKCanvas canvas, SKPaint paint, float alpha = 1, float opacity = 1)
    {
        (paint.IsStroke, paint.StrokeWidth, paint.Color) = (true, Stroke, Ink.WithAlpha(Ink.A * alpha).Pack(opacity));
        foreach (var (blob, _) in Runs)
        {
            canvas.DrawText(blob, 0, Drop, paint);
            canvas.DrawText(blob, 0, 0, paint);
        }

        paint.IsStroke = false;
        foreach (var (blob, color) in Runs)
        {
            paint.Color = (color ?? Fill).WithAlpha(alpha).Pack(opacity);
            canvas.DrawText(blob, 0, 0, paint);
        }
    }
}
