using SkiaSharp;

namespace Underleaf.Engine;

/// <summary>
/// The OpenGL textures under the pages of an atlas, made by the game rather than by Skia, so that a picture is put into
/// a page by uploading its pixels. Drawn into the page instead, each copy was a pass of the driver's own: on software
/// OpenGL some milliseconds of every frame that brought a new picture.
/// </summary>
internal sealed unsafe class PageTextures
{
    private const uint Texture2D = 0x0DE1, Rgba8 = 0x8058, Rgba = 0x1908, UnsignedByte = 0x1401;
    private const uint TextureBinding2D = 0x8069, MinFilter = 0x2801, MagFilter = 0x2800, Linear = 0x2601, MaxLevel = 0x813D;
    private const uint UnpackRowLength = 0x0CF2, UnpackSkipRows = 0x0CF3, UnpackSkipPixels = 0x0CF4, UnpackAlignment = 0x0CF5;
    private const uint UnpackBuffer = 0x88EC, UnpackBufferBinding = 0x88EF;

    private readonly GRContext gpu;
    private readonly delegate* unmanaged<int, uint*, void> genTextures, deleteTextures;
    private readonly delegate* unmanaged<uint, uint, void> bindTexture, bindBuffer;
    private readonly delegate* unmanaged<uint, uint, int, void> texParameteri;
    private readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texImage2D;
    private readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texSubImage2D;
    private readonly delegate* unmanaged<uint, int, void> pixelStorei;
    private readonly delegate* unmanaged<uint, int*, void> getIntegerv;

    private PageTextures(GRContext gpu, Func<string, nint> find)
    {
        this.gpu = gpu;
        genTextures = (delegate* unmanaged<int, uint*, void>)find("glGenTextures");
        deleteTextures = (delegate* unmanaged<int, uint*, void>)find("glDeleteTextures");
        bindTexture = (delegate* unmanaged<uint, uint, void>)find("glBindTexture");
        bindBuffer = (delegate* unmanaged<uint, uint, void>)find("glBindBuffer");
        texParameteri = (delegate* unmanaged<uint, uint, int, void>)find("glTexParameteri");
        texImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)find("glTexImage2D");
        texSubImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)find("glTexSubImage2D");
        pixelStorei = (delegate* unmanaged<uint, int, void>)find("glPixelStorei");
        getIntegerv = (delegate* unmanaged<uint, int*, void>)find("glGetIntegerv");
    }

    /// <summary>The textures for the context that is current, or none when it lacks a function they need.</summary>
    public static PageTextures? ForOpenGl(GRContext gpu, Func<string, nint> find)
    {
        string[] needed = ["glGenTextures", "glDeleteTextures", "glBindTexture", "glBindBuffer", "glTexParameteri", "glTexImage2D",
            "glTexSubImage2D", "glPixelStorei", "glGetIntegerv"];
        return Array.TrueForAll(needed, name => find(name) != 0) ? new(gpu, find) : null;
    }

    /// <summary>
    /// A new texture of this side, cleared: a surface to draw into it, a picture that reads it in place and its name to
    /// upload into.
    /// </summary>
    public (SKSurface Surface, SKImage Picture, uint Name) Make(int side)
    {
        uint name;
        genTextures(1, &name);
        var was = Bind(name);
        texParameteri(Texture2D, MinFilter, (int)Linear);
        texParameteri(Texture2D, MagFilter, (int)Linear);
        texParameteri(Texture2D, MaxLevel, 0);
        texImage2D(Texture2D, 0, (int)Rgba8, side, side, 0, Rgba, UnsignedByte, null);
        Unbind(was);

        using var texture = new GRBackendTexture(side, side, false, new GRGlTextureInfo(Texture2D, name, Rgba8));
        var surface = SKSurface.Create(gpu, texture, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888);
        var picture = SKImage.FromTexture(gpu, texture, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (surface is null || picture is null)
        {
            surface?.Dispose();
            picture?.Dispose();
            deleteTextures(1, &name);
            throw new InvalidOperationException("Cannot make a texture for the atlas.");
        }

        // The clear is Skia's to do when it next flushes; done later, it would wipe what is uploaded before then.
        surface.Canvas.Clear();
        gpu.Flush();
        return (surface, picture, name);
    }

    /// <summary>
    /// Uploads premultiplied RGBA rows, <paramref name="width"/> pixels long and packed, into a rectangle of a texture.
    /// Skia's drawing must not be pending on it: the upload is done at once, ahead of anything Skia has not yet sent.
    /// </summary>
    public void Upload(uint name, SKRectI into, ReadOnlySpan<byte> pixels)
    {
        var was = Bind(name);
        pixelStorei(UnpackAlignment, 4);
        pixelStorei(UnpackRowLength, 0);
        pixelStorei(UnpackSkipRows, 0);
        pixelStorei(UnpackSkipPixels, 0);
        fixed (byte* rows = pixels)
        {
            texSubImage2D(Texture2D, 0, into.Left, into.Top, into.Width, into.Height, Rgba, UnsignedByte, rows);
        }

        Unbind(was);

        // Skia keeps what it last set of the driver's state, and the binding and the unpacking have changed under it.
        gpu.ResetContext(GRGlBackendState.TextureBinding | GRGlBackendState.PixelStore | GRGlBackendState.Misc);
    }

    public void Delete(uint name) => deleteTextures(1, &name);

    /// <summary>Binds a texture, and no buffer to unpack from, and says what was bound before.</summary>
    private (uint Texture, uint Buffer) Bind(uint name)
    {
        int texture, buffer;
        getIntegerv(TextureBinding2D, &texture);
        getIntegerv(UnpackBufferBinding, &buffer);
        bindBuffer(UnpackBuffer, 0);
        bindTexture(Texture2D, name);
        return ((uint)texture, (uint)buffer);
    }

    private void Unbind((uint Texture, uint Buffer) was)
    {
        bindTexture(Texture2D, was.Texture);
        bindBuffer(UnpackBuffer, was.Buffer);
    }
}
