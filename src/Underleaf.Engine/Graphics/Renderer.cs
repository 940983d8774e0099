using SkiaSharp;

namespace Underleaf.Engine;

/// <summary>Draws the current run: into a window through OpenGL, or on the CPU into a PNG.</summary>
public sealed class Renderer : IDisposable
{
    private const uint Rgba8 = 0x8058;

    /// <summary>The texture that Skia keeps its glyphs in: 2,048 pixels square, of one byte each.</summary>
    private const int GlyphAtlasBytes = 4 << 20;

    /// <summary>
    /// What Skia may keep of textures, the pictures of its own and the targets of layers among them: what a scene draws
    /// with takes some 15 to 30 MB. Beyond it Skia lets go at once of what nothing draws with, rather than at the next
    /// look every 15 frames; held to 64 MB, the peak of a tour was some 10 to 20 MB higher.
    /// </summary>
    private const long CacheBytes = 32 << 20;

    /// <summary>What lies around the canvas in a window of another shape, and behind it.</summary>
    private static readonly SKColor Letterbox = new(0xFF170F1E);

    private readonly GRContext? gpu;

    // The driver's own flush, which sets it to work on what it has been given. Skia's flush does not always call it.
    private readonly nint glFlush;

    private readonly TextureCache textures;
    private readonly Painter painter;
    private readonly ScenePainter scene;
    private BareQuads? bareQuads;
    private GRBackendRenderTarget? target;
    private SKSurface? window;
    private SKSurface? memory;

    // Frames that changed in a row, up to the number that makes a moving screen.
    private const int Moving = 2;
    private int changesInARow = Moving;

    // The run's count of times it let go of what it left behind, as this last saw it.
    private int letGoes;

    private Renderer(GRContext? gpu, nint glFlush = 0, PageTextures? pages = null)
        : this(new TextureCache(gpu, gpu is null ? null : new Atlas(gpu, pages))) => (this.gpu, this.glFlush) = (gpu, glFlush);

    private Renderer(TextureCache textures)
    {
        this.textures = textures;
        painter = new(textures);
        scene = new(painter);
    }

    /// <summary>The textured quads of the last frame.</summary>
    public int QuadsDrawn => painter.QuadsDrawn;

    /// <summary>The window's pixels that the last frame's textured quads covered, once for each quad over a pixel.</summary>
    public double PixelsCovered => painter.PixelsCovered;

    /// <summary>Whether the last frame drew every picture, none being left out while its first texture was made.</summary>
    public bool DrewEverything => textures.Missing == 0;

    public static Renderer ForPictures() => new((GRContext?)null);

    /// <summary>Draws as a window does, making textures on other threads and keeping an atlas, but in memory.</summary>
    internal static Renderer InMemory() => new(TextureCache.OffThread(Atlas.InMemory(pages: 4)));

