using Underleaf.Records;

namespace Underleaf.Playtest;

/// <summary>
/// What a worker's delivery costs on disk, loading the profile and saving it, against the least that its two writes
/// could cost: two bare replacements of files of the same sizes, the record's and the counters'.
/// </summary>
internal static class SaveBench
{
    private const int Rounds = 300;

    public static void Run(Bench bench) => Measure.InColonyOnDisk((_, folder) =>
    {
        var record = Path.Join(folder, LocalData.GetPath(LocalData.GetKey<NewUserData>()));
        var counters = Path.Join(folder, "sequence");
        var (recordBytes, counterBytes) = (File.ReadAllBytes(record), File.ReadAllBytes(counters));
        var bare = Directory.CreateDirectory(Path.Join(folder, "bare")).FullName;
        bench.Print("save_vs_bare", Measure.Ratio(Rounds, Deliver, () =>
        {
            Replace(Path.Join(bare, "record"), recordBytes);
            Replace(Path.Join(bare, "sequence"), counterBytes);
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

    private static void Replace(string path, byte[] bytes)
    {
        File.WriteAllBytes(path + ".new", bytes);
        File.Move(path + ".new", path, overwrite: true);
    }
}
