using Underleaf.Scenes;

namespace Underleaf.Playtest;

/// <summary>Something that a script asked for could not be done, or the game logged an exception.</summary>
public sealed class PlayException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>
/// Plays the whole game without a window, on a stepped clock and through real input. The same seed and input give the same
/// run. It works on the thread that made it; records and managers can be read directly between its operations.
/// </summary>
public sealed partial class Player
{
    public static readonly DateTime FirstDay = new(2026, 12, 1, 9, 0, 0, DateTimeKind.Utc);

    private static readonly TimeSpan FrameTime = TimeSpan.FromMilliseconds(20);

    private readonly int seed;
    private readonly bool compactsMemory;
    private readonly TimeProvider? diskClock;
    private int starts;
    private Exception? failure;

    /// <summary>Starts the game. It is then on its loading screen; <see cref="InColony"/> also waits for the colony.</summary>
    /// <param name="prepare">Changes and saves records before the game starts.</param>
    /// <param name="diskClock">Spaces the saves on the disk; the stepped clock unless given.</param>
    /// <param name="likeTheWindow">Compacts memory where the game in its window does, as for measuring it.</param>
    public Player(
        Profile profile = Profile.Fresh, Action? prepare = null, int seed = 1, IFileStore? files = null, SteppedClock? clock = null,
        TimeProvider? diskClock = null, bool likeTheWindow = false)
    {
        (this.seed, Files, Clock, this.diskClock, compactsMemory) =
            (seed, files ?? new MemoryFileStore(), clock ?? new SteppedClock(FirstDay), diskClock, likeTheWindow);
        var making = new App(Host());
        Profiles.Write(profile);
        prepare?.Invoke();
        making.Quit();
        Launch();
    }

    public App App { get; private set; } = null!;
    public IFileStore Files { get; }
    public SteppedClock Clock { get; }
    public List<LogEntry> Logs { get; } = [];

    /// <summary>Draws each frame, when the run is shown in a window.</summary>
    public Action? Draw { get; set; }

    /// <summary>A player who has waited for the colony and closed whatever greeted them.</summary>
    public static Player InColony(Profile profile, Action? prepare = null, int seed = 1)
    {
        var player = new Player(profile, prepare, seed);
        player.WaitForLoading();
        player.ClosePopups();
        return player;
    }

    public void Frame()
    {
        Clock.Advance(FrameTime);
        App.Frame(Draw);
        if (failure is { } exception)
        {
            failure = null;
            throw new PlayException($"The game logged an exception: {exception.Message}", exception);
        }
    }

    /// <summary>Lets real time pass.</summary>
    public void Wait(double seconds)
    {
        for (var frames = Math.Ceiling(seconds / FrameTime.TotalSeconds); frames > 0; frames--)
        {
            Frame();
        }
    }

    /// <summary>Waits until a visible text contains <paramref name="text"/>, or fails.</summary>
    public void Until(string text, double seconds = 10) => Until(() => Sees(text), seconds, $"\"{text}\"");

    /// <summary>Waits until something holds, looking five times a second, or fails.</summary>
    public void Until(
        Func<bool> condition, double seconds = 10, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        const double Glance = 0.2;
        for (var waited = 0.0; !condition(); waited += Glance)
        {
            if (waited >= seconds)
            {
                throw new PlayException($"Waited {seconds} s in vain for {what}.\n{Look()}");
            }

            Wait(Glance);
        }
    }

    /// <summary>Quits, moves the wall clock (back, if negative) and starts again, as far as the loading screen.</summary>
    public void Away(double minutes)
    {
        App.Quit();
        Clock.Jump(TimeSpan.FromMinutes(minutes));
        Launch();
    }

    /// <summary>Starts again without quitting first, as after a crash: what was saved in the last second may be lost.</summary>
    public void Crash() => Launch();

    /// <summary>A saved record as one line of JSON.</summary>
    public string Record(string type) =>
        LocalData.GetAllBaseData(typeof(Game).Assembly).Find(record => record.Name == type)?.LoadJson()
        ?? throw new PlayException($"There is no record type {type}.");

    /// <summary>Writes a PNG of the screen.</summary>
    public void Shot(string file, int width = 540, int height = 960)
    {
        using var renderer = Renderer.ForPictures();
        File.WriteAllBytes(file, renderer.DrawPng(width, height));
    }

    private void Launch()
    {
        // What the run before logged as it died is that run's; the new one starts clean.
        failure = null;
        App = Game.Start(Host());
        Frame();
    }

    private AppHost Host() => new(Files, Clock, seed + 7919 * starts++)
    {
        DiskClock = diskClock,
        CompactsMemory = compactsMemory,
        Log = entry =>
        {
            Logs.Add(entry);
            failure ??= entry.Exception;
        },
    };
}