    /// <summary>A renderer for the OpenGL context that is current, or none when Skia cannot use it.</summary>
    public static Renderer? ForOpenGl(Func<string, nint> findFunction)
    {
        // Under GLX the loader answers for any name, and Skia then crashes in what it takes to be EGL.
        var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name));

        // Skia's atlas of glyphs grew to a second texture over the round trips of a long run, which it then kept: held
        // to one, it lets go of the glyphs it has not drawn lately when it is full.
        var gpu = functions is null ? null : GRContext.CreateGl(functions, new GRContextOptions { GlyphCacheTextureMaximumBytes = GlyphAtlasBytes });
        gpu?.SetResourceCacheLimit(CacheBytes);
        return gpu is null ? null : new(gpu, findFunction("glFlush"), PageTextures.ForOpenGl(gpu, findFunction));
    }

    /// <summary>
    /// Draws into the default framebuffer, which must have 8 stencil bits, unless the frame would put the same picture
    /// there as the last one drawn; <paramref name="always"/> draws it anyway, as after the window was uncovered. The
    /// size is in pixels. Pictures are rasterised when first seen, not all ahead: that would hold every one of them in
    /// memory for the whole run.
    /// </summary>
    /// <returns>Whether the frame was drawn, and so is to be shown.</returns>
    public bool DrawWindow(int width, int height, bool always = true)
    {
        if (!Draw(WindowCanvas(width, height), new(width, height), always))
        {
            return false;
        }

        gpu!.Flush();
        return true;
    }

    /// <summary>
    /// Counts a frame of the game that is not drawn at all, so that pictures left unseen age by the game's frames and are
    /// let go as they would be had every frame been drawn.
    /// </summary>
    public void PassFrame() => textures.PassFrame();

    /// <summary>
    /// Starts rasterising, on other threads, a picture that the coming frames will stretch over the whole canvas of a
    /// window of this size in pixels, while the window is still busy with other things.
    /// </summary>
    public void BakeAhead(Picture filling, int width, int height)
    {
        var pixelsPerCanvasUnit = Screen.Fit(new(width, height)).Height / Screen.Height;
        var stretch = Screen.Size / filling.Size;
        textures.BakeAhead(filling.Sheet, pixelsPerCanvasUnit, pixelsPerCanvasUnit * Math.Max(stretch.X, stretch.Y));
    }

    /// <summary>
    /// Draws a crowd of textured quads into the window with Skia alone and nothing of the scene: the least that a frame
    /// of as many quads, covering as many pixels, can cost, for measuring the scene's frames against.
    /// </summary>
    public void DrawBareQuads(int width, int height, int quads, double pixels)
    {
        var canvas = WindowCanvas(width, height);
        canvas.Clear(Letterbox);
        (bareQuads ??= new()).Draw(canvas, new(width, height), quads, pixels);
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
        Draw(surface.Canvas, new(width, height), always: true);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    public void Dispose()
    {
        textures.Dispose();
        bareQuads?.Dispose();
        window?.Dispose();
        memory?.Dispose();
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

    /// <summary>
    /// Draws a frame, unless it is not <paramref name="always"/> to be drawn and would draw what the last one did. A
    /// frame after a still one, or after a single change, is first only signed, which costs a walk of the scene and no
    /// drawing; once two frames in a row have changed, the screen is taken to be moving, and each frame is drawn and
    /// signed in one go until one comes out the same as the last.
    /// </summary>
    /// <returns>Whether the frame was drawn.</returns>
    internal bool Draw(SKCanvas canvas, Vector2 size, bool always)
    {
        var viewport = Screen.Fit(size);
        if (App.Current.LetGoes != letGoes)
        {
            letGoes = App.Current.LetGoes;
            textures.LetGoOfUnseen();
        }

        textures.BeginFrame(viewport.Height / Screen.Height);
        painter.BeginFrame();
        SendAtlasWrites();
        var signature = painter.Signature;
        if (changesInARow < Moving && !always)
        {
            Sign(null, viewport, size);
            if (signature.IsSameAsLast && textures.Missing == 0)
            {
                signature.Clear();
                changesInARow = 0;
                return false;
            }
        }

        Sign(canvas, viewport, size);
        if (textures.AwaitMissing())
        {
            Sign(canvas, viewport, size);
        }

        // A frame that lacks a picture is never the last word: the ones after it are drawn until it is whole.
        changesInARow = signature.IsSameAsLast && textures.Missing == 0 ? 0 : Math.Min(changesInARow + 1, Moving);
        signature.Keep();
        return true;
    }

    /// <summary>Draws into a picture of its own, as it would into a window of that size, unless nothing has changed.</summary>
    /// <returns>Whether the frame was drawn.</returns>
    internal bool DrawInMemory(int width, int height, bool always = false)
    {
        if (memory is null || memory.Canvas.DeviceClipBounds.Width != width || memory.Canvas.DeviceClipBounds.Height != height)
        {
            memory?.Dispose();
            memory = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888));
        }

        return Draw(memory.Canvas, new(width, height), always);
    }

    /// <summary>
    /// Sets the driver to work at once on what was just drawn into the atlas, so that it is done while the scene is
    /// walked. Left to the frame's own flush, the copy was only begun there, and the drawing that reads the page then
    /// waited for it: on software OpenGL that cost each frame of a crowded battle in which a score or a label changed,
    /// a third of them or more, some milliseconds.
    /// </summary>
    private unsafe void SendAtlasWrites()
    {
        if (textures.Atlas?.TakeWritten() != true || gpu is null)
        {
            return;
        }

        gpu.Flush();
        if (glFlush != 0)
        {
            ((delegate* unmanaged<void>)glFlush)();
        }
    }

    /// <summary>Signs a frame, and draws it on a canvas when there is one.</summary>
    private void Sign(SKCanvas? canvas, Rect viewport, Vector2 size)
    {
        painter.Signature.Clear();
        painter.Signature.Add(size);
        canvas?.Clear(Letterbox);
        scene.Draw(canvas, viewport);
    }
}
