namespace Underleaf.Playtest;

/// <summary>
/// A full colony without a window, saving to a folder on disk: how fast it plays, and what a frame allocates, over every
/// frame, those that write the saves included.
/// </summary>
internal static class ColonyBench
{
    private const double GameSeconds = 60;
    private const int Rounds = 3;
    private const int Frames = 3000;

    public static void Run(Bench bench)
    {
        // Played many times faster than a player would, the colony still writes to the disk by the machine's seconds.
        Measure.InColonyOnDisk((player, _) =>
        {
            player.Wait(5);
            List<double> speeds = [];
            for (var round = 0; round < Rounds; round++)
            {
                speeds.Add(GameSeconds / Measure.Seconds(() => player.Wait(GameSeconds)));
            }

            bench.Print("headless_speed", Measure.Median(speeds), 0);
        }, TimeProvider.System);

        // What a frame allocates counts the saves as the window makes them, once a second of the game.
        Measure.InColonyOnDisk((player, _) =>
        {
            player.Wait(5);
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < Frames; frame++)
            {
                player.Frame();
            }

            bench.Print("frame_bytes", (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)Frames, 0);
        });
    }
}
