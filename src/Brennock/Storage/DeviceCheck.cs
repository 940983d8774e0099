namespace Brennock;

/// <summary>
/// The device id that this run's records must carry. When the id's file was lost or emptied, a new id was made; were it
/// kept, every record would be refused as another device's. So when the records on disk all carry one id, that one is
/// written back instead, and only then are they tested.
/// </summary>
internal sealed class DeviceCheck
{
    private string? id;

    /// <summary>The id; throws when the data folder fails.</summary>
    public string Id => id ??= Find();

    private static string Find()
    {
        var id = DeviceId.Require();
        if (DeviceId.IsNew && CarriedByRecords() is { } carried && carried != DataChecker.Stored(id))
        {
            DeviceId.Adopt(carried);
            Log.Warning($"The device id was lost, and was taken back from the saved records.");
            id = carried;
        }

        return DataChecker.Stored(id);
    }

    /// <summary>The one id that every readable record listed in the counter file carries; null when they differ.</summary>
    private static string? CarriedByRecords()
    {
        HashSet<string> ids = [];
        foreach (var key in SequenceFile.Current.Keys)
        {
            try
            {
                if (Saves.Current.Read(LocalData.GetPath(key)) is { Length: > 0 } bytes
                    && DudEvi.GiaiMa(bytes) is { Length: >= DataChecker.SEQ_LENGTH + DataChecker.DUID_LENGTH } text)
                {
                    ids.Add(text.Substring(DataChecker.SEQ_LENGTH, DataChecker.DUID_LENGTH));
                }
            }
            catch (Exception exception) when (exception.IsFileFailure() || LocalData.IsDamage(exception))
            {
                // A record that cannot be read says nothing of the device; its own load reports it.
            }
        }

        return ids.Count == 1 ? ids.Single() : null;
    }
}
