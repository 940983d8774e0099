using SDL;
using static SDL.SDL3;

namespace Underleaf.Desktop;

/// <summary>The native window and its OpenGL context. It stays hidden until <see cref="Show"/>.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const int StencilBits = 8;

    private const float Aspect = 1080f / 1920;
    private const int SmallestHeight = 320;
    private const int LargestOpeningHeight = 1920;

    /// <summary>The share of the desktop's height that the window opens at, leaving room for its title bar.</summary>
    private const float OpeningShare = 0.9f;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;

    /// <exception cref="StartupException">There is no display or no OpenGL.</exception>
    public GameWindow()
    {
        StartVideo();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var height = OpeningHeight();
        window = SDL_CreateWindow("Underleaf", (int)MathF.Round(height * Aspect), height, SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
        {
            throw NoOpenGL(SDL_GetError());
        }

        SDL_SetWindowMinimumSize(window, (int)(SmallestHeight * Aspect), SmallestHeight);
        SDL_GL_SetSwapInterval(1);
    }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Pixels to one unit of the mouse's position: more than 1 on some HiDPI displays.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(window);

    public static StartupException NoOpenGL(string? reason) =>
        new($"Cannot start OpenGL ({reason}). Install or update the graphics driver; on Debian, libgl1 and libgl1-mesa-dri.");

    /// <summary>Finds an OpenGL function. GLX makes up an address for any name, and calling a made-up EGL one crashes.</summary>
    public static nint FindFunction(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    public void SetIcon(ReadOnlySpan<byte> rgba, int size)
    {
        fixed (byte* pixels = rgba)
        {
            var surface = SDL_CreateSurfaceFrom(size, size, SDL_PIXELFORMAT_RGBA32, (nint)pixels, size * 4);
            SDL_SetWindowIcon(window, surface);
            SDL_DestroySurface(surface);
        }
    }

    public void Show() => SDL_ShowWindow(window);

    public void Present() => SDL_GL_SwapWindow(window);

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

        // With no display SDL may fall back on a driver that draws for nobody.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new StartupException("Cannot open a window: no display was found. Start Underleaf from a desktop, or set DISPLAY.");
        }
    }

    private static int OpeningHeight()
    {
        SDL_Rect desktop;
        var room = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop) ? Math.Min(desktop.h, desktop.w / Aspect) : 1080;
        return Math.Clamp((int)(room * OpeningShare), SmallestHeight, LargestOpeningHeight);
    }
}
