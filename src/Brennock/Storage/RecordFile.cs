using System.Text;

namespace Brennock;

/// <summary>The file of one record type during one run.</summary>
internal sealed class RecordFile<T> where T : class, new()
{
    private readonly string key = LocalData.GetKey<T>();

    /// <summary>
    /// The record as last read or saved. It is kept deciphered, since the profile is loaded many times a second.
    /// </summary>
    private byte[]? json;

    private bool wasExamined;
    private bool mustSetAside;

    /// <summary>Whether the last save reached the disk.</summary>
    public bool WasWritten { get; private set; }

    private string Name => LocalData.GetPath(key);

    /// <summary>The record's JSON; null when its file is missing, empty, unreadable or rejected.</summary>
    public byte[]? Read() => json ??= Examine();

    public void Write(byte[] newJson)
    {
        if (!wasExamined)
        {
            Examine();
        }

        // Whatever the disk does next, this run goes on with the new state.
        (json, WasWritten) = (newJson, false);
        try
        {
            if (mustSetAside)
            {
                LocalData.SetAside(Name);
                mustSetAside = false;
            }

            App.Current.Files.Replace(Name, DudEvi.MaHoa(DataChecker.GetFinalString(key, Encoding.UTF8.GetString(json))));
            SequenceFile.Current.IncAndSaveSequence(key);
            WasWritten = true;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Log.Error($"Could not save {typeof(T).Name}: {exception.Message}");
        }
    }

    private byte[]? Examine()
    {
        wasExamined = true;
        mustSetAside = true;
        try
        {
            var bytes = App.Current.Files.ReadWithRetries(Name);
            var accepted = bytes is { Length: > 0 } ? Accept(bytes) : null;
            mustSetAside = accepted is null && bytes is { Length: > 0 };
            return accepted;
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Log.Error($"Could not read {typeof(T).Name}: {exception.Message}");
        }
        catch (Exception exception) when (LocalData.IsDamage(exception))
        {
            Log.Exception(new DataException($"Save file of {typeof(T).Name} is unreadable: {exception.Message}", exception));
        }

        return null;
    }

    private byte[]? Accept(byte[] bytes)
    {
        var file = new DataChecker(key, DudEvi.GiaiMa(bytes));
        if (file.SequenceNotOk() || file.DUIDNotOk())
        {
            return null;
        }

        var record = JsonWrapper.FromJsonOverwrite<T>(file.Json, null);
        SequenceFile.Current.CatchUp(key, file.Seq);

        // Written anew, so that a load also restores the fields that an older build's file lacks.
        return JsonWrapper.ToUtf8(record);
    }
}
