using SkiaSharp;

namespace Underleaf.Engine;

/// <summary>What a node draws with. Coordinates are the node's own, y up; its opacity is already taken care of.</summary>
public sealed partial class Painter
{
    private readonly QuadBatch batch;
    private readonly SKPaint flat = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private readonly TextureCache textures;
    private readonly Stack<Rect> clips = [];
    private readonly TextImages? texts;

    // The page of the atlas that the batch is drawing from, which the next text had best come from too.
    private AtlasPage? lastPage;

    internal Painter(TextureCache textures)
    {
        this.textures = textures;
        batch = new(Signature);
        texts = textures.Atlas is { } atlas ? new(atlas) : null;
        textures.EmptyingPage = texts is null ? null : texts.MoveOutOf;
    }

    /// <summary>What the frame has drawn so far, or would have drawn when it is only being signed.</summary>
    internal FrameSignature Signature { get; } = new();

    /// <summary>From the drawing node's space to device pixels.</summary>
    internal Matrix3x2 Transform { get; set; }

    internal float Opacity { get; set; }

    /// <summary>The page of the atlas that the last picture came from, by number; 0 for none.</summary>
    internal int PageDrawnFrom => lastPage?.Number ?? 0;

    /// <summary>The number of the frame being drawn, counting those that were not.</summary>
    internal long Frame => textures.Frame;

    /// <summary>Textured quads drawn since <see cref="Begin"/>.</summary>
    internal int QuadsDrawn => batch.Drawn;

    /// <summary>The canvas's pixels that they cover, once for each quad over a pixel.</summary>
    internal double PixelsCovered => batch.Covered;

    private SKCanvas? Canvas => batch.Canvas;

    public void Fill(Rect rect, Color color)
    {
        if (CanSee(rect, Transform))
        {
            BeginVectors();
            Sign(Command.Fill, Transform, color.Pack(Opacity));
            Signature.Add(rect);
            if (Canvas is { } canvas)
            {
                flat.IsAntialias = false;
                canvas.DrawRect(rect.Min.X, rect.Min.Y, rect.Width, rect.Height, Flat(color));
                flat.IsAntialias = true;
                canvas.ResetMatrix();
            }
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

    /// <summary>Begins a frame, which is drawn on a canvas, or with none only signed.</summary>
    internal void Begin(SKCanvas? canvas, Rect viewport)
    {
        batch.Canvas = canvas;
        (batch.Drawn, batch.Covered) = (0, 0);
        clips.Clear();
        clips.Push(viewport);
        Transform = Matrix3x2.Identity;
        lastPage = null;
        PushClip(viewport);
    }

    internal void End() => PopClip();

    /// <summary>Moves the texts that the last frame rasterised into the atlas, before this frame draws from it.</summary>
    internal void BeginFrame() => texts?.BeginFrame(textures.Frame);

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
        Sign(Command.Clip, Transform, 0);
        Signature.Add(rect);
        Canvas?.Save();
        Canvas?.ClipRect(new(device.Min.X, device.Min.Y, device.Max.X, device.Max.Y));
    }

    internal void PopClip()
    {
        clips.Pop();
        batch.Flush();
        Signature.Add(Command.EndClip);
        Canvas?.Restore();
    }

    /// <summary>Draws text whose own space has y down, as an outline when <paramref name="stroke"/> is given.</summary>
    internal void Draw(SKTextBlob text, in Matrix3x2 placement, Color color, float stroke = 0)
    {
        var matrix = placement * Transform;
        BeginVectors(matrix);
        Sign(Command.Text, matrix, color.Pack(Opacity));
        Signature.Add(text);
        Signature.Add(stroke);
        Canvas?.DrawText(text, 0, 0, Flat(color, stroke));
        Canvas?.ResetMatrix();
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
        Canvas?.SetMatrix((matrix ?? Transform).ToSkia());
    }

    private void Sign(Command command, in Matrix3x2 matrix, uint color)
    {
        Signature.Add(command);
        Signature.Add(matrix);
        Signature.Add(color);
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

/// <summary>What a frame did besides drawing quads, as its signature tells them apart.</summary>
internal enum Command
{
    Fill = 1,
    Clip,
    EndClip,
    Text,
    OutlinedText,
}

internal static class SkiaConversions
{
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
