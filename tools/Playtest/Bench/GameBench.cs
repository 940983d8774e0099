using Underleaf.Desktop;
using Underleaf.Records;

namespace Underleaf.Playtest;

/// <summary>
/// The published game in its window, as a player runs it, on a late colony saved to disk: how much longer than its own
/// loading schedule the start keeps the player from the colony, and what its frames cost on a screen in which nothing
/// moves and on the busy colony, against an empty window that presents as often.
/// </summary>
internal static class GameBench
{
    private const int StartRounds = 5;
    private const int ProcessorRounds = 2;
    private const string Revealed = "App Open is Available";

    /// <summary>Presses of Escape that close what greets a start, with one to spare.</summary>
    private const int Greetings = 3;

    private static readonly TimeSpan Stretch = TimeSpan.FromSeconds(20);

    /// <summary>What goes before a stretch is timed, so that a start's own work is over.</summary>
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(3);

    public static void Run(Bench bench)
    {
        var folder = Directory.CreateTempSubdirectory("underleaf-bench-");
        try
        {
            var game = StartBench.Publish(folder.CreateSubdirectory("game").FullName);
            var withAds = Save(folder.CreateSubdirectory("late"), prepare: null);
            var withoutAds = Save(folder.CreateSubdirectory("late-without-ads"), () =>
            {
                var user = NewUserData.Load();
                user.IsRemoveAds = true;
                user.Save();
            });

            List<double> overSchedule = [];
            for (var round = 0; round < StartRounds; round++)
            {
                overSchedule.Add(ColonyOverSchedule(game, Copy(withAds, folder)));
            }

            bench.Print("colony_vs_schedule", Measure.Median(overSchedule));

            // The house ad turns its rays and sways its bug, and every popup has the busy colony behind it; the shop hides
            // the whole screen but for the banner, and nothing on it moves. Without ads the start greets with the colony.
            var shop = ShopTab();
            bench.Print("still_vs_empty", Measure.Ratio(ProcessorRounds,
                () => Processor(game, Copy(withAds, folder), "Displayed app open ad", run => OpenShop(run, shop)), () => Empty(game)));
            bench.Print("colony_vs_empty", Measure.Ratio(ProcessorRounds,
                () => Processor(game, Copy(withoutAds, folder), Revealed), () => Empty(game)));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <returns>The time until the colony was revealed, over the waits that the loading schedule imposed in that run.</returns>
    private static double ColonyOverSchedule(string game, string data)
    {
        using var run = new GameProcess(game, "--first-frame", "colony", "--data-dir", data);
        run.WaitFor(EmptyWindow.Drawn);
        var seconds = System.Diagnostics.Stopwatch.GetElapsedTime(run.Started).TotalSeconds;
        var schedule = double.Parse(run.WaitFor("schedule "), System.Globalization.CultureInfo.InvariantCulture);
        run.WaitForExit();
        return seconds / schedule;
    }

    /// <summary>The processor seconds of a stretch, once the game has said a line, been played on and settled.</summary>
    private static double Processor(string game, string data, string after, Action<GameProcess>? play = null)
    {
        using var run = new GameProcess(game, "--data-dir", data);
        run.WaitFor(after, seconds: 120);
        Thread.Sleep(Settle);
        play?.Invoke(run);
        return run.ProcessorSeconds(Stretch);
    }

    /// <summary>Where the shop's tab is, with the banner along the bottom, in canvas units from the top left.</summary>
    private static Vector2 ShopTab()
    {
        var player = new Player(Profile.Late, clock: new SteppedClock(TimeProvider.System.GetUtcNow().UtcDateTime));
        player.WaitForLoading();
        player.ClosePopups();
        return player.Where("shop");
    }

    /// <summary>Closes what greets the start, the ad and then the starter pack, and opens the shop, as a player would.</summary>
    private static void OpenShop(GameProcess run, Vector2 tab)
    {
        for (var greeting = 0; greeting < Greetings; greeting++)
        {
            run.Press("Escape");
            Thread.Sleep(Settle / 4);
        }

        run.Click(tab);
        Thread.Sleep(Settle);
    }

    private static double Empty(string game)
    {
        using var run = new GameProcess(game, "--first-frame", "emptyatsixty");
        run.WaitFor(EmptyWindow.Drawn);
        Thread.Sleep(Settle);
        return run.ProcessorSeconds(Stretch);
    }

    /// <summary>Saves a late colony into a folder, as it stands today.</summary>
    private static string Save(DirectoryInfo folder, Action? prepare)
    {
        var player = new Player(Profile.Late, prepare, files: new DiskFileStore(folder.FullName),
            clock: new SteppedClock(TimeProvider.System.GetUtcNow().UtcDateTime));
        player.App.Quit();
        return folder.FullName;
    }

    /// <summary>A copy of a saved folder, so that every start finds the same colony.</summary>
    private static string Copy(string saved, DirectoryInfo beside)
    {
        var copy = beside.CreateSubdirectory(Path.GetRandomFileName());
        foreach (var file in Directory.GetFiles(saved))
        {
            File.Copy(file, Path.Join(copy.FullName, Path.GetFileName(file)));
        }

        return copy.FullName;
    }
}
