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

    /// <summary>
    /// The same sheet, copied into an atlas or from one page of it into another, whose first place the caller may now
    /// let go of.
    /// </summary>
    private Texture(Texture copied, AtlasSlot slot)
    {
        (this.slot, Scale, Bounds, LastUsed) = (slot, copied.Scale, copied.Bounds, copied.LastUsed);
        var (x, y) = (slot.Origin.X - (copied.slot?.Origin.X ?? 0), slot.Origin.Y - (copied.slot?.Origin.Y ?? 0));
        Places = Array.ConvertAll(copied.Places, place => SKRectI.Create(place.Left + x, place.Top + y, place.Width, place.Height));
    }

    /// <summary>The pixels per art unit that it holds.</summary>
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
            settled = new(image!.ToTextureImage(gpu) ?? throw new InvalidOperationException("Cannot upload a texture."), Scale, Bounds, Places)
            {
                LastUsed = LastUsed,
            };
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

    /// <summary>
    /// Draws the first cell from where it is kept, and reads back the colours at its corners and middle, as 0xRRGGBB: to
    /// see that it is where <see cref="Places"/> says.
    /// </summary>
    public uint[] Probe()
    {
        var place = Places[0];
        using var surface = SKSurface.Create(new SKImageInfo(place.Right, place.Bottom, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.DrawRect(place, Paint(Sampling.Plain));
        using var bitmap = new SKBitmap(surface.Canvas.DeviceClipBounds.Width, surface.Canvas.DeviceClipBounds.Height);
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return [.. new[] { (place.Left, place.Top), (place.Right - 1, place.Bottom - 1), (place.MidX, place.MidY) }
            .Select(point => (uint)bitmap.GetPixel(point.Item1, point.Item2) & 0xFFFFFF)];
    }

    /// <summary>Moves this out of its page of the atlas into another with room, or says that none has it.</summary>
    /// <returns>The moved texture, this one being left with nothing to let go; or none, this one staying as it is.</returns>
    public Texture? MoveOut(Atlas atlas)
    {
        if (slot is not { } placed || atlas.Move(placed) is not { } moved)
        {
            return null;
        }

        // The slot it leaves is freed, and it has no paints of its own.
        return new Texture(this, moved);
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
