/*
 * Tests that saved records survive restarts, failing disks, power cuts and damaged files, and that
 * a file which does not check out is set aside and not loaded. The tests start runs over an
 * in-memory store, change a record through its Cache, save, flush or quit, and let a later run
 * read the files. Cache, Load and Saves.Current act on the current run, which is the latest one
 * started unless MakeCurrent names another, so the order in which runs are created decides what an
 * assertion reads.
 */
using System.Text;
using Underleaf.Records;

namespace Underleaf.Tests;

public sealed class StorageTests
{
    private static readonly string Record = LocalData.GetPath(LocalData.GetKey<TestData>());
    private static readonly string Profile = LocalData.GetPath(LocalData.GetKey<NewUserData>());

    /// <summary>
    /// One store for the whole test, so what one run writes the next one finds. Tests that need a
    /// fresh disk in each round make their own.
    /// </summary>
    private readonly MemoryFileStore files = new();
    /// <summary>
    /// The run that Restart started last, or null before the first. A run made directly with new
    /// TestApp is not noted here, so Restart does not quit it.
    /// </summary>
    private TestApp? last;

    /// <summary>
    /// A record's file decodes to a counter padded with zeros, ten characters of the device id and
    /// the JSON. A short id is filled up with x, a long one is cut, and n/a gives the first ten
    /// letters of "unsupported". The record is flushed twice, so its counter is 2 both in its own
    /// file and in the list of counters, where the campaign stands with 1.
    /// </summary>
    [Theory]
    [InlineData("abcdef", "abcdefxxxx")]
    [InlineData("0123456789abcdef", "0123456789")]
    [InlineData("n/a", "unsupporte")]
    public void FilesHoldCounterDeviceAndJson(string deviceId, string stored)
    {
        files.Write(DeviceId.FileName, Encoding.UTF8.GetBytes(deviceId));
        Restart();
        Flushed(1);
        Flushed(7);
        CampaignData.Cache.Save();
        Saves.Current.Flush();

        Assert.Equal($$"""000000000000002{{stored}}{"num":7}""", Text(Record));
        Assert.Equal($"{LocalData.GetKey<TestData>()};2;{LocalData.GetKey<CampaignData>()};1;", Text("sequence"));
    }

    [Fact]
    public void LoadDiscardsUnsavedChangesAndNobodyIsLeftWithAStaleRecord()
    {
        Restart();
        // Load and Delete refill the object already handed out, so this reference sees 0 after the
        // discarded 1, 2 after the discarded 3, and 0 again after the delete.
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

        // An array of the record is its own: a change to it after the save is no change of the saved record.
        var mines = ResourceMineLevelData.Cache;
        mines.RiceNestLevels[0] = 3;
        mines.Save();
        mines.RiceNestLevels[0] = 5;
        Assert.Equal(3, ResourceMineLevelData.Load().RiceNestLevels[0]);
        mines.RiceNestLevels[0] = 6;
        Restart();
        Assert.Equal([3, 1], ResourceMineLevelData.Cache.RiceNestLevels);
    }

    [Fact]
    public void ASaveIsKeptAtOnceAndItsFileFollowsAtMostOnceASecond()
    {
        var run = Restart();
        var failing = new FailingFileStore(files);
        run = new TestApp(failing);
        Save(1);
        // The save has reached only memory; it takes a frame to bring it to disk.
        Assert.Null(files.Read(Record));
        run.Frame();
        var first = files.Read(Record);
        Assert.NotNull(first);

        // Once read, the record is not read again, nor is a file written for every save.
        failing.Fails = (_, name) => name == Record;
        for (var value = 2; value <= 20; value++)
        {
            Save(value);
            Assert.Equal(value, TestData.Load().num);
            run.Frame();
        }

        // The 19 saves of the loop fall within the second after the first write and leave the file
        // alone. The wait carries the run on to its next write, which brings the last value.
        Assert.Equal(first, files.Read(Record));
        run.Wait(0.64);
        Assert.NotEqual(first, files.Read(Record));
        failing.Fails = (_, _) => false;
        // Here -1 stands for a start that logged something, so one assertion covers both. Restart
        // quits the run noted in last, not the one on the failing store, so 20 is there only if
        // the wait above wrote it.
        Assert.Equal(20, Restart().Logs.Count == 0 ? TestData.Cache.num : -1);
    }

    [Fact]
    public void ARunEndsWithItsSavesOnDiskWhenItIsLeftQuitOrChangesScene()
    {
        foreach (var leave in new Action<TestApp>[]
        {
            run => run.App.SetPaused(true),
            run => run.App.Quit(),
            run =>
            {
                run.App.Scenes.Register("next", () => new Node());
                run.App.Scenes.Load("next");
                run.Frame();
            },
        })
        {
            var run = Restart();
            Save(1);
            run.Frame();
            // The frame has just written 1, so this save would have to wait for its second to
            // pass; only the leaving can put it on disk in time.
            Save(2);
            leave(run);
            _ = new TestApp(files);
            Assert.Equal(2, TestData.Cache.num);
        }
    }

