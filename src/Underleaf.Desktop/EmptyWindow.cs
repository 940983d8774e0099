using SDL;
using static SDL.SDL3;

namespace Underleaf.Desktop;

/// <summary>
/// What <c>--first-frame</c> waits for: the game's first whole frame, the first once the colony is revealed, or an empty
/// window's; or an empty window that goes on presenting until it is closed.
/// </summary>
internal enum FirstFrame
{
    Game,
    Empty,
    Colony,
    EmptyAtSixty,
}

/// <summary>
/// A window of the game's size with an OpenGL context and nothing else: the least that showing a first frame can take,
/// for timing the game's start against.
/// </summary>
internal static unsafe class EmptyWindow
{
    /// <summary>The line printed once the first frame is on the screen.</summary>
    public const string Drawn = "drawn";

    private const uint ColorBufferBit = 0x4000;

    /// <param name="keepPresenting">Goes on presenting the empty frame 60 times a second until it is told to quit.</param>
    public static int Show(bool keepPresenting = false)
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Console.Error.WriteLine("Cannot open a window: no display was found.");
            return 1;
        }

        var height = GameWindow.OpeningHeight();
        var window = SDL_CreateWindow(
            "Underleaf", (int)MathF.Round(height * Screen.Aspect), height, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        var context = SDL_GL_CreateContext(window);
        var clearColor = (delegate* unmanaged<float, float, float, float, void>)SDL_GL_GetProcAddress("glClearColor");
        var clear = (delegate* unmanaged<uint, void>)SDL_GL_GetProcAddress("glClear");
        SDL_ShowWindow(window);
        clearColor(0.09f, 0.06f, 0.12f, 1);
        clear(ColorBufferBit);
        SDL_GL_SwapWindow(window);
        Console.WriteLine(Drawn);
        var pacer = new FramePacer();
        SDL_GL_SetSwapInterval(1);
        while (keepPresenting && !SDL_HasEvent(SDL_EventType.SDL_EVENT_QUIT))
        {
            SDL_PumpEvents();
            clear(ColorBufferBit);
            SDL_GL_SwapWindow(window);
            pacer.WaitForNextFrame(60);
        }

        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
        return 0;
    }
}
