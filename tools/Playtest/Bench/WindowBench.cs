using Underleaf.Battles;
using Underleaf.Colony;
using Underleaf.Desktop;
using Underleaf.Records;

namespace Underleaf.Playtest;

/// <summary>The game in a window: the frames of a crowded battle.</summary>
internal static class WindowBench
{
    private const int FrameRounds = 100;

    /// <summary>The workers of each side in the measured battle: the late colony's own.</summary>
    private const int WorkersASide = 300;

    /// <summary>Frames in a row that must draw every picture before the battle is timed, so that no texture is missing.</summary>
    private const int WholeFrames = 30;

    public static void Run(Bench bench)
    {
        using var window = new GameWindow();
        window.Show();
        var player = Player.InColony(Profile.Late, () =>
        {
            // A winning streak brings the largest army.
            NewUserData.Cache.winStreak = 4;
            NewUserData.Cache.Save();
        });
        player.Draw = window.Draw;
        player.EnterArena();
        FellWorkersBeyond(WorkersASide, AntBattleManager.I.enemyAnts);
        player.Tap("fight");
        for (var whole = 0; whole < WholeFrames; whole = window.Renderer.DrewEverything ? whole + 1 : 0)
        {
            player.Frame();
        }

        // As many quads as the frame before drew, covering as many pixels: a software driver's frame goes mostly on
        // filling them.
        bench.Print("frame_vs_bare", Measure.Ratio(FrameRounds, player.Frame,
            () => window.DrawBareQuads(window.Renderer.QuadsDrawn, window.Renderer.PixelsCovered)));
    }

    /// <summary>
    /// A streak brings the next nest level's cap of workers, more than the late colony keeps; the extra ones fall before the
    /// fight, so that the battle is the same size whatever the caps. The list of them is this call's own: one left in the
    /// caller's frame would keep every fallen ant, and through them the scene that they were in, for as long as it runs.
    /// </summary>
    internal static void FellWorkersBeyond(int workers, Side side)
    {
        foreach (var extra in side.Ants.Where(ant => ant is not GeneralAnt).Skip(workers).ToList())
        {
            extra.Dead();
        }
    }
}
