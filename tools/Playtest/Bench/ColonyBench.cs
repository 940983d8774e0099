namespace Underleaf.Playtest;

/// <summary>A full colony without a window: how fast it plays, and what a frame allocates apart from saving.</summary>
internal static class ColonyBench
{
    private const double GameSeconds = 60;
    private const int Rounds = 3;
    private const int Frames = 3000;

    public static void Run(Bench bench)
    {
        var files = new WriteCounter(new MemoryFileStore());
        var player = new Player(Profile.Late, files: files);
        player.WaitForLoading();
        player.ClosePopups();
        player.Wait(5);

        List<double> speeds = [];
        for (var round = 0; round < Rounds; round++)
        {
            speeds.Add(GameSeconds / Measure.Seconds(() => player.Wait(GameSeconds)));
        }

        bench.Print("headless_speed", Measure.Median(speeds), 0);

        var (bytes, frames) = (0L, 0);
        for (var frame = 0; frame < Frames; frame++)
        {
            var (writes, allocated) = (files.Writes, GC.GetAllocatedBytesForCurrentThread());
            player.Frame();
            if (files.Writes == writes)
            {
                (bytes, frames) = (bytes + GC.GetAllocatedBytesForCurrentThread() - allocated, frames + 1);
            }
        }

        bench.Print("frame_bytes", bytes / (double)frames, 0);
    }

    /// <summary>Counts what is written, so that frames which save can be told apart.</summary>
    private sealed class WriteCounter(IFileStore files) : IFileStore
    {
        public int Writes { get; private set; }

        public byte[]? Read(string name) => files.Read(name);

        public void Write(string name, ReadOnlySpan<byte> bytes)
        {
            Writes++;
            files.Write(name, bytes);
        }

        public void Append(string name, ReadOnlySpan<byte> bytes)
        {
            Writes++;
            files.Append(name, bytes);
        }

        public void Move(string from, string to)
        {
            Writes++;
            files.Move(from, to);
        }

        public long Length(string name) => files.Length(name);
    }
}
