namespace Brennock;

/// <summary>
/// Takes the saves of a run to the disk. A save is kept in memory at once; at the end of a frame, at most once a second,
/// and at once when the player leaves, quits or loads a scene, one flush writes every record saved since the last one,
/// with the counters, as one transaction: all of them first into the journal, flushed, then each file replaced in one
/// step, the folder flushed, and the journal dropped. So what the player did in one frame reaches the disk whole or not
/// at all, and a crash or a power cut costs at most the last second. A flush of one record, the usual one, needs no
/// journal.
/// </summary>
public sealed class Saves
{
    /// <summary>The file that holds a flush while it is written: the data folder's own, like the records.</summary>
    public const string JournalName = "journal";

    /// <summary>Seconds of real time between flushes.</summary>
    public const double FlushInterval = 1;

    private readonly List<IRecordFile> changed = [];
    private readonly ByteBuffer journal = new();
    private readonly ByteBuffer plain = new();
    private readonly List<(string Name, Range Bytes)> files = [];
    private (string Key, long Seq)[] written = new (string, long)[16];
    private double lastAttempt = double.NegativeInfinity;

    /// <summary>Whether a journal may be on disk that is yet to be finished, or dropped when it is torn.</summary>
    private bool mustFinishJournal = true;

    /// <summary>The files of a whole journal that could not be finished: until it is, they are what the disk holds.</summary>
    private Dictionary<string, byte[]>? unfinished;

    public Saves()
    {
        var app = App.Current;
        app.FrameEnded += FlushWhenDue;
        app.Checkpoint += () => Flush();
        TryFinishJournal();
    }

    /// <summary>The saves of the current run. They begin when a record is first read or saved.</summary>
    public static Saves Current => PerRun<Saves>.Value;

    /// <summary>Whether the last flush failed. Until one succeeds, what is saved lives only in memory.</summary>
    public bool IsFailing { get; private set; }

    /// <summary>Raised when flushes begin to fail, and when one succeeds again.</summary>
    public event Action<bool>? FailingChanged;

    /// <summary>Seconds by the clock that spaces the flushes.</summary>
    private static double DiskTime => App.Current.Host.DiskClock is { } clock
        ? clock.GetTimestamp() / (double)clock.TimestampFrequency
        : Time.Real;

    /// <summary>Whether something was saved that has yet to reach the disk.</summary>
    private bool HasUnflushed => changed.Count > 0 || SequenceFile.Current.IsChanged;

    /// <summary>Writes what was saved since the last flush, unless that was less than a second ago.</summary>
    private void FlushWhenDue()
    {
        if ((changed.Count > 0 || unfinished is not null) && DiskTime - lastAttempt >= FlushInterval)
        {
            Flush();
        }
    }

    /// <summary>Writes what was saved since the last flush, now.</summary>
    /// <returns>Whether it reached the disk; if not, it is kept and tried again.</returns>
    public bool Flush()
    {
        lastAttempt = DiskTime;
        try
        {
            if (mustFinishJournal)
            {
                FinishJournal();
            }

            if (HasUnflushed)
            {
                Write();
            }

            Succeeded();
            return true;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Failed(exception);
            return false;
        }
    }

    /// <summary>A file of the data folder as the last flush left it, whether or not it could be finished.</summary>
    internal byte[]? Read(string name) =>
        unfinished?.GetValueOrDefault(name) ?? App.Current.Files.ReadWithRetries(name);

    internal void Changed(IRecordFile record)
    {
        if (!changed.Contains(record))
        {
            changed.Add(record);
        }
    }

    private void Write()
    {
        var store = App.Current.Files;
        var sequence = SequenceFile.Current;
        if (written.Length < changed.Count)
        {
            written = new (string, long)[changed.Count * 2];
        }

        files.Clear();
        Journal.Begin(journal);
        for (var i = 0; i < changed.Count; i++)
        {
            var record = changed[i];
            written[i] = (record.Key, sequence.Next(record.Key));
            BeginText();
            plain.Number(written[i].Seq, "D15");
            plain.Text(DataChecker.MyDUID);
            record.WriteJson(plain);
            files.Add((record.Name, Journal.Add(journal, record.Name, Enciphered())));
        }

        var counters = written.AsSpan(0, changed.Count);
        BeginText();
        sequence.WriteText(counters, plain);
        files.Add((SequenceFile.Name, Journal.Add(journal, SequenceFile.Name, Enciphered())));
        Journal.End(journal);

        // A file that was not accepted is kept before it is overwritten, once.
        foreach (var record in changed)
        {
            if (record.MustSetAside)
            {
                LocalData.SetAside(record.Name);
                record.MustSetAside = false;
            }
        }

        if (sequence.MustSetAside)
        {
            LocalData.SetAside(SequenceFile.Name);
            sequence.MustSetAside = false;
        }

        if (changed.Count > 1)
        {
            mustFinishJournal = true;
            store.Write(Journal.Name, journal.Written);
            store.Flush(Journal.Name);
            foreach (var (name, bytes) in files)
            {
                store.ReplaceFlushed(name, journal.Written[bytes]);
            }

            store.FlushFolder();
            store.Delete(Journal.Name);
            mustFinishJournal = false;
        }
        else
        {
            // One record needs no journal: written before its counter, it is accepted ahead of it, so a cut between the
            // two loses nothing. The folder is flushed in between, so that the disk cannot keep the second move alone.
            foreach (var (name, bytes) in files)
            {
                store.ReplaceFlushed(name, journal.Written[bytes]);
                store.FlushFolder();
            }
        }

        sequence.Written(counters);
        changed.Clear();
    }

    private void BeginText()
    {
        plain.Clear();
        plain.Bytes(DudEvi.Preamble);
    }

    private Span<byte> Enciphered()
    {
        while (plain.Length % 16 != 0)
        {
            plain.Byte(0);
        }

        DudEvi.Encipher(plain.Written);
        return plain.Written;
    }

    private void TryFinishJournal()
    {
        try
        {
            FinishJournal();
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Failed(exception);
        }
    }

    /// <summary>
    /// Finishes a whole journal, which a flush left when it was cut short, and drops a torn one, whose files were not
    /// touched yet. Until a whole one is finished, its files are read from it.
    /// </summary>
    private void FinishJournal()
    {
        var store = App.Current.Files;
        if (store.ReadWithRetries(Journal.Name) is { } bytes)
        {
            if (Journal.Read(bytes) is { } files)
            {
                unfinished = files.ToDictionary(file => file.Name, file => file.Bytes);
                foreach (var (name, content) in files)
                {
                    store.ReplaceFlushed(name, content);
                }

                store.FlushFolder();
            }

            store.Delete(Journal.Name);
        }

        (unfinished, mustFinishJournal) = (null, false);
    }

    private void Succeeded()
    {
        if (IsFailing)
        {
            IsFailing = false;
            Log.Info("The game is saved again.");
            FailingChanged?.Invoke(false);
        }
    }

    private void Failed(Exception exception)
    {
        if (!IsFailing)
        {
            IsFailing = true;
            Log.Error($"Could not save, and will keep trying: {exception.Message}");
            FailingChanged?.Invoke(true);
        }
    }
}
