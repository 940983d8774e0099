using SkiaSharp;

namespace Underleaf.Engine;

/// <summary>A rectangle of a page holding one image; <see cref="Origin"/> is where the image's own corner went.</summary>
internal readonly record struct AtlasSlot(AtlasPage Page, SKRectI Taken, SKPointI Origin)
{
    public void Free() => Page.Free(Taken);
}

/// <summary>
/// Large shared textures that many small images are copied into, so that a crowd of different bugs and their labels
/// are drawn with one paint and one call. In a window the pages live on the GPU alone, and are written by uploading
/// pixels into them when the game makes their <paramref name="textures"/>.
/// </summary>
internal sealed class Atlas(GRContext? gpu, PageTextures? textures = null) : IDisposable
{
    public const int PageSide = 2048;

    /// <summary>Images wider than this keep a texture of their own.</summary>
    public const int Largest = PageSide / 2;

    /// <summary>Images taller than this keep a texture of their own too, so that one takes an eighth of a page at most.</summary>
    public const int Tallest = PageSide / 4;

    private readonly List<AtlasPage> pages = [];

    // Pages emptied and kept for the next one needed, rather than let go: on software OpenGL the driver kept the memory
    // of a page let go for up to minutes after, so that pages let go and made again piled up.
    private readonly List<AtlasPage> spares = [];
    private readonly PaddedPixels padded = new();
    private int made;

    // Whether a page has been drawn into since the driver was last set to work on it, and since Skia last flushed.
    private bool written, unflushed;

    public IReadOnlyList<AtlasPage> Pages => pages;

    /// <summary>
    /// Whether a page has been drawn into since this was last asked, which then forgets it: the caller is to flush the
    /// drawing. An image uploaded into a page is not drawn, and leaves the driver nothing to do.
    /// </summary>
    public bool TakeWritten()
    {
        var was = written;
        (written, unflushed) = (false, false);
        return was;
    }

    /// <summary>An atlas whose pages are in memory, as for pictures drawn on the CPU, with some pages to begin with.</summary>
    public static Atlas InMemory(int pages)
    {
        var atlas = new Atlas(null);
        for (var i = 0; i < pages; i++)
        {
            atlas.pages.Add(new(null, null, atlas.padded, PageSide, ++atlas.made));
        }

        return atlas;
    }

    /// <summary>
    /// Copies an image into a page, into <paramref name="near"/> if it has room, and into a new one only if it
    /// <paramref name="mayAddPage"/>. Pages are drawn from in the frame, so this may only be called before its first
    /// draw: a page that is drawn into while a frame still uses it would be copied whole, and one uploaded into would
    /// show the new pixels in the quads already drawn from it.
    /// </summary>
    public AtlasSlot? Add(SKImage image, AtlasPage? near = null, bool mayAddPage = true)
    {
        if (image.Width > Largest || image.Height > Tallest)
        {
            return null;
        }

        // An upload is done at once, and a copy between pages that Skia has not yet sent must not be overtaken by it.
        if (unflushed && textures is not null)
        {
            gpu!.Flush();
            unflushed = false;
        }

        // An image drawn right after those of a page is best in that page, so that the batch goes on.
        if (near is not null && pages.Contains(near) && near.TryAdd(image) is { } beside)
        {
            return Written(beside);
        }

        foreach (var page in pages)
        {
            if (page.TryAdd(image) is { } slot)
            {
                return Written(slot);
            }
        }

        if (!mayAddPage)
        {
            return null;
        }

        var added = TakeSpare() ?? new AtlasPage(gpu, textures, padded, PageSide, ++made);
        pages.Add(added);
        return added.TryAdd(image) is { } first ? Written(first) : null;
    }

    private AtlasPage? TakeSpare()
    {
        if (spares.Count == 0)
        {
            return null;
        }

        var spare = spares[^1];
        spares.RemoveAt(spares.Count - 1);
        return spare.Reuse(++made);
    }

    private AtlasSlot Written(AtlasSlot slot)
    {
        if (textures is null)
        {
            (written, unflushed) = (true, true);
        }

        return slot;
    }

