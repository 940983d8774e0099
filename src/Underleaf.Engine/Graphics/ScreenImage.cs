using SkiaSharp;

namespace Underleaf.Engine;

/// <summary>
/// A whole screen drawn ahead of time and shipped as a PNG. The window shows it while nothing of the game is built yet,
/// so that a start does not stay blank for as long as the first real frame takes.
/// </summary>
public sealed class ScreenImage : IDisposable
{
    private readonly SKImage image;

    private ScreenImage(SKImage image) => this.image = image;

    /// <summary>Reads and decodes one of the game's files.</summary>
    /// <returns>None when the file is missing or is not a picture: the game then starts without it.</returns>
    public static ScreenImage? Read(string path)
    {
        if (!Content.Exists(path))
        {
            return null;
        }

        using var file = Content.Open(path);
        using var bitmap = SKBitmap.Decode(file);
        return bitmap is null ? null : new(SKImage.FromBitmap(bitmap));
    }

    internal void Draw(SKCanvas canvas, Rect viewport) => canvas.DrawImage(
        image,
        new SKRect(viewport.Min.X, viewport.Min.Y, viewport.Max.X, viewport.Max.Y),
        new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));

    public void Dispose() => image.Dispose();
}
