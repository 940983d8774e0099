using Underleaf.Records;

namespace Underleaf.Playtest;

/// <summary>
/// What a flush of a worker's delivery costs on disk, the profile and its counters, against the least that writing those
/// two files safely could cost: two bare replacements of files of the same sizes, each flushed to the disk itself with
/// its folder, as a flush does.
/// </summary>
internal static class SaveBench
{
    private const int Rounds = 300;

    public static void Run(Bench bench) => Measure.InColonyOnDisk((_, folder) =>
    {
        Deliver();
        Saves.Current.Flush();
        var record = Path.Join(folder, LocalData.GetPath(LocalData.GetKey<NewUserData>()));
        var (recordBytes, counterBytes) = (File.ReadAllBytes(record), File.ReadAllBytes(Path.Join(folder, "sequence")));
        var bare = new DiskFileStore(Directory.CreateDirectory(Path.Join(folder, "bare")).FullName);
        bench.Print("save_vs_bare", Measure.Ratio(
            Rounds,
            () =>
            {
                Deliver();
                Saves.Current.Flush();
            },
            () =>
            {
                Replace(bare, "record", recordBytes);
                Replace(bare, "sequence", counterBytes);
            }));
    });

    /// <summary>As a worker at the nest does it.</summary>
    private static void Deliver()
    {
        var user = NewUserData.Load();
        user.RiceNum += 1;
        user.RiceCollectedNum += 1;
        user.Save();
    }

    private static void Replace(DiskFileStore files, string name, byte[] bytes)
    {
        files.ReplaceFlushed(name, bytes);
        files.FlushFolder();
    }
}
