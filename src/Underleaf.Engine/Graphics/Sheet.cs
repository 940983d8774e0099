using SkiaSharp;

namespace Underleaf.Engine;

/// <summary>Drawings that are rasterised together into one texture: one picture, the parts of a rig, or its frames.</summary>
internal sealed class Sheet
{
    private const int Gap = 2;
    private const int LongestSide = 2048;

    /// <summary>
    /// The longer side of a soft picture's texture, in pixels. A gradient that fills the screen looks the same stretched
    /// from this as drawn whole, and takes about a tenth of the memory.
    /// </summary>
    private const int SoftSide = 512;

    // Bands of at least this many rows, and no more of them than this: enough to share a large sheet among the cores
    // that are free, not so many that each band's own pass over the vectors costs more than its share of pixels.
    private const int BandRows = 128;
    private const int MostBands = 8;
    private const long FewestPixelsInBands = 512 * 512;

    private readonly Action<SKCanvas, int> paint;
    private readonly Lazy<Rect[]> cells;
    private readonly int gap;
    private readonly int longestSide = LongestSide;

    // Asked for by every draw of the sheet, and summed over all its cells.
    private float? largestScale;

    /// <summary>
    /// A sheet that is exactly one picture, edge to edge, so that it can be stretched or tiled. A <paramref name="soft"/>
    /// one, of gradients alone, is rasterised no larger than <see cref="SoftSide"/> and stretched to the size it is seen.
    /// </summary>
    public Sheet(Rect bounds, Action<SKCanvas, int> paint, bool soft = false)
    {
        this.paint = paint;
        cells = new([bounds]);
        longestSide = soft ? SoftSide : LongestSide;
    }

    /// <summary>A sheet of drawings, each trimmed to what it really covers within <paramref name="reach"/>.</summary>
    public Sheet(int count, Rect reach, Action<SKCanvas, int> paint)
    {
        this.paint = paint;
        gap = Gap;
        cells = new(() => [.. Enumerable.Range(0, count).Select(cell => Trim(cell, reach))]);
    }

    /// <summary>A sheet of one transparent picture, which tells each time it is rasterised: to watch the rasterising.</summary>
    public static Sheet Blank(Vector2 size, Action rasterised, bool soft = false) =>
        new(new(Vector2.Zero, size), (_, _) => rasterised(), soft);

    /// <summary>A sheet of one picture of a single colour, edge to edge: to see where its texture went.</summary>
    public static Sheet Filled(Vector2 size, uint rgb) => new(new(Vector2.Zero, size), (canvas, _) => canvas.DrawColor(new SKColor(rgb | 0xFF000000)));

    /// <summary>
    /// Rasterises at a number of pixels per art unit. Any thread may call this. A large sheet may be painted
    /// <paramref name="inBands"/> on several threads, as a window does, which wants it soon; its curves' edges then
    /// come out a shade apart from one painted whole, so a picture that must stay the same to the byte is not.
    /// </summary>
    public Texture Bake(float scale, bool inBands = false)
    {
        var bounds = cells.Value;
        var side = Side(bounds);
        var fitted = Math.Min(scale, longestSide / side);
        var places = Pack(bounds, fitted, side * fitted * 1.2f);
        var size = new SKImageInfo(places.Max(place => place.Right) + gap, places.Max(place => place.Bottom) + gap, SKColorType.Rgba8888);
        return new(Paint(size, bounds, places, inBands), fitted, bounds, places);
    }

    /// <summary>
    /// The most pixels per art unit that it is rasterised at, however large it is asked for, once it has been rasterised
    /// at all; none before, since finding its extent takes a rasterising of its own.
    /// </summary>
    public float? LargestScale => largestScale ??= cells.IsValueCreated ? longestSide / Side(cells.Value) : null;

    /// <summary>The side of the square that the cells would fill, or the longest cell's, in art units.</summary>
    private static float Side(Rect[] bounds) =>
        Math.Max(MathF.Sqrt(bounds.Sum(cell => cell.Width * cell.Height)), bounds.Max(cell => Math.Max(cell.Width, cell.Height)));

    /// <summary>
    /// Paints every cell into an image of that size. A large one may be painted in bands of rows on several threads at
    /// once, each band clipped to its own rows: one backdrop that fills the screen takes most of a second on one.
    /// </summary>
    private SKImage Paint(SKImageInfo size, Rect[] bounds, SKRectI[] places, bool inBands)
    {
        var bands = inBands ? Math.Clamp(size.Height / BandRows, 1, MostBands) : 1;
        if (bands == 1 || (long)size.Width * size.Height < FewestPixelsInBands)
        {
            using var surface = SKSurface.Create(size);
            PaintCells(surface.Canvas, bounds, places);
            return surface.Snapshot();
        }

        using var bitmap = new SKBitmap(size);
        var (pixels, rowBytes, rows) = (bitmap.GetPixels(), bitmap.RowBytes, size.Height / bands);
        Parallel.For(0, bands, band =>
        {
            var top = band * rows;
            var height = band == bands - 1 ? size.Height - top : rows;
            using var surface = SKSurface.Create(size, pixels, rowBytes);
            surface.Canvas.ClipRect(SKRect.Create(0, top, size.Width, height));
            surface.Canvas.Clear();
            PaintCells(surface.Canvas, bounds, places);
        });

        // The image takes the pixels over rather than copying them.
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private void PaintCells(SKCanvas canvas, Rect[] bounds, SKRectI[] places)
    {
        for (var cell = 0; cell < places.Length; cell++)
        {
            PaintInto(canvas, cell, bounds[cell], places[cell]);
        }
    }

    private SKRectI[] Pack(Rect[] bounds, float scale, float shelfWidth)
    {
        var places = new SKRectI[bounds.Length];
        int x = gap, y = gap, bottom = 0;
        for (var cell = 0; cell < places.Length; cell++)
        {
            var width = Math.Max(1, (int)MathF.Round(bounds[cell].Width * scale));
            var height = Math.Max(1, (int)MathF.Round(bounds[cell].Height * scale));
            if (x > gap && x + width > shelfWidth)
            {
                (x, y) = (gap, bottom + gap);
            }

            places[cell] = SKRectI.Create(x, y, width, height);
            x += width + gap;
            bottom = Math.Max(bottom, y + height);
        }

        return places;
    }

    private void PaintInto(SKCanvas canvas, int cell, Rect bounds, SKRectI place)
    {
        canvas.Save();
        canvas.ClipRect(place);
        canvas.Translate(place.Left, place.Top);
        canvas.Scale(place.Width / bounds.Width, -place.Height / bounds.Height);
        canvas.Translate(-bounds.Min.X, -bounds.Max.Y);
        paint(canvas, cell);
        canvas.Restore();
    }

    /// <summary>Finds a drawing's extent in a coarse sketch of it, since vector bounds leave out strokes.</summary>
    private Rect Trim(int cell, Rect reach)
    {
        const int Size = 96;
        using var sketch = new SKBitmap(Size, Size, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(sketch);
        canvas.Clear();
        PaintInto(canvas, cell, reach, SKRectI.Create(Size, Size));
        var pixels = sketch.GetPixelSpan();
        Vector2 min = new(Size), max = Vector2.Zero;
        for (var i = 0; i < pixels.Length; i++)
        {
            if (pixels[i] != 0)
            {
                var pixel = new Vector2(i % Size, Size - 1 - i / Size);
                (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
            }
        }

        var step = reach.Size / Size;
        return new(reach.Min + (Vector2.Min(min, max) - Vector2.One) * step, reach.Min + (max + new Vector2(2)) * step);
    }
}
