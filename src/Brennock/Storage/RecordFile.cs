namespace Brennock;

/// <summary>A record's file as a flush sees it.</summary>
internal interface IRecordFile
{
    string Key { get; }

    /// <summary>The file's name in the data folder.</summary>
    string Name { get; }

    /// <summary>Whether the file on disk is one that was not accepted, to be kept aside before it is overwritten.</summary>
    bool MustSetAside { get; set; }

    /// <summary>Appends the JSON of the record as last saved.</summary>
    void WriteJson(ByteBuffer json);
}

/// <summary>The file of one record type during one run, and the record as last saved, which the file follows.</summary>
internal sealed class RecordFile<T> : IRecordFile where T : class, new()
{
    /// <summary>The record as last read or saved: a copy of its own, which no caller holds.</summary>
    private T? saved;

    private System.Text.Json.Utf8JsonWriter? writer;
    private string? name;

    public string Key { get; } = LocalData.GetKey<T>();

    public bool MustSetAside { get; set; }

    public string Name => name ??= LocalData.GetPath(Key);

    /// <summary>
    /// The record as last saved, or as its file holds it; the defaults when the file is missing, empty, unreadable or
    /// rejected. The file is read once a run.
    /// </summary>
    public T Read() => saved ??= Examine() ?? new T();

    /// <summary>Keeps the record's values as saved at once. The file follows at the next flush.</summary>
    public void Write(T record)
    {
        RecordCopy<T>.Onto(record, Read());
        Saves.Current.Changed(this);
    }

    public void WriteJson(ByteBuffer json)
    {
        writer ??= new(json);
        writer.Reset(json);
        JsonWrapper.Write(writer, Read());
        writer.Flush();
    }

    private T? Examine()
    {
        // The counters are read with the first record, so that a flush never has to read them from a failing disk.
        _ = SequenceFile.Current;
        try
        {
            var bytes = Saves.Current.Read(Name);
            var accepted = bytes is { Length: > 0 } ? Accept(bytes) : null;
            MustSetAside = accepted is null && bytes is { Length: > 0 };
            return accepted;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            MustSetAside = true;
            Log.Error($"Could not read {typeof(T).Name}: {exception.Message}");
        }
        catch (Exception exception) when (LocalData.IsDamage(exception))
        {
            MustSetAside = true;
            Log.Exception(new DataException($"Save file of {typeof(T).Name} is unreadable: {exception.Message}", exception));
        }

        return null;
    }

    private T? Accept(byte[] bytes)
    {
        var file = new DataChecker(Key, DudEvi.GiaiMa(bytes));
        if (file.SequenceNotOk() || file.DUIDNotOk())
        {
            return null;
        }

        var record = JsonWrapper.FromJsonOverwrite<T>(file.Json, null);
        SequenceFile.Current.CatchUp(Key, file.Seq);
        return record;
    }
}
