namespace Brennock;

/// <summary>A manager of which one is live at a time. A second one destroys itself when it is created.</summary>
public abstract class Singleton<T> : Node where T : Singleton<T>
{
    /// <summary>The live one, for callers that know it to be in the scene.</summary>
    public static T I => Live ?? throw new InvalidOperationException($"No {typeof(T).Name} is in the scene.");

    /// <summary>The live one, or none.</summary>
    public static T? Live
    {
        get
        {
            var slot = PerRun<Slot>.Value;
            if (!slot.Instance.Exists())
            {
                var scenes = App.Current.Scenes;
                slot.Instance = scenes.Root.Find<T>() ?? scenes.Persistent.Find<T>();
            }

            return slot.Instance.Exists() ? slot.Instance : null;
        }
    }

    protected static T? Stored => PerRun<Slot>.Value.Instance;

    protected override void OnCreate()
    {
        if (Stored.Exists() && Stored != this)
        {
            DestroyNow();
        }
        else
        {
            PerRun<Slot>.Value.Instance = (T)this;
        }
    }

    /// <summary>Forgets the live one as it goes: kept, it would keep its whole scene alive, as it still knows its parents.</summary>
    protected override void OnDestroy()
    {
        if (Stored == this)
        {
            PerRun<Slot>.Value.Instance = null;
        }
    }

    private sealed class Slot
    {
        public T? Instance { get; set; }
    }
}
