using System.Reflection;

namespace Underleaf.Engine;

/// <summary>What a run is given by whoever hosts it: the window or the headless player.</summary>
public sealed record AppHost(IFileStore Files, TimeProvider Clock, int Seed)
{
    public Action<LogEntry>? Log { get; init; }

    /// <summary>
    /// The clock by which the saves are spaced on the disk, which wears and drains by the machine's time. It is the run's
    /// own unless given: a headless run that plays many game seconds in one of the machine's gives the machine's.
    /// </summary>
    public TimeProvider? DiskClock { get; init; }

    /// <summary>Puts a text on the system clipboard.</summary>
    public Action<string>? SetClipboard { get; init; }

    /// <summary>
    /// Whether the run compacts its memory behind curtains, as the game in its window does to keep what a player's machine
    /// holds down; runs that share a process with others, as tests do, leave it to the collector.
    /// </summary>
    public bool CompactsMemory { get; init; }
}

/// <summary>
/// One run of the game. It owns every per-run value and is ambient to its thread, so several runs can share a process
/// and a restart is simply a new <see cref="App"/> on the same files.
/// </summary>
public sealed class App
{
    [ThreadStatic]
    private static App? current;

    private object?[] values = new object?[64];

    /// <summary>Begins a run and makes it the current one of this thread.</summary>
    public App(AppHost host)
    {
        current = this;
        Host = host;
        Timer = new FrameTimer(host.Clock);
        Random = new RandomSource(host.Seed);
        CosmeticRandom = new RandomSource(~host.Seed);
        Scenes = new SceneTree();
    }

    public static App Current => current ?? throw new InvalidOperationException("No App is running on this thread.");

    public static string Version { get; } =
        typeof(App).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    /// <summary>Raised for every log line; crash reporting listens here.</summary>
    public event Action<LogEntry>? Logged;

    /// <summary>Raised at the end of every frame, after its destructions.</summary>
    public event Action? FrameEnded;

    /// <summary>
    /// Raised when what the run has done must not wait to be kept: when the player leaves the app or quits it, and at the
    /// end of a frame that loaded a scene. It comes in place of <see cref="FrameEnded"/> at the end of such a frame.
    /// </summary>
    public event Action? Checkpoint;

    public AppHost Host { get; }
    public IFileStore Files => Host.Files;
    public SceneTree Scenes { get; }
    public InputQueue Input { get; } = new();
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// How many times the run has let go of what it left behind (<see cref="Memory.LetGoOfGarbage"/>), behind a curtain
    /// or the loading screen: the window's pictures that nothing drew for a while go too, at its next frame.
    /// </summary>
    internal int LetGoes { get; set; }

    internal FrameTimer Timer { get; }
    internal RandomSource Random { get; }
    internal RandomSource CosmeticRandom { get; }
    internal InputRouter Router { get; } = new();
    internal RoutineRunner Routines { get; } = new();
    internal TweenRunner Tweens { get; } = new();

    public void MakeCurrent() => current = this;

    /// <summary>Runs one frame for the time that the clock has moved since the last one.</summary>
    public void Frame(Action? draw = null)
    {
        current = this;
        Timer.BeginFrame();
        Router.Deliver(Input);
        var loaded = Scenes.FinishLoading();
        Scenes.RunStarts();
        while (Timer.BeginPhysicsStep())
        {
            Scenes.Run(Phase.PhysicsStep);
            PerRun<PhysicsWorld>.Value.Step();
            Routines.Resume(RoutinePhase.PhysicsStep);
        }

        Scenes.Run(Phase.Update);
        Routines.Resume(RoutinePhase.Frame);
        Tweens.Advance(Timer);
        Scenes.Run(Phase.LateUpdate);
        draw?.Invoke();
        Routines.Resume(RoutinePhase.EndOfFrame);
        Scenes.RunDestructions();
        Log.Guard(loaded ? Checkpoint : FrameEnded);
    }

    /// <summary>Tells every node that the player has left the app or come back to it.</summary>
    public void SetPaused(bool paused)
    {
        current = this;
        Scenes.Broadcast(paused ? Callback.Pause : Callback.Resume);
        if (paused)
        {
            Log.Guard(Checkpoint);
        }
    }

    /// <summary>Tells every node that the run ends, then keeps what it did. The run takes no more frames.</summary>
    public void Quit()
    {
        current = this;
        try
        {
            Scenes.Broadcast(Callback.Quit);
        }
        finally
        {
            Log.Guard(Checkpoint);
        }
    }

    internal void Write(LogEntry entry)
    {
        Host.Log?.Invoke(entry);
        Logged?.Invoke(entry);
    }

    internal ref object? Slot(int index)
    {
        if (index >= values.Length)
        {
            Array.Resize(ref values, index * 2);
        }

        return ref values[index];
    }
}
