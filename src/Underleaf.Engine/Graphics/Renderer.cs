using SkiaSharp;

namespace Underleaf.Engine;

/// <summary>Draws the current run: into a window through OpenGL, or on the CPU into a PNG.</summary>
public sealed class Renderer : IDisposable
{
    private const uint Rgba8 = 0x8058;

    /// <summary>What lies around the canvas in a window of another shape, and behind it.</summary>
    private static readonly SKColor Letterbox = new(0xFF170F1E);

    private readonly GRContext? gpu;
    private readonly TextureCache textures;
    private readonly Painter painter;
    private readonly ScenePainter scene;
    private BareQuads? bareQuads;
    private GRBackendRenderTarget? target;
    private SKSurface? window;

    private Renderer(GRContext? gpu)
    {
        this.gpu = gpu;
        textures = new(gpu);
        painter = new(textures);
        scene = new(painter);
    }

    /// <summary>The textured quads of the last frame.</summary>
    public int QuadsDrawn => painter.QuadsDrawn;

    /// <summary>Whether the last frame drew every picture, none being left out while its first texture was made.</summary>
    public bool DrewEverything => textures.Missing == 0;

    public static Renderer ForPictures() => new(null);

    /// <summary>A renderer for the OpenGL context that is current, or none when Skia cannot use it.</summary>
    public static Renderer? ForOpenGl(Func<string, nint> findFunction)
    {
        // Under GLX the loader answers for any name, and Skia then crashes in what it takes to be EGL.
        var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name));
        var gpu = functions is null ? null : GRContext.CreateGl(functions);
        gpu?.SetResourceCacheLimit(64 << 20);
        return gpu is null ? null : new(gpu);
    }

    /// <summary>
    /// Draws into the default framebuffer, which must have 8 stencil bits. The size is in pixels. Pictures are
    /// rasterised when first seen, not all ahead: that would hold every one of them in memory for the whole run.
    /// </summary>
    public void DrawWindow(int width, int height)
    {
        Draw(WindowCanvas(width, height), new(width, height));
        gpu!.Flush();
    }

    /// <summary>
    /// Draws a crowd of textured quads into the window with Skia alone and nothing of the scene: the least that a frame
    /// of as many quads can cost, for measuring the scene's frames against.
    /// </summary>
    public void DrawBareQuads(int width, int height, int quads)
    {
        var canvas = WindowCanvas(width, height);
        canvas.Clear(Letterbox);
        (bareQuads ??= new()).Draw(canvas, new(width, height), quads);
        gpu!.Flush();
    }

    /// <summary>Draws a picture of a whole screen into the window, as the canvas would lie in it.</summary>
    public void DrawWindow(int width, int height, ScreenImage screen)
    {
        var canvas = WindowCanvas(width, height);
        canvas.Clear(Letterbox);
        screen.Draw(canvas, Screen.Fit(new(width, height)));
        gpu!.Flush();
    }

    public byte[] DrawPng(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888));
        Draw(surface.Canvas, new(width, height));
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    public void Dispose()
    {
        textures.Dispose();
        bareQuads?.Dispose();
        window?.Dispose();
        target?.Dispose();
        gpu?.Dispose();
    }

    private SKCanvas WindowCanvas(int width, int height)
    {
        if (target is null || target.Width != width || target.Height != height)
        {
            window?.Dispose();
            target?.Dispose();
            target = new(width, height, 0, 8, new GRGlFramebufferInfo(0, Rgba8));
            window = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return window!.Canvas;
    }

    private void Draw(SKCanvas canvas, Vector2 size)
    {
        var viewport = Screen.Fit(size);
        textures.BeginFrame(viewport.Height / Screen.Height);
        canvas.Clear(Letterbox);
        scene.Draw(canvas, viewport);
        if (textures.AwaitMissing())
        {
            canvas.Clear(Letterbox);
            scene.Draw(canvas, viewport);
        }
    }
}
