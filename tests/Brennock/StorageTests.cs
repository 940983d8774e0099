using System.Text;
using Underleaf.Records;

namespace Underleaf.Tests;

public sealed class StorageTests
{
    private static readonly string Record = LocalData.GetPath(LocalData.GetKey<TestData>());
    private static readonly string Profile = LocalData.GetPath(LocalData.GetKey<NewUserData>());

    private readonly MemoryFileStore files = new();

    [Theory]
    [InlineData("abcdef", "abcdefxxxx")]
    [InlineData("0123456789abcdef", "0123456789")]
    [InlineData("n/a", "unsupporte")]
    public void FilesHoldCounterDeviceAndJson(string deviceId, string stored)
    {
        files.Write(DeviceId.FileName, Encoding.UTF8.GetBytes(deviceId));
        Restart();
        Save(1, 7);
        CampaignData.Cache.Save();

        Assert.Equal($$"""000000000000002{{stored}}{"num":7}""", Text(Record));
        Assert.Equal($"{LocalData.GetKey<TestData>()};2;{LocalData.GetKey<CampaignData>()};1;", Text("sequence"));
    }

    [Fact]
    public void LoadDiscardsUnsavedChangesAndNobodyIsLeftWithAStaleRecord()
    {
        Restart();
        var kept = TestData.Cache;
        kept.num = 1;
        TestData.Load();
        Assert.Equal(0, kept.num);

        Save(2);
        kept.num = 3;
        TestData.Load();
        Assert.Equal(2, kept.num);

        Assert.Same(kept, TestData.Delete());
        Assert.Equal(0, kept.num);
        Restart();
        Assert.Equal(0, TestData.Cache.num);
    }

    [Theory, MemberData(nameof(SaveHistories))]
    public void AFailureAtAnyStepOfASaveLeavesTheOldOrTheNewRecord(int earlierSaves, bool forGood)
    {
        for (var n = 1; ; n++)
        {
            var disk = new MemoryFileStore();
            _ = new TestApp(disk);
            if (earlierSaves > 0)
            {
                Save([.. Enumerable.Range(1, earlierSaves)]);
                CampaignData.Replace(new() { currentLevel = 9 });
                CampaignData.Cache.Save();
            }

            var failing = new FailingFileStore(disk);
            _ = new TestApp(failing);
            failing.FailAt(n, forGood);
            Save(100);
            Assert.Equal(100, TestData.Load().num);

            var next = new TestApp(disk);
            Assert.Contains(TestData.Cache.num, failing.HasFailed ? new[] { earlierSaves, 100 } : [100]);
            Assert.Equal(earlierSaves > 0 ? 9 : 0, CampaignData.Cache.currentLevel);
            Assert.Empty(next.Logs);

            Save(200);
            _ = new TestApp(disk);
            Assert.Equal(200, TestData.Cache.num);
            if (!failing.HasFailed)
            {
                Assert.True(n > 4, "A save takes at least two writes and two moves.");
                return;
            }
        }
    }

    public static MatrixTheoryData<int, bool> SaveHistories() => new([0, 1, 3], [false, true]);

    [Theory, InlineData(0), InlineData(2)]
    public void RunsWhoseCounterWritesAllFailKeepTheirRecord(int earlierSaves)
    {
        Restart();
        Save([.. Enumerable.Range(1, earlierSaves)]);
        var failing = new FailingFileStore(files) { Fails = (_, name) => name == "sequence.new" };
        for (var run = 0; run < 2; run++)
        {
            _ = new TestApp(failing);
            Save(10, 11, 12 + run);
        }

        Restart();
        Assert.Equal(13, TestData.Cache.num);
        Assert.Equal($"{LocalData.GetKey<TestData>()};{long.Parse(Text(Record)[..15])};", Text("sequence"));
    }

