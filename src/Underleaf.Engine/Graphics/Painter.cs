using SkiaSharp;

namespace Underleaf.Engine;

/// <summary>What a node draws with. Coordinates are the node's own, y up; its opacity is already taken care of.</summary>
public sealed partial class Painter
{
    private readonly QuadBatch batch = new();
    private readonly SKPaint flat = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly TextureCache textures;
    private readonly Stack<Rect> clips = [];
    private readonly TextImages? texts;

    // The page of the atlas that the batch is drawing from, which the next text had best come from too.
    private AtlasPage? lastPage;

    internal Painter(TextureCache textures)
    {
        this.textures = textures;
        texts = textures.Atlas is { } atlas ? new(atlas) : null;
    }

    /// <summary>From the drawing node's space to device pixels.</summary>
    internal Matrix3x2 Transform { get; set; }

    internal float Opacity { get; set; }

    /// <summary>Textured quads drawn since <see cref="Begin"/>.</summary>
    internal int QuadsDrawn => batch.Drawn;

    private SKCanvas Canvas => batch.Canvas;

    public void Fill(Rect rect, Color color)
    {
        if (CanSee(rect, Transform))
        {
            BeginVectors();
            flat.IsAntialias = false;
            Canvas.DrawRect(rect.Min.X, rect.Min.Y, rect.Width, rect.Height, Flat(color));
            flat.IsAntialias = true;
            Canvas.ResetMatrix();
        }
    }

    /// <summary>Draws a picture over a rectangle. One with margins keeps their size as long as they fit.</summary>
    public void Draw(Picture picture, Rect rect, Color color)
    {
        if (picture.File.Slice is { } slice)
        {
            DrawSliced(picture, slice, rect, color);
        }
        else
        {
            Draw(picture.Sheet, picture.Cell, picture.Bounds, Fitting(picture, rect), color);
        }
    }

    /// <summary>Draws a picture by its origin; <paramref name="placement"/> takes design pixels to the node's space.</summary>
    public void Draw(Picture picture, in Matrix3x2 placement, Color color) =>
        Draw(picture.Sheet, picture.Cell, picture.Bounds, placement, color);

    internal void Begin(SKCanvas canvas, Rect viewport)
    {
        batch.Canvas = canvas;
        batch.Drawn = 0;
        clips.Clear();
        clips.Push(viewport);
        Transform = Matrix3x2.Identity;
        texts?.BeginFrame(textures.Frame);
        lastPage = null;
        PushClip(viewport);
    }

    internal void End() => PopClip();

    /// <summary>Draws one cell of a sheet; <paramref name="reach"/> is a cheap guess of its extent, for culling.</summary>
    internal void Draw(Sheet sheet, int cell, Rect reach, in Matrix3x2 placement, Color color, Sampling sampling = Sampling.Plain)
    {
        var matrix = placement * Transform;
        if (color.A > 0 && CanSee(reach, matrix) && textures.Get(sheet, ScaleOf(matrix)) is { } texture)
        {
            Quad(texture.Paint(sampling), matrix, texture.Bounds[cell], texture.Places[cell], color.Pack(Opacity));
            lastPage = texture.Page;
        }
    }

    internal bool CanSee(Rect rect) => CanSee(rect, Transform);

    internal void PushClip(Rect rect)
    {
        var (device, outer) = (rect.Transformed(Transform), clips.Peek());
        clips.Push(new(Vector2.Max(device.Min, outer.Min), Vector2.Min(device.Max, outer.Max)));
        batch.Flush();
        Canvas.Save();
        Canvas.ClipRect(new(device.Min.X, device.Min.Y, device.Max.X, device.Max.Y));
    }

    internal void PopClip()
    {
        clips.Pop();
        batch.Flush();
        Canvas.Restore();
    }

    /// <summary>Draws text whose own space has y down, as an outline when <paramref name="stroke"/> is given.</summary>
    internal void Draw(SKTextBlob text, in Matrix3x2 placement, Color color, float stroke = 0)
    {
        BeginVectors(placement * Transform);
        Canvas.DrawText(text, 0, 0, Flat(color, stroke));
        Canvas.ResetMatrix();
    }

