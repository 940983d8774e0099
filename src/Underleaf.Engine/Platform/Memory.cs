using System.Runtime;

namespace Underleaf.Engine;

/// <summary>What the process holds of memory that it no longer uses.</summary>
public static class Memory
{
    /// <summary>
    /// Collects everything left behind, compacting the large objects too: a scene and the sounds made for it leave big
    /// arrays with gaps between them that the collector would otherwise keep. It holds up the frame for some
    /// hundredths of a second, so it is called only behind a curtain or the loading screen, and only by a run that
    /// <see cref="AppHost.CompactsMemory"/>.
    /// </summary>
    public static void LetGoOfGarbage()
    {
        if (!App.Current.Host.CompactsMemory)
        {
            return;
        }

        // Aggressive, so that the room that compacting frees is given back to the system and not kept for later.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
