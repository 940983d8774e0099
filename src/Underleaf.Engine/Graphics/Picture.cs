using System.Collections.Concurrent;
using SkiaSharp;

namespace Underleaf.Engine;

/// <summary>
/// Something to draw: a file of <c>content/art</c> or a frame baked from a rig. A name converts to its picture, so
/// <c>new Image("icons/rice")</c> just works. Pictures never change and are shared by all runs.
/// </summary>
public sealed class Picture
{
    private static readonly ConcurrentDictionary<string, Picture> Pictures = [];

    internal Picture(ArtFile file, Sheet sheet, int cell = 0) => (File, Sheet, Cell) = (file, sheet, cell);

    public static IEnumerable<string> AllNames => Content.List("art", ".svg");

    public string Name => File.Name;

    /// <summary>The extent in design pixels round the picture's origin, y up.</summary>
    public Rect Bounds => File.Bounds;

    public Vector2 Size => File.Bounds.Size;

    internal ArtFile File { get; }
    internal Sheet Sheet { get; }
    internal int Cell { get; }

    public static implicit operator Picture(string name) => Load(name);

    /// <summary>The picture of a file. For a rig that is its portrait: at rest, without its shadow.</summary>
    public static Picture Load(string name) => Pictures.GetOrAdd(name, static name =>
    {
        var file = ArtFile.Load(name);
        return file.Parts.Count > 0 ? Rig.Load(name).Portrait : new(file, new Sheet(file.Bounds, file.Paint, file.IsSoft));
    });

    /// <summary>The picture as premultiplied RGBA pixels in a square.</summary>
    public byte[] ToPixels(int side)
    {
        using var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var texture = Sheet.Bake(side / Math.Max(Size.X, Size.Y));
        canvas.Clear();

        // A soft picture's texture may be smaller than the square, and is stretched to it.
        var made = texture.Places[Cell].Size;
        canvas.Scale(side / (float)Math.Max(made.Width, made.Height));
        canvas.DrawRect(SKRect.Create(made), texture.Paint(Sampling.Plain));
        return bitmap.Bytes;
    }

    public override string ToString() => Name;
}
