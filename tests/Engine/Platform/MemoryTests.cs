using System.Runtime.InteropServices;

namespace Underleaf.Tests;

/// <summary>
/// The C allocator as the game sets it up. It runs alone, since it counts the blocks that the whole process has mapped.
/// </summary>
[Collection(nameof(MemoryTests))]
[CollectionDefinition(nameof(MemoryTests), DisableParallelization = true)]
public sealed partial class MemoryTests
{
    private const int Page = 16 << 20;
    private const int Picture = 4 << 20;

    [Fact]
    public void APictureFreedAfterALargerOneStillGoesBackToTheSystem()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The allocator is set up on Linux only.");
        Memory.KeepLargeBlocksApart();

        // A page of the atlas let go: left to itself, the allocator would now take blocks of up to 16 MB from its heap.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(Page));
        var before = Glibc.mallinfo2().MappedBytes;
        var picture = Marshal.AllocHGlobal(Picture);
        try
        {
            // Mapped apart, it is unmapped, and so given back, as soon as it is freed.
            Assert.InRange(Glibc.mallinfo2().MappedBytes - before, (nuint)Picture, (nuint)(2 * Picture));
        }
        finally
        {
            Marshal.FreeHGlobal(picture);
        }
    }

    private static partial class Glibc
    {
        [StructLayout(LayoutKind.Sequential)]
        public readonly struct Counts
        {
            private readonly nuint arena, ordblks, smblks, hblks;

            public nuint MappedBytes { get; }

            private readonly nuint usmblks, fsmblks, uordblks, fordblks, keepcost;
        }

        [LibraryImport("libc")]
        public static partial Counts mallinfo2();
    }
}
