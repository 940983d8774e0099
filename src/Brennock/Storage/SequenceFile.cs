using System.Globalization;

namespace Brennock;

/// <summary>The counter file: how often each record has been written on this device.</summary>
internal sealed class SequenceFile
{
    public const string Name = "sequence";

    private readonly OrderedDictionary<string, long> seqDic = [];

    /// <summary>How many of the counters, from the first, the file on disk is known to list.</summary>
    private int countOnDisk;

    /// <summary>Whether a record file was found ahead of its counter, which the file has yet to follow.</summary>
    private bool isBehind;

    public SequenceFile() => LoadSequence();

    public static SequenceFile Current => PerRun<SequenceFile>.Value;

    public long this[string key] => seqDic.GetValueOrDefault(key);

    /// <summary>The keys of the records that the file lists.</summary>
    public IEnumerable<string> Keys => seqDic.Keys;

    /// <summary>Whether the file must be written although no record was saved: it was unreadable, or fell behind.</summary>
    public bool IsChanged => isBehind || MustSetAside;

    public bool MustSetAside { get; set; }

    /// <summary>
    /// The counter of the record's next write. Until the file lists the record, every write counts as its first: only
    /// that one is accepted without a counter.
    /// </summary>
    public long Next(string key) => seqDic.TryGetValue(key, out var seq, out var index) && index < countOnDisk ? seq + 1 : 1;

    /// <summary>Raises a counter to what its record file says. The file follows at the next flush.</summary>
    public void CatchUp(string key, long seq)
    {
        if (seq > this[key])
        {
            // The record's file is there with its counter, which is as good as the counter file listing it.
            var isListed = countOnDisk == seqDic.Count;
            seqDic[key] = seq;
            countOnDisk = isListed ? seqDic.Count : countOnDisk;
            isBehind = true;
        }
    }

    /// <summary>The file's text as it will stand once records have been written with the given counters.</summary>
    public void WriteText(Span<(string Key, long Seq)> written, ByteBuffer text)
    {
        foreach (var (key, stored) in seqDic)
        {
            Pair(text, key, SeqOf(written, key) ?? stored);
        }

        foreach (var (key, seq) in written)
        {
            if (!seqDic.ContainsKey(key))
            {
                Pair(text, key, seq);
            }
        }
    }

    /// <summary>Takes the counters of a flush that reached the disk.</summary>
    public void Written(Span<(string Key, long Seq)> written)
    {
        foreach (var (key, seq) in written)
        {
            seqDic[key] = seq;
        }

        countOnDisk = seqDic.Count;
        (isBehind, MustSetAside) = (false, false);
    }

    private static long? SeqOf(Span<(string Key, long Seq)> written, string key)
    {
        foreach (var pair in written)
        {
            if (pair.Key == key)
            {
                return pair.Seq;
            }
        }

        return null;
    }

    private static void Pair(ByteBuffer text, string key, long seq)
    {
        text.Text(key);
        text.Byte((byte)';');
        text.Number(seq);
        text.Byte((byte)';');
    }

    private void LoadSequence()
    {
        try
        {
            if (Saves.Current.Read(Name) is { Length: > 0 } bytes)
            {
                // The padding after the last separator makes an odd item, which is left out.
                var items = DudEvi.GiaiMa(bytes).Split(';', StringSplitOptions.RemoveEmptyEntries);
                for (var i = 0; i + 1 < items.Length; i += 2)
                {
                    seqDic[items[i]] = long.Parse(items[i + 1], CultureInfo.InvariantCulture);
                }
            }
        }
        catch (Exception exception) when (exception.IsFileFailure() || LocalData.IsDamage(exception))
        {
            MustSetAside = true;
            Log.Exception(new DataException($"The write counters are unreadable: {exception.Message}", exception));
        }

        countOnDisk = seqDic.Count;
    }
}
