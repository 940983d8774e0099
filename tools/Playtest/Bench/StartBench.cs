using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Underleaf.Playtest;

/// <summary>
/// The time from starting the game until its first whole frame is shown, against the time that a program of the same
/// kind takes to show an empty window. Both are the game's own executable, started afresh each time, as it is published
/// for this machine: a player runs that build, whose code is compiled ahead of time, and not the one of the work tree.
/// </summary>
internal static class StartBench
{
    private const int Rounds = 7;
    private const string Drawn = "drawn";

    public static void Run(Bench bench)
    {
        var folder = Directory.CreateTempSubdirectory("underleaf-bench-");
        try
        {
            var game = Publish(folder.CreateSubdirectory("game").FullName);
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

    /// <summary>
    /// Publishes the game's sources beside this build, as the README says, into a folder; or another project of them,
    /// such as this tool, the same way.
    /// </summary>
    /// <returns>The executable.</returns>
    internal static string Publish(string folder, string project = "src/Underleaf.Desktop")
    {
        var name = Path.GetFileName(project);
        project = Path.GetFullPath(Path.Join(AppContext.BaseDirectory, "../../../..", project));
        var publish = new ProcessStartInfo("dotnet", ["publish", project, "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier,
            "--self-contained", "-o", folder, "-nologo", "-v", "quiet"])
        { RedirectStandardOutput = true };
        using var process = Process.Start(publish) ?? throw new PlayException("Could not start dotnet publish.");
        var said = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? Path.Join(folder, name)
            : throw new PlayException($"Could not publish {name}: {said.Trim()}");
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
