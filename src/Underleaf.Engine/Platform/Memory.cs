using System.Runtime;
using System.Runtime.InteropServices;

namespace Underleaf.Engine;

/// <summary>What the process holds of memory that it no longer uses.</summary>
public static partial class Memory
{
    /// <summary>
    /// Blocks at least this large are mapped apart from the heap, and given back to the system as soon as they are freed.
    /// It is the C library's own starting value.
    /// </summary>
    public const int LargeBlock = 128 << 10;

    /// <summary>
    /// Has the C allocator give back at once every large block that it frees: the pictures rasterised for the textures,
    /// and on software OpenGL the textures themselves, which the driver keeps in the process. Left to itself, glibc
    /// raises the size from which it maps a block apart to that of each mapped block freed, so that once a page of the
    /// atlas had been let go, the textures made after it came from the heap, and the heap kept their room when they
    /// went. It is called before the window's driver makes anything.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (OperatingSystem.IsLinux())
        {
            OnGlibc(static () => _ = Glibc.mallopt(Glibc.MmapThreshold, LargeBlock));
        }
    }

    /// <summary>
    /// Collects everything left behind, compacting the large objects too: a scene and the sounds made for it leave big
    /// arrays with gaps between them that the collector would otherwise keep. The window lets go of the pictures that
    /// nothing drew for a while at its next frame. It holds up the frame for some
    /// hundredths of a second, so it is called only behind a curtain or the loading screen, and only by a run that
    /// <see cref="AppHost.CompactsMemory"/>.
    /// </summary>
    public static void LetGoOfGarbage()
    {
        if (!App.Current.Host.CompactsMemory)
        {
            return;
        }

        App.Current.LetGoes++;

        // Aggressive, so that the room that compacting frees is given back to the system and not kept for later.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

        // The C heaps of the threads that rasterise keep the free room between the blocks still in use.
        if (OperatingSystem.IsLinux())
        {
            OnGlibc(static () => _ = Glibc.malloc_trim(0));
        }
    }

    /// <summary>Another C library, as on some distributions, has none of these calls and is left as it is.</summary>
    private static void OnGlibc(Action call)
    {
        try
        {
            call();
        }
        catch (EntryPointNotFoundException)
        {
        }
    }

    private static partial class Glibc
    {
        public const int MmapThreshold = -3;

        [LibraryImport("libc")]
        public static partial int mallopt(int parameter, int value);

        [LibraryImport("libc")]
        public static partial int malloc_trim(nuint pad);
    }
}