    /// <summary>
    /// Draws text whose own space has y down, over a stroke of <paramref name="ink"/> and its drop shadow. In a window
    /// it comes from the atlas once it has been seen twice at the same size; <paramref name="look"/> says what decides
    /// its pixels, leaving out the scale, and is what finds it again.
    /// </summary>
    internal void Draw(in TextLook look, List<(SKTextBlob Blob, Color? Color)> runs, in Matrix3x2 placement, Color fill, Color ink, float stroke, float drop)
    {
        var matrix = placement * Transform;
        var outlined = new Outlined(runs, fill.WithAlpha(1), ink, stroke, drop);

        // Only a text that is merely scaled and moved is drawn from its image, which is then put on whole pixels.
        if (texts is not null && matrix.M11 > 0 && matrix.M22 > 0 && Math.Abs(matrix.M12) + Math.Abs(matrix.M21) < 1e-4f * matrix.M11
            && texts.Find(look, new(matrix.M11, matrix.M22), lastPage, outlined.Bounds(), outlined, static (raster, text) => text.Paint(raster.Canvas))
            is { Slot: { } slot } image)
        {
            // One of the very size is put on whole pixels; another stands in, stretched, while the size changes.
            var stretch = new Vector2(matrix.M11, matrix.M22) / image.Scale;
            var origin = stretch == Vector2.One ? new(MathF.Round(matrix.M31), MathF.Round(matrix.M32)) : new Vector2(matrix.M31, matrix.M32);
            var size = image.Size;
            var corner = origin + image.Offset * stretch;
            var texel = new Vector2(slot.Origin.X, slot.Origin.Y);
            var tint = Color.White.WithAlpha(fill.A).Pack(Opacity);
            batch.Begin(slot.Page.Paint(Sampling.Plain));
            lastPage = slot.Page;
            batch.Corner(corner, texel, tint);
            batch.Corner(corner + size with { Y = 0 } * stretch, texel + size with { Y = 0 }, tint);
            batch.Corner(corner + size * stretch, texel + size, tint);
            batch.Corner(corner + size with { X = 0 } * stretch, texel + size with { X = 0 }, tint);
            return;
        }

        ink = ink.WithAlpha(ink.A * fill.A);
        foreach (var (blob, _) in runs)
        {
            Draw(blob, Matrix3x2.CreateTranslation(0, drop) * placement, ink, stroke);
            Draw(blob, placement, ink, stroke);
        }

        foreach (var (blob, color) in runs)
        {
            Draw(blob, placement, color?.WithAlpha(fill.A) ?? fill);
        }
    }

    private static float ScaleOf(in Matrix3x2 matrix) =>
        MathF.Sqrt(Math.Max(new Vector2(matrix.M11, matrix.M12).LengthSquared(), new Vector2(matrix.M21, matrix.M22).LengthSquared()));

    private static Matrix3x2 Fitting(Picture picture, Rect rect) =>
        Matrix3x2.CreateTranslation(-picture.Bounds.Min) * Matrix3x2.CreateScale(rect.Size / picture.Size) * Matrix3x2.CreateTranslation(rect.Min);

    private bool CanSee(Rect rect, in Matrix3x2 matrix) => rect.Transformed(matrix).Overlaps(clips.Peek());

    private void BeginVectors(Matrix3x2? matrix = null)
    {
        batch.Flush();
        lastPage = null;
        Canvas.SetMatrix((matrix ?? Transform).ToSkia());
    }

    private SKPaint Flat(Color color, float stroke = 0)
    {
        flat.Color = color.Pack(Opacity);
        flat.IsStroke = stroke > 0;
        flat.StrokeWidth = stroke;
        return flat;
    }

    private void Quad(SKPaint paint, in Matrix3x2 matrix, Rect rect, SKRect texels, uint color)
    {
        batch.Begin(paint);
        batch.Corner(Vector2.Transform(rect.Min, matrix), new(texels.Left, texels.Bottom), color);
        batch.Corner(Vector2.Transform(new(rect.Max.X, rect.Min.Y), matrix), new(texels.Right, texels.Bottom), color);
        batch.Corner(Vector2.Transform(rect.Max, matrix), new(texels.Right, texels.Top), color);
        batch.Corner(Vector2.Transform(new(rect.Min.X, rect.Max.Y), matrix), new(texels.Left, texels.Top), color);
    }
}

/// <summary>An outlined text as it is rasterised: opaque, and faded only when its image is drawn.</summary>
internal readonly record struct Outlined(List<(SKTextBlob Blob, Color? Color)> Runs, Color Fill, Color Ink, float Stroke, float Drop)
{
    [ThreadStatic]
    private static SKPaint? paint;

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

    public void Paint(SKCanvas canvas)
    {
        paint ??= new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        (paint.IsStroke, paint.StrokeWidth, paint.Color) = (true, Stroke, Ink.Pack(1));
        foreach (var (blob, _) in Runs)
        {
            canvas.DrawText(blob, 0, Drop, paint);
            canvas.DrawText(blob, 0, 0, paint);
        }

        paint.IsStroke = false;
        foreach (var (blob, color) in Runs)
        {
            paint.Color = (color?.WithAlpha(1) ?? Fill).Pack(1);
            canvas.DrawText(blob, 0, 0, paint);
        }
    }
}

internal static class SkiaConversions
{
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