    /// <summary>
    /// Finds the pages less than half full whose pictures the other pages have room for twice over, the least used
    /// first: what is left in one after the pictures of scenes gone have been let go may then move out, so that the page
    /// goes too.
    /// </summary>
    public void FindSparse(List<AtlasPage> sparse)
    {
        sparse.Clear();
        var room = 0L;
        foreach (var page in pages)
        {
            room += page.Area - page.UsedArea;
        }

        foreach (var page in pages)
        {
            if (page.UsedArea < page.Area / 2 && room - (page.Area - page.UsedArea) >= 2 * page.UsedArea)
            {
                sparse.Add(page);
            }
        }

        sparse.Sort(static (a, b) => a.UsedArea.CompareTo(b.UsedArea));
    }

    /// <summary>
    /// Copies what a slot holds, pixel for pixel, into another page that has room, never a new one, and frees the slot.
    /// Like <see cref="Add"/>, it may only be called before a frame's first draw.
    /// </summary>
    public AtlasSlot? Move(AtlasSlot slot)
    {
        foreach (var page in pages)
        {
            if (page != slot.Page && page.TryCopy(slot) is { } moved)
            {
                slot.Free();
                (written, unflushed) = (true, true);
                return moved;
            }
        }

        return null;
    }

    /// <summary>
    /// Takes the pages that nothing is kept in any more out of use, and keeps them for the next page needed: the atlas
    /// holds at most as many pages as it has needed at once.
    /// </summary>
    public void DropEmpty()
    {
        for (var i = pages.Count - 1; i >= 0; i--)
        {
            if (pages[i].IsEmpty)
            {
                pages[i].Release();
                spares.Add(pages[i]);
                pages.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        pages.ForEach(static page => page.Dispose());
        pages.Clear();
        spares.ForEach(static page => page.Dispose());
        spares.Clear();
    }
}

/// <summary>One texture of an atlas, with the cells that share it out.</summary>
internal sealed class AtlasPage : IDisposable
{
    /// <summary>The edge pixels of each image are repeated this far out, so that filtering never reads a neighbour.</summary>
    private const int Pad = 2;

    private readonly SKSurface surface;
    private readonly PageTextures? textures;
    private readonly uint texture;

    // The page's texture read in place, when it is the game's own: a snapshot of the surface is Skia's to copy when the
    // surface is drawn on, and it knows nothing of uploads.
    private readonly SKImage? picture;
    private readonly PaddedPixels padded;
    private Cells cells;
    private readonly SKPaint?[] paints = new SKPaint?[3];
    private SKImage? snapshot;

    public AtlasPage(GRContext? gpu, PageTextures? textures, PaddedPixels padded, int side, int number)
    {
        (Number, this.textures, this.padded) = (number, textures, padded);
        if (textures is not null)
        {
            (surface, picture, texture) = textures.Make(side);
        }
        else
        {
            var info = new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul);
            surface = (gpu is null ? SKSurface.Create(info) : SKSurface.Create(gpu, false, info))
                ?? throw new InvalidOperationException("Cannot make a texture for the atlas.");
            surface.Canvas.Clear();
        }

        cells = new(side);
    }

    /// <summary>Tells the pages of an atlas apart, from 1 up; a page put to use again is told apart from what it was.</summary>
    public int Number { get; private set; }

    public bool IsEmpty => cells.IsEmpty;

    /// <summary>The page's pixels, and those of them that are taken, padding included.</summary>
    public long Area => (long)cells.PageSide * cells.PageSide;

    public long UsedArea => cells.UsedArea;

    public SKPaint Paint(Sampling sampling)
    {
        if (sampling == Sampling.Tiled)
        {
            throw new InvalidOperationException("A picture in an atlas cannot be tiled.");
        }

        if (paints[(int)sampling] is { } made)
        {
            return made;
        }

        return paints[(int)sampling] = Texture.MakePaint(Snapshot(), sampling);
    }

    public AtlasSlot? TryAdd(SKImage image)
    {
        if (!cells.TryTake(image.Width + 2 * Pad, image.Height + 2 * Pad, out var corner))
        {
            return null;
        }

        var origin = new SKPointI(corner.X + Pad, corner.Y + Pad);
        var taken = SKRectI.Create(corner.X, corner.Y, image.Width + 2 * Pad, image.Height + 2 * Pad);
        if (textures is not null)
        {
            textures.Upload(texture, taken, padded.Of(image, Pad));
            return new AtlasSlot(this, taken, origin);
        }

        // Letting go of the picture of the page first lets the surface be drawn on without copying it.
        Release();
        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKSamplingOptions.Default,
            SKMatrix.CreateTranslation(origin.X, origin.Y));
        using var copy = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawRect(taken, copy);
        return new AtlasSlot(this, taken, origin);
    }