    /// <summary>
    /// A record and its counter, or two records changed together, as a price and what it buys, written by a flush that the
    /// power cuts.
    /// </summary>
    [Theory, InlineData(1), InlineData(2)]
    public void APowerCutAtAnyMomentOfAFlushKeepsAllOfItOrNoneOfIt(int records)
    {
        // The second number is the campaign level, which reaches 2 only when the campaign is saved
        // too: (2, 1) for one record, (2, 2) for two.
        var after = (2, records);
        // Each round cuts the flush one operation later, on a new disk, until a flush ends before
        // its cut.
        for (var n = 1; ; n++)
        {
            var disk = new PowerCutStore();
            var run = new TestApp(disk);
            Save(1);
            CampaignData.Replace(new() { currentLevel = 1 });
            run.Restart();
            // This also loads both records before the operations are counted, so no first read
            // comes between the count and the flush.
            Assert.Equal((1, 1), (TestData.Cache.num, CampaignData.Cache.currentLevel));

            disk.CutAt = disk.Operations + n;
            TestData.Cache.num = 2;
            TestData.Cache.Save();
            if (records == 2)
            {
                CampaignData.Replace(new() { currentLevel = 2 });
            }

            var flushed = Saves.Current.Flush();
            Assert.NotEqual(flushed, disk.WasCut);

            // A disk may have kept any number of the changes not yet flushed to it, from none to
            // all, so a run is started on each such remainder.
            for (var kept = 0; kept <= disk.UnkeptChanges; kept++)
            {
                var left = disk.Disk(kept);
                var next = new TestApp(left);
                var state = (TestData.Cache.num, CampaignData.Cache.currentLevel);
                Assert.True(state == (1, 1) || state == after, $"{state} after a cut at {n} that kept {kept} changes");
                Assert.DoesNotContain(next.Logs, entry => entry.Level != LogLevel.Info);
                Assert.Equal(0, left.Length(Saves.JournalName));

                // A remainder must also take a new save: a file and a counter left out of step
                // would get this record rejected at the next start.
                TestData.Cache.num = 3;
                TestData.Cache.Save();
                next.Restart();
                Assert.Equal((3, state.Item2), (TestData.Cache.num, CampaignData.Cache.currentLevel));
            }

            if (flushed)
            {
                // Guards the loop itself: the first uncut round must be at least 9 for one record
                // and 10 for two, so a flush that skipped steps cannot pass after a few rounds.
                Assert.True(n > 7 + records, "A flush replaces each file and flushes the folder, after a journal for two.");
                return;
            }
        }
    }

    [Theory, InlineData(false), InlineData(true)]
    public void AFailureAtAnyStepOfAFlushLeavesAllOrNoneAndIsTriedAgain(bool forGood)
    {
        for (var n = 1; ; n++)
        {
            var disk = new MemoryFileStore();
            var run = new TestApp(disk);
            Save(1);
            CampaignData.Replace(new() { currentLevel = 1 });
            run.Restart();

            var failing = new FailingFileStore(disk);
            run = new TestApp(failing);
            // Loads both records before the failure is set, so that step n is counted from the
            // flush and not from a first read.
            _ = (TestData.Cache, CampaignData.Cache);
            failing.FailAt(n, forGood);
            Save(2);
            CampaignData.Replace(new() { currentLevel = 2 });
            run.Frame();
            // The run goes on with (2, 2) whether or not the disk took it, since Load gives back
            // what was saved in memory.
            Assert.Equal((2, 2), (TestData.Load().num, CampaignData.Load().currentLevel));

            // Looks at the disk as the next start would, while the failing run is still alive.
            // MakeCurrent below hands control back to that run.
            _ = new TestApp(disk);
            var state = (TestData.Cache.num, CampaignData.Cache.currentLevel);
            Assert.True(state is (1, 1) or (2, 2), $"{state} after a failure at {n}");

            // The failing run keeps trying, once a second, and says so once.
            run.App.MakeCurrent();
            Save(3);
            // Two and a half seconds leave time for more than one further try, yet a single error
            // may be logged for all of them.
            run.Wait(2.5);
            Assert.Equal(failing.HasFailed ? 1 : 0, run.Logs.Count(entry => entry.Level == LogLevel.Error));
            Assert.Equal(failing.HasFailed && forGood, Saves.Current.IsFailing);
            run.App.Quit();
            _ = new TestApp(disk);
            // A journal that was written whole before the disk failed for good is finished by the next start.
            var last = (TestData.Cache.num, CampaignData.Cache.currentLevel);
            // The campaign is not saved again after the failure, so its 2 shows that a later try
            // also writes what the failed flush had left.
            Assert.True(last == (3, 2) || (failing.HasFailed && forGood && last == state), $"{last} after a failure at {n}");
            // The run ended without reaching step n, so each step before it has had its failure
            // and the loop is done.
            if (!failing.HasFailed)
            {
                return;
            }
        }
    }

