using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Tests;

/// <summary>
/// Saves/ is a data folder of version 1.0.0, enciphered with another tool, and saves.txt is what it holds. Players have
/// such files: never make these anew to get a test to pass.
/// </summary>
public sealed class SaveFormatTests
{
    private static readonly string Folder = Path.Join(AppContext.BaseDirectory, "Saves");

    [Fact]
    public void EveryRecordLoadsWithItsKeysInOrder()
    {
        var app = new TestApp(CheckedInFiles());
        var records = LocalData.GetAllBaseData(typeof(NewUserData).Assembly).ToDictionary(type => type.Name);
        foreach (var line in File.ReadLines(Path.Join(Folder, "saves.txt")).Select(line => line.Split(' ', 2)))
        {
            // A later build may add keys at the end.
            Assert.StartsWith(line[1][..^1], records[line[0]].LoadJson());
        }

        Assert.Empty(app.Logs);
        Assert.Equal(3, NewUserData.Cache.GetBugLevel(BugsEnum.TankerAnt));
        Assert.Equal(7, NewUserData.Cache.GetBugCards(BugsEnum.TankerAnt));
        Assert.Equal(2, NewUserData.Cache.UnderAttack?.EnemyBugs[BugsEnum.Spider]);
        Assert.Equal(5, GachaData.Cache.GachaCards[BugsEnum.Spider]);
    }

    [Fact]
    public void EncipheringGivesTheSameBytes()
    {
        var files = CheckedInFiles();
        _ = new TestApp(files);
        var name = LocalData.GetPath(LocalData.GetKey<NewUserData>());
        Assert.Equal(files.Read(name), DudEvi.MaHoa(DudEvi.GiaiMa(files.Read(name)!).TrimEnd('\0')));
    }

    private static MemoryFileStore CheckedInFiles()
    {
        var files = new MemoryFileStore();
        foreach (var path in Directory.GetFiles(Folder))
        {
            files.Write(Path.GetFileName(path), File.ReadAllBytes(path));
        }

        return files;
    }
}
