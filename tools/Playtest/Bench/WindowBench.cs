using System.Diagnostics;
using Underleaf.Desktop;
using Underleaf.Records;

namespace Underleaf.Playtest;

/// <summary>The figures that need a display: a crowded battle's frames, the start, and the peak of memory.</summary>
internal static class WindowBench
{
    public static readonly string[] Figures = ["frame_vs_bare", "peak_mb", "start_vs_bare"];

    private const int FrameRounds = 100;

    /// <summary>Frames in a row that must draw every picture before the battle is timed, so that no texture is missing.</summary>
    private const int WholeFrames = 30;

    public static void Run(Bench bench)
    {
        using (var window = new GameWindow())
        {
            window.Show();
            var player = Player.InColony(Profile.Late, () =>
            {
                // A winning streak brings the largest army.
                NewUserData.Cache.winStreak = 4;
                NewUserData.Cache.Save();
            });
            player.Draw = window.Draw;
            player.EnterArena();
            player.Tap("fight");
            for (var whole = 0; whole < WholeFrames; whole = window.Renderer.DrewEverything ? whole + 1 : 0)
            {
                player.Frame();
            }

            bench.Print("frame_vs_bare", Measure.Ratio(FrameRounds, player.Frame, () => window.DrawBareQuads(window.Renderer.QuadsDrawn)));

            BattleArenaPage.Rout(Underleaf.Battles.AntBattleManager.I.enemyAnts);
            player.LeaveBattle();
            Tour.RoundTrip(player);
            bench.Print("peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024), 0);
        }

        StartBench.Run(bench);
    }
}
