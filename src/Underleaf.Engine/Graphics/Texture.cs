using SkiaSharp;

namespace Underleaf.Engine;

internal enum Sampling { Plain, Tiled, Silhouette }

/// <summary>A sheet rasterised at one scale.</summary>
internal sealed class Texture(SKImage image, float scale, Rect[] bounds, SKRectI[] places) : IDisposable
{
    private readonly SKPaint?[] paints = new SKPaint?[3];

    public float Scale => scale;

    /// <summary>Each cell's extent in art units.</summary>
    public Rect[] Bounds => bounds;

    /// <summary>Each cell's pixels.</summary>
    public SKRectI[] Places => places;

    public long LastUsed { get; set; }

    public SKPaint Paint(Sampling sampling) => paints[(int)sampling] ??= MakePaint(sampling);

    public void Dispose()
    {
        Array.ForEach(paints, paint => paint?.Dispose());
        image.Dispose();
    }

    private SKPaint MakePaint(Sampling sampling)
    {
        var edges = sampling == Sampling.Tiled ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
        using var shader = image.ToShader(edges, edges, new SKSamplingOptions(SKFilterMode.Linear));
        if (sampling != Sampling.Silhouette)
        {
            return new() { Shader = shader };
        }

        using var whiten = SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.SrcIn);
        using var silhouette = shader.WithColorFilter(whiten);
        return new() { Shader = silhouette };
    }
}