    [Theory]
    [InlineData("older copy", "Save file is corrupted: Sequence correct=2, current=1")]
    [InlineData("no counter", "Save file is corrupted: Sequence correct=0, current=2")]
    [InlineData("other device", "Save file is corrupted: DUID correct=therexxxxx, current=herexxxxxx")]
    public void ARejectedFileIsReportedAndKeptAside(string fault, string report)
    {
        files.Write(DeviceId.FileName, "here"u8);
        Restart();
        Save(1);
        var older = files.Read(Record);
        Save(2);
        switch (fault)
        {
            case "older copy": files.Write(Record, older); break;
            case "no counter": files.Delete("sequence"); break;
            default: files.Write(DeviceId.FileName, "there"u8); break;
        }

        var rejected = files.Read(Record);
        var run = Restart();
        Assert.Equal(0, TestData.Cache.num);
        Assert.Equal(report, Assert.IsType<DataException>(Assert.Single(run.Logs).Exception).Message);

        Save(3, 4);
        Assert.Equal(rejected, files.Read(Assert.Single(files.Names, name => name.Contains("rejected"))));
        Restart();
        Assert.Equal(4, TestData.Cache.num);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void ADamagedFileNeverGivesWrongValuesAndIsKeptAside(bool damageCounters)
    {
        files.Write(DeviceId.FileName, "here"u8);
        Restart();
        NewUserData.Cache.SeedBugDictionaries();
        NewUserData.Cache.gemNum = 123456;
        NewUserData.Cache.Save();
        NewUserData.Cache.Save();
        var (saved, defaults) = (JsonWrapper.ToJson(NewUserData.Cache), JsonWrapper.ToJson(new NewUserData()));
        var victim = damageCounters ? "sequence" : Profile;
        foreach (var damaged in Damage(files.Read(victim)!))
        {
            var disk = new MemoryFileStore();
            files.Names.ToList().ForEach(name => disk.Write(name, name == victim ? damaged : files.Read(name)));
            var run = new TestApp(disk);
            var loaded = JsonWrapper.ToJson(NewUserData.Cache);
            Assert.Contains(loaded, new[] { saved, defaults });

            NewUserData.Cache.gemNum = 5;
            NewUserData.Cache.Save();
            if (loaded == defaults && (damageCounters || damaged.Length > 0))
            {
                Assert.Contains(run.Logs, entry => entry.Exception is DataException);
                Assert.Equal(damageCounters ? files.Read(Profile) : damaged, disk.Read(Profile + ".rejected-1"));
            }

            _ = new TestApp(disk);
            Assert.Equal(5, NewUserData.Cache.gemNum);
        }
    }

    [Fact]
    public void AFileThatCannotBeOpenedIsKeptAsideBesideEarlierCopies()
    {
        Restart();
        Save(1);
        var original = files.Read(Record);
        files.Write(Record + ".rejected-1", "earlier"u8);
        var failing = new FailingFileStore(files) { Fails = (_, name) => name == Record };
        _ = new TestApp(failing);
        Assert.Equal(0, TestData.Cache.num);

        failing.Fails = (_, _) => false;
        Save(2);

        Assert.Equal("earlier"u8.ToArray(), files.Read(Record + ".rejected-1"));
        Assert.Equal(original, files.Read(Record + ".rejected-2"));
    }

    [Theory]
    [InlineData("""{"save_key_multiplier":3}""", 0)]
    [InlineData("""{"save_vector":"000102030405060708090a0b0c0d0e0f"}""", 0)]
    [InlineData("""{"save_vector_multiplier":91, "ads_test_mode":true}""", 1)]
    public void TheCipherFollowsItsSettings(string settings, int loaded)
    {
        Restart();
        Save(1);
        files.Write(Settings.FileName, Encoding.UTF8.GetBytes(settings));
        Restart();
        Assert.Equal(loaded, TestData.Cache.num);
    }

    /// <summary>
    /// Settings that would lose the cipher's key, or that cannot be read for sure, stop the start with one line, and the
    /// saves are left as they were; without them the game starts on its saves again.
    /// </summary>
    [Theory]
    [InlineData("""{"save_key_multiplier":0}""", "\"save_key_multiplier\" must be an odd whole number from 1 to 255")]
    [InlineData("""{"save_vector_multiplier":128}""", "\"save_vector_multiplier\" must be an odd")]
    [InlineData("""{"save_key_multiplier":257}""", "\"save_key_multiplier\" must be an odd")]
    [InlineData("""{"save_key_multiplier":"3"}""", "\"save_key_multiplier\" must be an odd")]
    [InlineData("""{"save_key":"too short"}""", "\"save_key\" must be 64 hex digits")]
    [InlineData("""{"save_key_multiplier":3, "save_key_multiplier":37}""", "gives \"save_key_multiplier\" twice")]
    [InlineData("""{"save_key_multiplier":3,""" + "\n" + """ "save_vector": }""", "is malformed at line 2")]
    [InlineData("""[37]""", "must hold one object")]
    public void CipherSettingsThatWouldLoseTheKeyAreRefused(string settings, string refusal)
    {
        Restart();
        Save(1);
        var saves = files.Names.ToDictionary(name => name, name => files.Read(name));
        files.Write(Settings.FileName, Encoding.UTF8.GetBytes(settings));

        Assert.Contains(refusal, Assert.Throws<SettingsException>(() => new Player(files: files)).Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', refusal);

        Assert.Equal(saves.Keys.Order(), files.Names.Where(name => name != Settings.FileName).Order());
        Assert.All(saves, saved => Assert.Equal(saved.Value, files.Read(saved.Key)));
        files.Delete(Settings.FileName);
        Restart();
        Assert.Equal(1, TestData.Cache.num);
    }

    [Fact]
    public void JsonChangesOnlyTheFieldsItNames()
    {
        var record = new CampaignData { currentLevel = 4 };
        JsonWrapper.FromJsonOverwrite("""{"gone":{"currentLevel":9},"campaignTeamUp":null,"currentBossLevel":2}""", record);
        Assert.Equal((4, 2, 0), (record.currentLevel, record.currentBossLevel, record.campaignTeamUp.Count));

        Assert.ThrowsAny<Exception>(() => JsonWrapper.FromJsonOverwrite("""{"currentLevel":5,"currentBossLevel":"x"}""", record));
        Assert.Equal(4, record.currentLevel);
    }

    [Fact]
    public void APackedTimeIsTheSameMomentInEveryZone()
    {
        _ = new TestApp(zone: TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(9), null, null));
        var packed = PackedTime.Pack(Clock.Now.AddMinutes(5));
        Assert.Equal(Clock.UtcNow.AddMinutes(5), DateTime.FromBinary(long.Parse(packed)).ToUniversalTime());

        _ = new TestApp(zone: TimeZoneInfo.CreateCustomTimeZone("west", TimeSpan.FromHours(-7), null, null));
        Assert.Equal(TimeSpan.FromMinutes(5), PackedTime.Unpack(packed) - Clock.Now);
        Assert.Null(PackedTime.Unpack("soon"));
    }

    /// <summary>Cuts from nothing upward, on and off the cipher's block ends, and a flipped bit in every block.</summary>
    private static IEnumerable<byte[]> Damage(byte[] file)
    {
        for (var i = 0; i < file.Length; i += 8)
        {
            yield return file[..i];
            var flipped = file.ToArray();
            flipped[i + i / 8 % 8] ^= (byte)(1 << (i % 7));
            yield return flipped;
        }
    }

    private static void Save(params int[] values)
    {
        foreach (var value in values)
        {
            TestData.Cache.num = value;
            TestData.Cache.Save();
        }
    }

    private TestApp Restart() => new(files);

    private string Text(string name) => DudEvi.GiaiMa(files.Read(name)!).TrimEnd('\0');
}