    [Fact]
    public void ANoticeStandsWhileSavesFailAndGoesWhenOneSucceeds()
    {
        var run = Restart();
        var failing = new FailingFileStore(files);
        run = new TestApp(failing);
        List<bool> notices = [];
        _ = TestData.Cache;
        // The four saves below are tried over four seconds and fail, yet the listener hears true
        // once: it is told of a change of state, not of each try.
        Saves.Current.FailingChanged += notices.Add;
        failing.FailAt(1, forGood: true);
        for (var value = 1; value <= 4; value++)
        {
            Save(value);
            run.Wait(1);
        }

        Assert.Equal([true], notices);
        Assert.Single(run.Logs, entry => entry.Level == LogLevel.Error);

        // What was saved meanwhile is written by the next flush that the disk lets through.
        failing.Fails = (_, _) => false;
        run.Wait(1);
        Assert.Equal([true, false], notices);
        _ = new TestApp(files);
        Assert.Equal(4, TestData.Cache.num);
    }

    [Theory]
    [InlineData("lost")]
    [InlineData("emptied")]
    public void ALostDeviceIdIsTakenBackFromTheRecords(string how)
    {
        files.Write(DeviceId.FileName, "0123456789abcdef"u8);
        Restart();
        Flushed(4);
        CampaignData.Replace(new() { currentLevel = 6 });
        Restart();
        if (how == "lost")
        {
            files.Delete(DeviceId.FileName);
        }
        else
        {
            files.Write(DeviceId.FileName, "\n"u8);
        }

        var run = Restart();
        Assert.Equal((4, 6), (TestData.Cache.num, CampaignData.Cache.currentLevel));
        Assert.DoesNotContain(run.Logs, entry => entry.Exception is not null);
        // The records hold only ten characters of the id, so the shortened id is what comes back.
        // The quiet start below shows that it still fits them.
        Assert.Equal("0123456789", Encoding.UTF8.GetString(files.Read(DeviceId.FileName)!));
        Assert.Equal(4, Restart().Logs.Count == 0 ? TestData.Cache.num : -1);
    }

    [Fact]
    public void RecordsThatDisagreeOnTheirDeviceGiveBackNoId()
    {
        files.Write(DeviceId.FileName, "here"u8);
        Restart();
        Flushed(4);
        files.Write(DeviceId.FileName, "there"u8);
        Restart();
        CampaignData.Replace(new() { currentLevel = 6 });
        Restart();
        files.Delete(DeviceId.FileName);

        // One record was written as "here" and the other as "there", so neither id can be
        // preferred: both records are rejected and a new id is made.
        var run = Restart();
        Assert.Equal((0, 0), (TestData.Cache.num, CampaignData.Cache.currentLevel));
        Assert.Equal(2, run.Logs.Count(entry => entry.Exception is DataException));
        Assert.DoesNotContain(Encoding.UTF8.GetString(files.Read(DeviceId.FileName)!), new[] { "here", "there" });
    }

