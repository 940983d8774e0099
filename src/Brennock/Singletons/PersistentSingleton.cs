namespace Brennock;

public interface ICanInit
{
    void Init();
}

/// <summary>A singleton that survives scene loads and is initialised once, at its creation or its first use.</summary>
public abstract class PersistentSingleton<T> : Singleton<T> where T : PersistentSingleton<T>, ICanInit
{
    private bool initialized;

    public static new T I => Singleton<T>.I.CheckAndInit();

    /// <summary>The stored one, without searching or initialising.</summary>
    public static T? IRaw => Stored.Exists() ? Stored : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsDestroyed)
        {
            KeepAcrossScenes();
            CheckAndInit();
        }
    }

    private T CheckAndInit()
    {
        if (!initialized)
        {
            initialized = true;
            ((T)this).Init();
        }

        return (T)this;
    }
}
