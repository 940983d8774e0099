using System.Diagnostics;

namespace Underleaf.Playtest;

/// <summary>Timings that stand up on a machine that others are using too.</summary>
internal static class Measure
{
    public static double Seconds(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    public static double Median(List<double> values)
    {
        values.Sort();
        return values.Count % 2 == 1 ? values[values.Count / 2] : (values[values.Count / 2 - 1] + values[values.Count / 2]) / 2;
    }

    /// <summary>Times two actions in turns, and divides the median time of the first by that of the second.</summary>
    public static double Ratio(int rounds, Action measured, Action yardstick) =>
        Ratio(rounds, () => Seconds(measured), () => Seconds(yardstick));

    /// <summary>Takes two timings in turns, and divides the median of the first by that of the second.</summary>
    public static double Ratio(int rounds, Func<double> measured, Func<double> yardstick)
    {
        List<double> times = [], yardsticks = [];
        for (var round = 0; round < rounds; round++)
        {
            times.Add(measured());
            yardsticks.Add(yardstick());
        }

        return Median(times) / Median(yardsticks);
    }

    /// <summary>
    /// Runs a late colony that saves to a folder of its own on disk, started and cleared of its popups, and removes the
    /// folder afterwards. On disk, since files kept in memory would be counted as heap, and saves should cost what they do.
    /// </summary>
    /// <param name="diskClock">Spaces the saves on the disk; the game's own clock, as in the window, unless given.</param>
    public static void InColonyOnDisk(Action<Player, string> measure, TimeProvider? diskClock = null)
    {
        var folder = Directory.CreateTempSubdirectory("underleaf-bench-");
        try
        {
            var player = new Player(Profile.Late, files: new DiskFileStore(folder.FullName), diskClock: diskClock);
            player.WaitForLoading();
            player.ClosePopups();
            measure(player, folder.FullName);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
