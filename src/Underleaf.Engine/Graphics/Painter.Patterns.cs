/*
 * Turns a picture into quads for the painter's batch: one that repeats it, a fan that cuts a pie
 * from it, or nine that keep its margins. Each way skips what lies outside the current clip, then
 * asks the texture cache for the sheet at its scale on the device and draws nothing if none comes
 * back. Corners go through Transform and tints through Opacity, so both must be set for the node
 * beforehand.
 */
using SkiaSharp;

namespace Underleaf.Engine;

public sealed partial class Painter
{
    /// <summary>Covers a rectangle with copies of a picture, each <paramref name="tileSize"/> large.</summary>
    public void Tile(Picture picture, Rect rect, Vector2 tileSize, Color color)
    {
        if (CanSee(rect) && textures.Get(picture.Sheet, ScaleOf(Transform) * tileSize.X / picture.Size.X, alone: true) is { } texture)
        {
            // Texels per unit of the node's space, with y negated because texels run down. They
            // count from the node's origin, not the rectangle's corner, so resizing the rectangle
            // leaves the pattern in place: 128 texels over a tile 2 wide put x = 3 at texel 192.
            var (across, down) = (texture.Places[0].Width / tileSize.X, -texture.Places[0].Height / tileSize.Y);
            var texels = new SKRect(rect.Min.X * across, rect.Max.Y * down, rect.Max.X * across, rect.Min.Y * down);
            Quad(texture.Paint(Sampling.Tiled), Transform, rect, texels, color.Pack(Opacity));
        }
    }

    /// <summary>Draws a share of a picture like a slice of a pie, clockwise from the top.</summary>
    public void DrawPie(Picture picture, Rect rect, Color color, float share)
    {
        if (!CanSee(rect) || textures.Get(picture.Sheet, ScaleOf(Fitting(picture, rect) * Transform)) is not { } texture)
        {
            return;
        }

        var place = texture.Places[picture.Cell];
        // Wedges end at eighths of a turn, where the square's corners lie, so no outer edge cuts
        // across one. A share of 0.3 gives wedges ending at 0.125, 0.25 and 0.3.
        for (var start = 0f; start < share; start += 1f / 8)
        {
            batch.Begin(texture.Paint(Sampling.Plain));
            // The centre is given twice because the batch takes four corners, which folds the quad
            // into a triangle.
            Corner(Vector2.Zero);
            Corner(Vector2.Zero);
            Corner(OnEdge(start));
            Corner(OnEdge(Math.Min(start + 1f / 8, share)));
        }

        void Corner(Vector2 point) => batch.Corner(
            Vector2.Transform(rect.Center + point * rect.Size / 2, Transform),
            new(place.Left + place.Width * (1 + point.X) / 2, place.Top + place.Height * (1 - point.Y) / 2),
            color.Pack(Opacity));

        static Vector2 OnEdge(float turn)
        {
            var ray = Vector2.UnitY.Rotated(-360 * turn);
            // Dividing by the longer component pushes the ray out to the square from -1 to 1.
            return ray / Math.Max(Math.Abs(ray.X), Math.Abs(ray.Y));
        }
    }

    private void DrawSliced(Picture picture, Margins slice, Rect rect, Color color)
    {
        // A strip with no top or bottom margin stretches only sideways, so its ends follow its height.
        var fit = slice.Size.Y == 0 ? rect.Height / picture.Size.Y : Math.Min(1, rect.Height / slice.Size.Y);
        // Margins shrink together until both pairs fit: 40 of margin in a height of 20 gives 0.5.
        fit = slice.Size.X == 0 ? fit : Math.Min(fit, rect.Width / slice.Size.X);
        if (fit <= 0 || !CanSee(rect) || textures.Get(picture.Sheet, ScaleOf(Transform) * fit) is not { } texture)
        {
            return;
        }

        var place = texture.Places[0];
        var density = new Vector2(place.Width, place.Height) / picture.Size;
        ReadOnlySpan<float> x = [rect.Min.X, rect.Min.X + slice.Left * fit, rect.Max.X - slice.Right * fit, rect.Max.X];
        ReadOnlySpan<float> y = [rect.Max.Y, rect.Max.Y - slice.Top * fit, rect.Min.Y + slice.Bottom * fit, rect.Min.Y];
        // Texels take the margins at the texture's density, without fit, so only the drawn size
        // shrinks.
        ReadOnlySpan<float> u = [place.Left, place.Left + slice.Left * density.X, place.Right - slice.Right * density.X, place.Right];
        ReadOnlySpan<float> v = [place.Top, place.Top + slice.Top * density.Y, place.Bottom - slice.Bottom * density.Y, place.Bottom];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                Quad(texture.Paint(Sampling.Plain), Transform, new(new(x[column], y[row + 1]), new(x[column + 1], y[row])),
                    new(u[column], v[row], u[column + 1], v[row + 1]), color.Pack(Opacity));
            }
        }
    }
}