    [Theory]
    [InlineData("older copy", "Save file is corrupted: Sequence correct=2, current=1")]
    [InlineData("no counter", "Save file is corrupted: Sequence correct=0, current=2")]
    [InlineData("other device", "Save file is corrupted: DUID correct=therexxxxx, current=herexxxxxx")]
    public void ARejectedFileIsReportedAndKeptAside(string fault, string report)
    {
        files.Write(DeviceId.FileName, "here"u8);
        Restart();
        Flushed(1);
        // This copy carries counter 1, while the next flush moves the list of counters to 2. Put
        // back later, it is a valid file that is merely too old.
        var older = files.Read(Record);
        Flushed(2);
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

        // Two saves follow the rejection, but only one copy may be set aside, and it must hold the
        // rejected bytes and not the new ones.
        Save(3, 4);
        Saves.Current.Flush();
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
        Saves.Current.Flush();
        NewUserData.Cache.Save();
        Saves.Current.Flush();
        // Whole records are compared as JSON, so a load that mixes saved values with defaults
        // matches neither text and fails.
        var (saved, defaults) = (JsonWrapper.ToJson(NewUserData.Cache), JsonWrapper.ToJson(new NewUserData()));
        var victim = damageCounters ? "sequence" : Profile;
        foreach (var damaged in Damage(files.Read(victim)!))
        {
            var disk = new MemoryFileStore();
            // Each damaged version gets its own disk with the other files intact, so one round
            // cannot affect the next.
            files.Names.ToList().ForEach(name => disk.Write(name, name == victim ? damaged : files.Read(name)));
            var run = new TestApp(disk);
            var loaded = JsonWrapper.ToJson(NewUserData.Cache);
            Assert.Contains(loaded, new[] { saved, defaults });

            NewUserData.Cache.gemNum = 5;
            NewUserData.Cache.Save();
            Saves.Current.Flush();
            // An empty record file counts as no record, with nothing to report or keep. Damaged
            // counters leave the profile itself whole, but it no longer matches them, so its
            // undamaged bytes are what is set aside.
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
        // The first number is taken already, and this earlier copy has to come through unchanged.
        files.Write(Record + ".rejected-1", "earlier"u8);
        var failing = new FailingFileStore(files) { Fails = (_, name) => name == Record };
        _ = new TestApp(failing);
        Assert.Equal(0, TestData.Cache.num);

        failing.Fails = (_, _) => false;
        Flushed(2);

        Assert.Equal("earlier"u8.ToArray(), files.Read(Record + ".rejected-1"));
        Assert.Equal(original, files.Read(Record + ".rejected-2"));
    }

    /// <summary>
    /// The number is 0 where a setting changes the cipher, as the record can then no longer be
    /// read, and 1 where the settings leave the cipher as it was when the record was written.
    /// </summary>
    [Theory]
    [InlineData("""{"save_key_multiplier":3}""", 0)]
    [InlineData("""{"save_vector":"000102030405060708090a0b0c0d0e0f"}""", 0)]
    [InlineData("""{"save_vector_multiplier":91, "ads_test_mode":true}""", 1)]
    public void TheCipherFollowsItsSettings(string settings, int loaded)
    {
        Restart();
        Flushed(1);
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

        // The settings file was written after the names were taken, so it is left out of the
        // comparison.
        Assert.Equal(saves.Keys.Order(), files.Names.Where(name => name != Settings.FileName).Order());
        Assert.All(saves, saved => Assert.Equal(saved.Value, files.Read(saved.Key)));
        // The settings have to go before the restart, which they would stop as well.
        files.Delete(Settings.FileName);
        Restart();
        Assert.Equal(1, TestData.Cache.num);
    }

    [Fact]
    public void JsonChangesOnlyTheFieldsItNames()
    {
        var record = new CampaignData { currentLevel = 4 };
        // The unknown object is skipped together with the currentLevel inside it, so 4 stays, and
        // the null leaves an empty collection in place instead of removing it.
        JsonWrapper.FromJsonOverwrite("""{"gone":{"currentLevel":9},"campaignTeamUp":null,"currentBossLevel":2}""", record);
        Assert.Equal((4, 2, 0), (record.currentLevel, record.currentBossLevel, record.campaignTeamUp.Count));

        // The 5 comes before the bad value and still does not reach the record: a text that fails
        // partway changes nothing.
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
        // The zones are 16 hours apart, so a packed local hour would be off by that much. The
        // exact five minutes also need the clocks of both runs to stand at the same moment.
        Assert.Equal(TimeSpan.FromMinutes(5), PackedTime.Unpack(packed) - Clock.Now);
        Assert.Null(PackedTime.Unpack("soon"));
    }

    /// <summary>Cuts from nothing upward, on and off the cipher's block ends, and a flipped bit in every block.</summary>
    private static IEnumerable<byte[]> Damage(byte[] file)
    {
        for (var i = 0; i < file.Length; i += 8)
        {
            // At 0 this gives an empty file; the uncut file is never among the results.
            yield return file[..i];
            var flipped = file.ToArray();
            // With each step of 8 the byte moves one place further within its eight, and the bit
            // runs from 0 to 6: at 16 it is bit 2 of byte 18. The length must be a multiple of 8,
            // or the last index could lie past the end.
            flipped[i + i / 8 % 8] ^= (byte)(1 << (i % 7));
            yield return flipped;
        }
    }

    /// <summary>
    /// Works on the current run. Several values make several saves with no frame or flush between
    /// them.
    /// </summary>
    private static void Save(params int[] values)
    {
        foreach (var value in values)
        {
            TestData.Cache.num = value;
            TestData.Cache.Save();
        }
    }

    /// <summary>Saves a value and writes it at once.</summary>
    private static void Flushed(int value)
    {
        Save(value);
        Assert.True(Saves.Current.Flush());
    }

    /// <summary>Quits the last run that this started, which writes its saves, and starts another.</summary>
    private TestApp Restart() => last = last is null ? new(files) : last.Restart();

    /// <summary>
    /// The decoded text can end in zero characters, which have to go before it is compared with the
    /// plain JSON.
    /// </summary>
    private string Text(string name) => DudEvi.GiaiMa(files.Read(name)!).TrimEnd('\0');
}
