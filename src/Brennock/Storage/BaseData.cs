namespace Brennock;

public interface ISaveable
{
    void Save();
}

/// <summary>
/// A saved record. Its public fields are the keys of its file, in their order, and their initial values are its defaults.
/// Take it from <see cref="Cache"/> or <see cref="Load"/>, change it, and call <see cref="Save"/>: nothing saves by itself.
/// A save is kept in memory at once, and its file follows within a second (see <see cref="Saves"/>).
/// Loading and deleting change the run's one record in place, so a reference to it never goes stale; a reference to a
/// list or an array inside it does.
/// </summary>
public abstract class BaseData<T> : ISaveable where T : BaseData<T>, new()
{
    /// <summary>The record as it stands, with its unsaved changes.</summary>
    public static T Cache => PerRun<Held>.Value.Record ?? Load();

    /// <summary>
    /// The record as last saved. This discards unsaved changes, except inside <see cref="UnsavedChanges.Keep"/>.
    /// </summary>
    public static T Load()
    {
        var held = PerRun<Held>.Value;
        return held.Record is not null && UnsavedChanges.AreKept ? held.Record : held.Record = LocalData.Load(held.Record);
    }

    /// <summary>Puts the defaults back and saves them.</summary>
    public static T Delete() => Replace(new T());

    /// <summary>Gives the record all the values of another and saves it.</summary>
    public static T Replace(T values)
    {
        var record = JsonWrapper.FromJsonOverwrite(JsonWrapper.ToUtf8(values), Cache);
        record.Save();
        return record;
    }

    /// <summary>
    /// Makes this the run's record and keeps its values as saved. Its file follows at the next flush; while flushes fail,
    /// that is logged, the saved values live on in memory and the run goes on.
    /// </summary>
    public virtual void Save()
    {
        PerRun<Held>.Value.Record = (T)this;
        LocalData.Save((T)this);
    }

    private sealed class Held
    {
        public T? Record { get; set; }
    }
}
