using SkiaSharp;

namespace Underleaf.Engine;

public sealed partial class Painter
{
    /// <summary>
    /// Draws text whose own space has y down, over a stroke of <paramref name="ink"/> and its drop shadow. In a window
    /// it comes from the atlas once it has been seen twice at the same size, unless it is <paramref name="ticking"/>;
    /// <paramref name="look"/> says what decides its pixels, leaving out the scale, and is what finds it again.
    /// </summary>
    /// <param name="ticking">
    /// Whether its words keep changing, as a counter's do: each number would be rasterised and copied into the atlas
    /// for the few frames that it is shown, and on software OpenGL a frame that copies into the atlas costs some
    /// milliseconds more than drawing the text's vectors does.
    /// </param>
    internal void Draw(in TextLook look, List<(SKTextBlob Blob, Color? Color)> runs, in Matrix3x2 placement, Color fill, Color ink, float stroke, float drop,
        bool ticking = false)
    {
        var matrix = placement * Transform;
        var outlined = new Outlined(runs, fill.WithAlpha(1), ink, stroke, drop);

        // Only a text that is merely scaled and moved is drawn from its image, which is then put on whole pixels.
        if (texts is not null && !ticking && matrix.M11 > 0 && matrix.M22 > 0 && Math.Abs(matrix.M12) + Math.Abs(matrix.M21) < 1e-4f * matrix.M11
            && texts.Find(look, new(matrix.M11, matrix.M22), lastPage, outlined, static text => text.Bounds(), static (raster, text) => text.Paint(raster.Canvas, raster.Paint))
            is { Slot: { } slot } image)
        {
            // One of the very size is put on whole pixels; another stands in, stretched, while the size changes.
            var exact = TextImages.IsSameSize(new(matrix.M11, matrix.M22), image.Scale);
            var stretch = exact ? Vector2.One : new Vector2(matrix.M11, matrix.M22) / image.Scale;
            var origin = exact ? new(MathF.Round(matrix.M31), MathF.Round(matrix.M32)) : new Vector2(matrix.M31, matrix.M32);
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

        BeginVectors(matrix);
        Sign(Command.OutlinedText, matrix, fill.Pack(Opacity));
        Signature.Add((ink, stroke, drop));
        foreach (var (blob, color) in runs)
        {
            Signature.Add(blob);
            Signature.Add(color ?? fill);
        }

        if (Canvas is { } canvas)
        {
            outlined.Paint(canvas, flat, fill.A, Opacity);
            canvas.ResetMatrix();
        }
    }
}
