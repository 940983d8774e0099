using SDL;
using static SDL.SDL3;

namespace Underleaf.Desktop;

/// <summary>The native window and the renderer that draws into it. It stays hidden until <see cref="Show"/>.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const int StencilBits = 8;
    private const int IconSize = 128;
    private const int SmallestHeight = 320;

    private const SDL_WindowFlags Style = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    /// <summary>The share of the desktop's height that the window opens at, leaving room for its title bar.</summary>
    private const float OpeningShare = 0.9f;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly Renderer renderer;
    private Task<byte[]>? icon;
    private bool iconGiven;

    // Whether what the window shows may have been lost or stretched, so that the next frame is drawn whatever it holds.
    private bool damaged = true;

    /// <exception cref="StartupException">There is no display or no OpenGL.</exception>
    public GameWindow()
    {
        DisplayErrors.WatchWhileOpening();
        StartVideo();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var height = OpeningHeight();
        window = SDL_CreateWindow("Underleaf", (int)MathF.Round(height * Screen.Aspect), height, Style);
        context = window is null ? null : SDL_GL_CreateContext(window);
        renderer = (context is null || DisplayErrors.Happened ? null : Renderer.ForOpenGl(name => SDL_GL_GetProcAddress(name)))
            ?? throw new StartupException(
                "Cannot start OpenGL. Install or update the graphics driver; on Debian, libgl1 and libgl1-mesa-dri.");
        DisplayErrors.StopWatching();
        SDL_SetWindowMinimumSize(window, (int)(SmallestHeight * Screen.Aspect), SmallestHeight);
        SDL_GL_SetSwapInterval(1);
    }

    /// <summary>The size in the mouse's units, which on some HiDPI displays are larger than pixels.</summary>
    public Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(window, &width, &height);
            return new(width, height);
        }
    }

    public Renderer Renderer => renderer;

    private (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Whether the window is minimised or hidden: the player has left the game, which saves at once.</summary>
    public bool IsMinimised =>
        (SDL_GetWindowFlags(window) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) != 0;

    public void Show() => SDL_ShowWindow(window);

    /// <summary>Shows the window with a picture of a whole screen in it, which stays until the next frame is drawn.</summary>
    public void Show(ScreenImage screen)
    {
        Show();
        var (width, height) = PixelSize;
        renderer.DrawWindow(width, height, screen);
        SDL_GL_SwapWindow(window);
    }

    /// <summary>Starts rasterising, on other threads, a picture that the first frames will stretch over the whole canvas.</summary>
    public void BakeAhead(Picture filling)
    {
        var (width, height) = PixelSize;
        renderer.BakeAhead(filling, width, height);
    }

    /// <summary>
    /// Draws the window's icon in the background, and gives it to the window once it is there. It is called every frame
    /// after the first, so that the icon never keeps the art reader from the pictures of the first frame.
    /// </summary>
    public void SetIconWhenReady()
    {
        icon ??= Task.Run(() => Picture.Load("icons/app").ToPixels(IconSize));
        if (iconGiven || !icon.IsCompleted)
        {
            return;
        }

        iconGiven = true;
        fixed (byte* pixels = icon.GetAwaiter().GetResult())
        {
            var surface = SDL_CreateSurfaceFrom(IconSize, IconSize, SDL_PIXELFORMAT_RGBA32, (nint)pixels, IconSize * 4);
            SDL_SetWindowIcon(window, surface);
            SDL_DestroySurface(surface);
        }
    }

    /// <summary>
    /// Draws a frame and shows it, unless it would show the very picture that the window already holds; then the frame
    /// costs a walk of the scene and no drawing.
    /// </summary>
    public void Draw()
    {
        var (width, height) = PixelSize;
        if (renderer.DrawWindow(width, height, always: damaged))
        {
            damaged = false;
            SDL_GL_SwapWindow(window);
        }
    }

    /// <summary>Has the next frame drawn in full, as after the window was uncovered, resized or restored.</summary>
    public void Damage() => damaged = true;

    /// <summary>
    /// Draws a frame but shows it only if it has something in it and lacks no picture, so that what the window showed
    /// before stays up meanwhile.
    /// </summary>
    /// <returns>Whether the frame was shown.</returns>
    public bool DrawWhole()
    {
        var (width, height) = PixelSize;
        renderer.DrawWindow(width, height);
        if (renderer is not { QuadsDrawn: > 0, DrewEverything: true })
        {
            return false;
        }

        SDL_GL_SwapWindow(window);
        return true;
    }

    /// <summary>Draws a crowd of quads with nothing of the game, as a measure for its frames.</summary>
    public void DrawBareQuads(int quads, double pixels)
    {
        var (width, height) = PixelSize;
        renderer.DrawBareQuads(width, height, quads, pixels);
        SDL_GL_SwapWindow(window);
    }

    /// <summary>Says whether keys are being typed as text, which may bring up an input method or an on-screen keyboard.</summary>
    public void SetTyping(bool typing)
    {
        if (typing != SDL_TextInputActive(window))
        {
            _ = typing ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
        }
    }

    public void Dispose()
    {
        renderer.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        // With XInput2 some window managers deliver every click twice.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetAppMetadata("Underleaf", App.Version, "underleaf");
        SkipWaylandWhereItCannotBeReached();

        // A driver that fails is told in one line of the game's own; LIBGL_DEBUG=verbose still shows the details.
        SDL_setenv_unsafe("LIBGL_DEBUG", "quiet", 0);

        // With no display SDL may fall back on a driver that draws for nobody.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new StartupException(
                "Cannot open a window: no display was found. Start Underleaf from a desktop, or set DISPLAY.");
        }
    }

    /// <summary>
    /// A Wayland desktop is found through XDG_RUNTIME_DIR. Where that is not set, as over ssh or after su, trying it
    /// fails every time and prints an error on the way; the other drivers are tried as before.
    /// </summary>
    private static void SkipWaylandWhereItCannotBeReached()
    {
        var found = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is ['/', ..]
            || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is ['/', ..]
            || Environment.GetEnvironmentVariable("WAYLAND_SOCKET") is not null;
        if (found || SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is not null)
        {
            return;
        }

        var others = Enumerable.Range(0, SDL_GetNumVideoDrivers()).Select(SDL_GetVideoDriver).Where(name => name != "wayland");
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, string.Join(',', others));
    }

    internal static int OpeningHeight()
    {
        SDL_Rect desktop;
        var known = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop);
        var room = known ? Math.Min(desktop.h, desktop.w / Screen.Aspect) : Screen.Height / 2;
        return Math.Clamp((int)(room * OpeningShare), SmallestHeight, (int)Screen.Height);
    }
}
