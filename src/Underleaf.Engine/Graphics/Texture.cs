using SkiaSharp;

namespace Underleaf.Engine;

internal enum Sampling { Plain, Tiled, Silhouette }

/// <summary>A sheet rasterised at one scale: an image of its own, or a place in a page of an atlas.</summary>
internal sealed class Texture : IDisposable
{
    private readonly SKImage? image;
    private readonly AtlasSlot? slot;
    private readonly SKPaint?[] paints = new SKPaint?[3];

    public Texture(SKImage image, float scale, Rect[] bounds, SKRectI[] places) =>
        (this.image, Scale, Bounds, Places) = (image, scale, bounds, places);

    /// <summary>The same sheet, copied into an atlas, whose own image the caller may now let go of.</summary>
    private Texture(Texture baked, AtlasSlot slot)
    {
        (this.slot, Scale, Bounds) = (slot, baked.Scale, baked.Bounds);
        Places = Array.ConvertAll(baked.Places, place => SKRectI.Create(place.Left + slot.Origin.X, place.Top + slot.Origin.Y, place.Width, place.Height));
    }

    public float Scale { get; }

    /// <summary>Each cell's extent in art units.</summary>
    public Rect[] Bounds { get; }

    /// <summary>Each cell's pixels.</summary>
    public SKRectI[] Places { get; }

    /// <summary>Whether it has an image of its own, which can be tiled.</summary>
    public bool IsAlone => image is not null;

    public long LastUsed { get; set; }

    /// <summary>The page of the atlas it is in, if any.</summary>
    public AtlasPage? Page => slot?.Page;

    public SKPaint Paint(Sampling sampling) =>
        slot is { } placed ? placed.Page.Paint(sampling) : paints[(int)sampling] ??= MakePaint(image!, sampling);

    /// <summary>
    /// Moves this into an atlas, or onto the GPU if it is too large for one or is to be tiled; this one is then
    /// disposed. Without a GPU such a texture stays as it is.
    /// </summary>
    public Texture Settle(Atlas atlas, GRContext? gpu, bool alone)
    {
        Texture settled;
        if (!alone && atlas.Add(image!) is { } placed)
        {
            settled = new(this, placed);
        }
        else if (gpu is not null)
        {
            // Skia would otherwise keep the pixels both here and in the copy it uploads.
            settled = new(image!.ToTextureImage(gpu) ?? throw new InvalidOperationException("Cannot upload a texture."), Scale, Bounds, Places);
        }
        else
        {
            return this;
        }

        Dispose();
        return settled;
    }

    /// <summary>The premultiplied RGBA pixels of a texture that has an image of its own.</summary>
    internal byte[] Pixels()
    {
        using var bitmap = SKBitmap.FromImage(image!);
        return bitmap.Bytes;
    }

    public void Dispose()
    {
        Array.ForEach(paints, paint => paint?.Dispose());
        image?.Dispose();
        slot?.Free();
    }

    internal static SKPaint MakePaint(SKImage image, Sampling sampling)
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
