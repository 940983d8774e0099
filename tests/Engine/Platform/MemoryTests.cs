using System.Runtime.InteropServices;

namespace Underleaf.Tests;

/// <summary>
/// The C allocator as the game sets it up. It runs alone, since it counts the blocks that the whole process has mapped.
/// </summary>
[Collection(nameof(MemoryTests))]
[CollectionDefinition(nameof(MemoryTests), DisableParallelization = true)]
public sealed partial class MemoryTests
{
    private const int Page = 30 << 20;
    private const int Picture = 24 << 20;

    [Fact]
    public void APictureFreedAfterALargerOneIsNotKeptByTheHeap()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The allocator is set up on Linux only.");
        Memory.KeepLargeBlocksApart();

        // A large texture let go: left to itself, the allocator would now take blocks of up to its size from a heap,
        // and keep what they took there once they are freed.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(Page));
        var before = Glibc.mallinfo2().Held;
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(Picture));

        Assert.InRange((long)Glibc.mallinfo2().Held - (long)before, long.MinValue, Picture / 8);
    }

    private static partial class Glibc
    {
        [StructLayout(LayoutKind.Sequential)]
        public readonly struct Counts
        {
            private readonly nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;

            /// <summary>What the heaps took from the system, and the blocks mapped apart.</summary>
            public nuint Held => arena + hblkhd;
        }

        [LibraryImport("libc")]
        public static partial Counts mallinfo2();
    }
}
