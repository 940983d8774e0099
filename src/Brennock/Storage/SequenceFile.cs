using System.Globalization;

namespace Brennock;

/// <summary>The counter file: how often each record has been written on this device.</summary>
internal sealed class SequenceFile
{
    private const string Name = "sequence";

    private readonly OrderedDictionary<string, long> seqDic = [];

    /// <summary>How many of the counters, from the first, the file on disk is known to list.</summary>
    private int countOnDisk;

    private bool mustSetAside;

    public SequenceFile() => LoadSequence();

    public static SequenceFile Current => PerRun<SequenceFile>.Value;

    public long this[string key] => seqDic.GetValueOrDefault(key);

    /// <summary>
    /// The counter of the record's next save. Until the file lists the record, every save counts as its first: only that
    /// one is accepted without a counter.
    /// </summary>
    public long Next(string key) => seqDic.TryGetValue(key, out var seq, out var index) && index < countOnDisk ? seq + 1 : 1;

    public void IncAndSaveSequence(string key) => CatchUp(key, Next(key));

    /// <summary>Raises a counter to what its record file says.</summary>
    public void CatchUp(string key, long seq)
    {
        if (seq > this[key] || countOnDisk < seqDic.Count)
        {
            seqDic[key] = seq;
            Save();
        }
    }

    private void Save()
    {
        try
        {
            if (mustSetAside)
            {
                LocalData.SetAside(Name);
                mustSetAside = false;
            }

            App.Current.Files.Replace(Name, DudEvi.MaHoa(string.Concat(seqDic.Select(pair => $"{pair.Key};{pair.Value};"))));
            countOnDisk = seqDic.Count;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Log.Error($"Could not save the write counters: {exception.Message}");
        }
    }

    private void LoadSequence()
    {
        try
        {
            if (App.Current.Files.ReadWithRetries(Name) is { Length: > 0 } bytes)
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
            mustSetAside = true;
            Log.Exception(new DataException($"The write counters are unreadable: {exception.Message}", exception));
        }

        countOnDisk = seqDic.Count;
    }
}
