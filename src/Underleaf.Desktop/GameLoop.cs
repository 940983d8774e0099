using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using Underleaf.Scenes;
using Underleaf.Services;
using static SDL.SDL3;

namespace Underleaf.Desktop;

/// <summary>One run of the game in the window, from its first frame to its quit callbacks.</summary>
internal sealed class GameLoop(GameWindow window, IFileStore files)
{
    private const int ScreenFramesPerSecond = 60;

    /// <summary>A picture that cannot be read is left out for good, and must not keep the game from starting.</summary>
    private static readonly TimeSpan LongestWaitForLoadingScreen = TimeSpan.FromSeconds(2);

    private volatile bool quitting;
    private bool minimised;

    /// <summary>Quits after the first frame that shows something whole, and says so on the standard output.</summary>
    public bool QuitsWhenDrawn { get; init; }

    /// <summary>
    /// Quits after the first frame drawn once the loading screen has gone, when a tap reaches the colony or what greets
    /// the player over it, and says so on the standard output, followed by the seconds that the loading schedule imposed.
    /// </summary>
    public bool QuitsWhenColonyShows { get; init; }

    public void Run()
    {
        using var interrupt = QuitOn(PosixSignal.SIGINT);
        using var terminate = QuitOn(PosixSignal.SIGTERM);
        using var hangUp = QuitOn(PosixSignal.SIGHUP);
        var app = Game.Start(new AppHost(files, TimeProvider.System, Random.Shared.Next())
        {
            Log = ConsoleLog.Write,
            SetClipboard = text => SDL_SetClipboardText(text),
            CompactsMemory = true,
        });

#if DEBUG
        app.Scenes.Persistent.Add(new Brennock.BaseDataStreamServer(Brennock.LocalData.GetAllBaseData(typeof(Game).Assembly)));
#endif

        using var speakers = new AudioDevice(Mixer.Current);
        window.Show();

        try
        {
            var input = new WindowInput(window, app.Input);
            ShowLoadingScreen(input);
            RunFrames(app, input);
        }
        finally
        {
            // Even after a crash, so that the game saves what it can.
            app.Quit();
        }
    }

    /// <summary>
    /// Draws what the run shows before its first frame, the loading screen, until every picture of it is there; frames
    /// that lack some are not shown, and the window keeps the picture of that screen drawn ahead. The first frame
    /// builds the colony and holds up the loop for a while, which would keep the screen as it was.
    /// </summary>
    private void ShowLoadingScreen(WindowInput input)
    {
        var pacer = new FramePacer();
        var waited = Stopwatch.StartNew();
        while (!quitting && waited.Elapsed < LongestWaitForLoadingScreen)
        {
            PollEvents(input);
            Screen.UnitsPerPixel = Screen.Height / Screen.Fit(window.Size).Height;
            if (window.DrawWhole())
            {
                SayWhenDrawn();
                return;
            }

            pacer.WaitForNextFrame(ScreenFramesPerSecond);
        }
    }

    private void SayWhenDrawn()
    {
        if (QuitsWhenDrawn)
        {
            Console.WriteLine(EmptyWindow.Drawn);
            quitting = true;
        }
    }

    private void RunFrames(App app, WindowInput input)
    {
        var pacer = new FramePacer();
        var draw = window.Draw;
        while (!quitting)
        {
            PollEvents(input);
            window.SetIconWhenReady();
            if (minimised != window.IsMinimised)
            {
                minimised = !minimised;
                app.SetPaused(minimised);
            }

            Screen.UnitsPerPixel = Screen.Height / Screen.Fit(window.Size).Height;
            app.Frame(minimised ? null : draw);
            if (window.Renderer is { QuadsDrawn: > 0, DrewEverything: true })
            {
                SayWhenDrawn();
            }

            if (QuitsWhenColonyShows && GameSceneManager.I.LoadingManager is { IsRevealed: true } loading)
            {
                Console.WriteLine(EmptyWindow.Drawn);
                Console.WriteLine(FormattableString.Invariant($"schedule {loading.ScheduledSeconds:0.000}"));
                quitting = true;
            }

            window.SetTyping(app.Input.WantsText);
            pacer.WaitForNextFrame(app.TargetFrameRate);
        }
    }

    private unsafe void PollEvents(WindowInput input)
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            if (happened.Type == SDL_EventType.SDL_EVENT_QUIT)
            {
                quitting = true;
            }
            else if (happened.Type is SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_SHOWN
                or SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED
                or SDL_EventType.SDL_EVENT_WINDOW_RESIZED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED)
            {
                // What the window showed may be gone; the game draws only frames that change, so this one must be drawn.
                window.Damage();
            }
            else
            {
                input.Take(happened);
            }
        }
    }

    private PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // A second Ctrl+C is let through, to end a game that is stuck.
        context.Cancel = !(quitting && signal == PosixSignal.SIGINT);
        quitting = true;
    });
}
