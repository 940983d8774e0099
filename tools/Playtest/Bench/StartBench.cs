using System.Diagnostics;

namespace Underleaf.Playtest;

/// <summary>
/// The time from starting the game until its first whole frame is shown, against the time that a program of the same
/// kind takes to show an empty window. Both are the game's own executable, started afresh each time.
/// </summary>
internal static class StartBench
{
    private const int Rounds = 7;
    private const string Drawn = "drawn";

    public static void Run(Bench bench)
    {
        var game = Path.Join(AppContext.BaseDirectory, "../../Underleaf.Desktop/release/Underleaf.Desktop");
        var folder = Directory.CreateTempSubdirectory("underleaf-bench-");
        try
        {
            bench.Print("start_vs_bare", Measure.Ratio(
                Rounds,
                () => Start(game, "--first-frame", "game", "--data-dir", folder.CreateSubdirectory(Path.GetRandomFileName()).FullName),
                () => Start(game, "--first-frame", "empty")));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Runs the game until it quits after its first frame.</summary>
    /// <returns>The seconds until it said that the frame was drawn.</returns>
    private static double Start(string game, params string[] arguments)
    {
        var started = Stopwatch.GetTimestamp();
        var start = new ProcessStartInfo(game, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        using var process = Process.Start(start) ?? throw new PlayException($"Could not start {game}.");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        while (process.StandardOutput.ReadLine() is { } line && line != Drawn)
        {
        }

        var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            process.Kill();
            throw new PlayException($"{game} did not quit after its first frame.");
        }

        if (process.ExitCode != 0)
        {
            throw new PlayException($"{game} {string.Join(' ', arguments)} failed with exit status {process.ExitCode}.");
        }

        return seconds;
    }
}
