using System.Diagnostics;
using System.Globalization;
using Underleaf.Battles;
using Underleaf.Desktop;
using Underleaf.Records;

namespace Underleaf.Playtest;

/// <summary>
/// The game's resident memory in a window of its own process, with its sound: its peak over a tour of every scene from a
/// late colony whose arena battle is 300 against 300, and how much it grows over 50 more round trips. The whole process is
/// counted, native memory of the pictures and the graphics driver too, and not the managed heap alone.
/// </summary>
internal static class MemoryBench
{
    public const string Verb = "tour-window";

    private const int RoundTrips = 50;
    private const int WorkersASide = 300;

    /// <summary>
    /// Frames of a round trip after the first that are drawn, one in so many: a popup is up for more, so every picture is
    /// still made, and 50 round trips take a quarter of the time. The others still count, so that pictures age as they
    /// would in the game, which counts every frame, drawn or not.
    /// </summary>
    private const int DrawnEvery = 30;

    private const string Done = "round ";

    public static void Run(Bench bench)
    {
        var folder = Directory.CreateTempSubdirectory("underleaf-bench-");
        try
        {
            // This tool published as the game is, compiled ahead of time, since compiling as it runs holds memory too.
            Run(bench, StartBench.Publish(folder.FullName, "tools/Playtest"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Run(Bench bench, string tool)
    {
        var start = new ProcessStartInfo(tool, [Verb, RoundTrips.ToString(CultureInfo.InvariantCulture)])
        {
            RedirectStandardOutput = true,
        };
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        using var tour = Process.Start(start) ?? throw new PlayException("Could not start the tour.");
        var (peak, first, last) = (0L, 0L, 0L);
        while (tour.StandardOutput.ReadLine() is { } line)
        {
            if (!line.StartsWith(Done, StringComparison.Ordinal))
            {
                continue;
            }

            var (resident, highest) = Resident(tour.Id);
            (peak, first, last) = line == Done + 1 ? (highest, resident, resident) : (peak, first, resident);
        }

        tour.WaitForExit();
        if (tour.ExitCode != 0 || first == 0)
        {
            throw new PlayException($"The tour failed with exit status {tour.ExitCode}.");
        }

        bench.Print("peak_mb", peak / 1024.0, 0);
        bench.Print("leak_mb", (last - first) / 1024.0, 1);
    }

    /// <summary>Plays the tour in a window, and says after each round trip that it is done, having let go of its garbage.</summary>
    public static void Play(int roundTrips, TextWriter output)
    {
        using var window = new GameWindow();
        window.Show();
        var player = new Player(Profile.Late, () =>
        {
            // A winning streak brings the largest army.
            NewUserData.Cache.winStreak = 4;
            NewUserData.Cache.Save();
        }, likeTheWindow: true);
        player.WaitForLoading();
        player.ClosePopups();
        using var speakers = new AudioDevice(Mixer.Current);
        var frames = 0;
        player.Draw = window.Draw;
        player.EnterArena();
        WindowBench.FellWorkersBeyond(WorkersASide, AntBattleManager.I.enemyAnts);

        player.Tap("fight");
        player.Wait(5);
        BattleArenaPage.Rout(AntBattleManager.I.enemyAnts);
        player.LeaveBattle();
        for (var trip = 1; trip <= roundTrips + 1; trip++)
        {
            Tour.RoundTrip(player);
            Say(output, trip);
            player.Draw = () =>
            {
                if (++frames % DrawnEvery == 0)
                {
                    window.Draw();
                }
                else
                {
                    window.Renderer.PassFrame();
                }
            };
        }
    }

    private static void Say(TextWriter output, int trip)
    {
        // Aggressive, so that the room which the collection frees is not counted as held.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        output.WriteLine(Done + trip);
        output.Flush();
    }

    /// <returns>The resident memory of a process now and at its highest, in KB.</returns>
    private static (long Now, long Highest) Resident(int process)
    {
        long now = 0, highest = 0;
        foreach (var line in File.ReadLines($"/proc/{process}/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
            {
                now = long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
            }
            else if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
            {
                highest = long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
            }
        }

        return (now, highest);
    }
}
