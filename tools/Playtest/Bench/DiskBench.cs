using System.Diagnostics;
using System.Globalization;
using Underleaf.Records;

namespace Underleaf.Playtest;

/// <summary>
/// What the game in its window writes to the disk in a minute of a late colony, as the system counts it for the process:
/// an idle game runs for hours, and must not wear the disk. Ads are bought off, since the game stands still under one.
/// </summary>
internal static class DiskBench
{
    private static readonly TimeSpan Loading = TimeSpan.FromSeconds(25);
    private static readonly TimeSpan Measured = TimeSpan.FromMinutes(1);

    public static void Run(Bench bench)
    {
        var folder = Directory.CreateTempSubdirectory("underleaf-bench-");
        try
        {
            var player = new Player(Profile.Late, () =>
            {
                NewUserData.Cache.IsRemoveAds = true;
                NewUserData.Cache.Save();
            }, files: new DiskFileStore(folder.FullName));
            player.App.Quit();
            bench.Print("disk_kb_min", Play(folder.FullName) / 1024.0, 0);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <returns>The bytes written in the measured minute.</returns>
    private static long Play(string folder)
    {
        var start = new ProcessStartInfo(Path.Join(AppContext.BaseDirectory, "Underleaf.Desktop"), ["--data-dir", folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        using var game = Process.Start(start) ?? throw new PlayException("Could not start the game.");
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            Thread.Sleep(Loading);
            var before = Written(game);
            Thread.Sleep(Measured);
            return Written(game) - before;
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    private static long Written(Process game)
    {
        if (game.HasExited)
        {
            throw new PlayException($"The game ended with exit status {game.ExitCode}.");
        }

        var line = File.ReadLines($"/proc/{game.Id}/io").First(line => line.StartsWith("write_bytes:", StringComparison.Ordinal));
        return long.Parse(line["write_bytes:".Length..], CultureInfo.InvariantCulture);
    }
}
