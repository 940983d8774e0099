/*
 * Checks that the store on the disk keeps to its own folder, never hangs on what it finds there,
 * and that a profile it cannot use does not stop the game. Every test has a temporary root with
 * the store's folder in it and, beside that, a victim file which no write may reach. Plant puts a
 * link, pipe or folder where a file is expected. Store calls that could block go through Within,
 * which limits the wait, and Failure turns what they throw into a value to check.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Underleaf.Records;

namespace Underleaf.Tests;

/// <summary>The data folder on the disk, with things in it that a player did not put there on purpose.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class DiskFileStoreTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private static readonly string Profile = LocalData.GetPath(LocalData.GetKey<NewUserData>());

    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory();
    private readonly string folder;
    private readonly string victim;
    private readonly DiskFileStore files;

    public DiskFileStoreTests()
    {
        folder = root.CreateSubdirectory("data").FullName;
        victim = Path.Join(root.FullName, "elsewhere.txt");
        File.WriteAllText(victim, "a file of the player's");
        files = new DiskFileStore(folder);
    }

    /// <summary>
    /// Each kind needs a case in Plant, where a name without one becomes a pipe.
    /// </summary>
    public static TheoryData<string> Hostile => ["link", "dangling link", "link to a device", "pipe", "folder"];


    [Theory, MemberData(nameof(Hostile))]
    public void WhatANameLeadsToIsNeitherReadNorWrittenNorWaitedOn(string kind)
    {
        const string Name = "D0123456789ABCDE.new";
        Plant(Name, kind);

        // A read that hangs fails the test too, since Failure lets the timeout through.
        Assert.True(Failure(() => files.Read(Name))?.IsFileFailure());
        Assert.True(Failure(() => files.Append(Name, "{}\n"u8))?.IsFileFailure());
        // A write is expected to replace a link or a pipe with a plain file; a folder is left out
        // of this half.
        if (kind != "folder")
        {
            Within(() => files.Write(Name, "new"u8));
            Assert.Equal("new"u8.ToArray(), files.Read(Name));
        }

        Assert.Equal("a file of the player's", File.ReadAllText(victim));
        // Writing through the dangling link would have created this file outside the folder.
        Assert.False(File.Exists(Path.Join(root.FullName, "missing.txt")));
    }

    [Fact]
    public void AFileWithASecondNameInTheFolderIsReplacedAndNotWrittenThrough()
    {
        // Without -s, ln makes a hard link: both names are the same file, and nothing marks either
        // as a link. Only replacing the name, not writing into the file, leaves the victim as it
        // was.
        using (var link = Process.Start("ln", [victim, Path.Join(folder, "sequence.new")]))
        {
            link.WaitForExit();
        }

        files.Write("sequence.new", "new"u8);

        Assert.Equal("a file of the player's", File.ReadAllText(victim));
        Assert.Equal("new"u8.ToArray(), files.Read("sequence.new"));
    }

    /// <summary>
    /// The limit itself is still allowed; one byte more is refused with an IOException.
    /// </summary>
    [Theory]
    [InlineData(PlainFile.MaxBytes, true)]
    [InlineData(PlainFile.MaxBytes + 1, false)]
    public void AFileLargerThanAnyOfTheGameIsNotRead(int size, bool read)
    {
        File.WriteAllBytes(Path.Join(folder, "settings.json"), new byte[size]);

        Assert.Equal(!read, Failure(() => files.Read("settings.json")) is IOException);
    }

    [Fact]
    public void OnlyTheirOwnerCanReadTheFilesThatTheGameMakes()
    {
        files.Write("device-id", "abc"u8);
        files.Append("analytics.jsonl", "{}\n"u8);
        // The first append creates the file and the second adds to it, so the mode is checked
        // after both.
        files.Append("analytics.jsonl", "{}\n"u8);

        Assert.Equal("{}\n{}\n"u8.ToArray(), files.Read("analytics.jsonl"));
        foreach (var name in new[] { "device-id", "analytics.jsonl" })
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Join(folder, name)));
        }
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("too large")]
    [InlineData("link to a device")]
    public void AProfileThatCannotBeUsedGivesTheDefaultsAndIsKeptAside(string kind)
    {
        var path = Path.Join(folder, Profile);
        long size = 0;
        Within(() =>
        {
            var first = new TestApp(files);
            NewUserData.Cache.gemNum = 777;
            // A name of twice the limit makes the saved profile itself too large, so that case
            // needs nothing planted.
            NewUserData.Cache.name = kind == "too large" ? new string('a', 2 * PlainFile.MaxBytes) : "Mira";
            NewUserData.Cache.Save();
            first.App.Quit();
            size = new FileInfo(path).Length;
            if (kind != "too large")
            {
                File.Delete(path);
                Plant(Profile, kind);
            }

            // The second run meets the unusable profile: it must start with the defaults and log a
            // line that names the class.
            var run = new TestApp(files);
            Assert.Equal(new NewUserData().gemNum, NewUserData.Cache.gemNum);
            Assert.Contains(run.Logs, entry => entry.Message.Contains(nameof(NewUserData)));
            NewUserData.Cache.gemNum = 5;
            NewUserData.Cache.Save();

            // Saving has to work again after the refusal, so the 5 must survive a restart.
            run.Restart();
            Assert.Equal(5, NewUserData.Cache.gemNum);
        });

        if (kind == "too large")
        {
            Assert.Equal(size, new FileInfo(path + ".rejected-1").Length);
        }
    }

    public void Dispose() => root.Delete(recursive: true);

    /// <summary>Runs an action on a thread of its own, and fails the test if that is held up.</summary>
    private static void Within(Action action)
    {
        var run = Task.Run(action);
        // WaitAny returns -1 when the time is up and does not throw when the task fails. A call
        // that is stuck cannot be stopped, so its thread is left behind while the test fails.
        if (Task.WaitAny([run], Patience) < 0)
        {
            throw new TimeoutException("The data folder held the game up.");
        }

        // Rethrows the action's own exception, not wrapped in an AggregateException, so that
        // callers can check its type.
        run.GetAwaiter().GetResult();
    }

    /// <summary>What the action throws, on a thread of its own; null when it throws nothing.</summary>
    private static Exception? Failure(Action action)
    {
        // A timeout is not caught here: it means the call hung, which must fail the test and not
        // count as a refusal.
        try
        {
            Within(action);
            return null;
        }
        catch (Exception exception) when (exception is not TimeoutException)
        {
            return exception;
        }
    }

    /// <summary>
    /// Takes lambdas that return a value, such as a Read, and drops the value.
    /// </summary>
    private static Exception? Failure<T>(Func<T> read) => Failure(() => { _ = read(); });

    private void Plant(string name, string kind)
    {
        var path = Path.Join(folder, name);
        switch (kind)
        {
            case "link": File.CreateSymbolicLink(path, victim); break;
            case "dangling link": File.CreateSymbolicLink(path, Path.Join(root.FullName, "missing.txt")); break;
            // This device never comes to an end, so reading it whole would never finish.
            case "link to a device": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "folder": Directory.CreateDirectory(path); break;
            default:
                // Opening a pipe that has nobody at its other end normally blocks, which is what
                // the time limit is there to catch.
                using (var pipe = Process.Start("mkfifo", [path]))
                {
                    pipe.WaitForExit();
                }

                break;
        }
    }
}
