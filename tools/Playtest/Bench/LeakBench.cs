namespace Underleaf.Playtest;

/// <summary>How much the managed heap keeps after round trips through every scene, once a first trip has filled the caches.</summary>
internal static class LeakBench
{
    private const int RoundTrips = 50;

    public static void Run(Bench bench) => Measure.InColonyOnDisk((player, _) => Travel(bench, player));

    private static void Travel(Bench bench, Player player)
    {
        Tour.RoundTrip(player);
        var before = Heap();
        for (var trip = 0; trip < RoundTrips; trip++)
        {
            Tour.RoundTrip(player);
        }

        bench.Print("leak_kb", (Heap() - before) / 1024.0, 0);
    }

    private static long Heap()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
