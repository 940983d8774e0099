namespace Underleaf.Tests;

/// <summary>An empty run on a stepped clock, for testing a piece without the game around it.</summary>
public sealed class TestApp
{
    /// <param name="compactsMemory">Compacts memory behind curtains, as the game in its window does.</param>
    public TestApp(IFileStore? files = null, int seed = 1, TimeZoneInfo? zone = null, bool compactsMemory = false)
    {
        Clock = new SteppedClock(new DateTime(2026, 12, 1, 10, 0, 0), zone);
        App = new App(new AppHost(files ?? new MemoryFileStore(), Clock, seed) { Log = Logs.Add, CompactsMemory = compactsMemory });
    }

    public App App { get; }
    public SteppedClock Clock { get; }
    public List<LogEntry> Logs { get; } = [];

    /// <summary>Unless this is set, a logged exception fails the test at the next frame.</summary>
    public bool ExpectsExceptions { get; init; }

    public T Add<T>(T node) where T : Node => App.Scenes.Root.Add(node);

    /// <summary>Quits, which writes the saves, and starts an empty run on the same files.</summary>
    public TestApp Restart()
    {
        App.Quit();
        return new(App.Files);
    }

    public void Frame(double seconds = 0.02)
    {
        Clock.Advance(TimeSpan.FromTicks((long)Math.Round(seconds * TimeSpan.TicksPerSecond)));
        App.Frame();
        if (!ExpectsExceptions && Logs.Find(entry => entry.Exception is not null).Exception is { } exception)
        {
            throw new InvalidOperationException("The run logged an exception.", exception);
        }
    }

    /// <summary>Lets real time pass, in frames of one physics step.</summary>
    public void Wait(double seconds)
    {
        for (var frames = Math.Round(seconds / 0.02); frames > 0; frames--)
        {
            Frame();
        }
    }
}