    /// <summary>Copies the rectangle of a slot of another page, its padding too, into a rectangle of this one.</summary>
    public AtlasSlot? TryCopy(AtlasSlot from)
    {
        var taken = from.Taken;
        if (!cells.TryTake(taken.Width, taken.Height, out var corner))
        {
            return null;
        }

        Release();
        var placed = SKRectI.Create(corner.X, corner.Y, taken.Width, taken.Height);
        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(from.Page.Snapshot(), taken, placed, SKSamplingOptions.Default, copy);
        return new AtlasSlot(this, placed, new(from.Origin.X - taken.Left + corner.X, from.Origin.Y - taken.Top + corner.Y));
    }

    public void Free(SKRectI taken)
    {
        cells.Free(taken.Left, taken.Top, taken.Width, taken.Height);
    }

    /// <summary>
    /// Makes an emptied page as good as new, all its cells free, under another number. Its old pixels are left: every
    /// rectangle handed out is written whole, padding and all, before anything is drawn from it.
    /// </summary>
    public AtlasPage Reuse(int number)
    {
        Release();
        (cells, Number) = (new(cells.PageSide), number);
        return this;
    }

    public void Dispose()
    {
        Release();
        surface.Dispose();
        picture?.Dispose();
        textures?.Delete(texture);
    }

    private SKImage Snapshot() => picture ?? (snapshot ??= surface.Snapshot());

    /// <summary>Lets go of the picture of the page and the paints drawn with it, which Skia would otherwise keep.</summary>
    public void Release()
    {
        for (var i = 0; i < paints.Length; i++)
        {
            paints[i]?.Dispose();
            paints[i] = null;
        }

        snapshot?.Dispose();
        snapshot = null;
    }
}

/// <summary>
/// The pixels of an image as they go into a page: premultiplied RGBA, its edge pixels repeated around it as far as the
/// padding. One buffer, grown to the largest image yet, serves every copy.
/// </summary>
internal sealed class PaddedPixels
{
    private byte[] bytes = [];

    public unsafe ReadOnlySpan<byte> Of(SKImage image, int pad)
    {
        var (width, height) = (image.Width, image.Height);
        var stride = (width + 2 * pad) * 4;
        var rows = height + 2 * pad;
        if (bytes.Length < stride * rows)
        {
            bytes = new byte[stride * rows];
        }

        fixed (byte* start = bytes)
        {
            var inner = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            if (!image.ReadPixels(inner, (nint)(start + pad * stride + pad * 4), stride, 0, 0))
            {
                throw new InvalidOperationException("Cannot read the pixels of a picture for the atlas.");
            }
        }

        var block = bytes.AsSpan(0, stride * rows);
        RepeatEdges(block, width, height, pad);
        return block;
    }

    /// <summary>Fills the margin of a block whose middle holds an image with the image's edge pixels, corners with corners.</summary>
    internal static void RepeatEdges(Span<byte> block, int width, int height, int pad)
    {
        var stride = (width + 2 * pad) * 4;
        for (var y = pad; y < pad + height; y++)
        {
            var row = block.Slice(y * stride, stride);
            for (var x = 0; x < pad; x++)
            {
                row.Slice(pad * 4, 4).CopyTo(row.Slice(x * 4, 4));
                row.Slice((pad + width - 1) * 4, 4).CopyTo(row.Slice((pad + width + x) * 4, 4));
            }
        }

        for (var y = 0; y < pad; y++)
        {
            block.Slice(pad * stride, stride).CopyTo(block.Slice(y * stride, stride));
            block.Slice((pad + height - 1) * stride, stride).CopyTo(block.Slice((pad + height + y) * stride, stride));
        }
    }
}
