namespace Brennock;

/// <summary>A plain object of which a run has one, made on first use.</summary>
public abstract class SingletonObject<T> where T : SingletonObject<T>, new()
{
    private bool wasCreated;

    public static T Instance
    {
        get
        {
            var instance = PerRun<T>.Value;
            if (!instance.wasCreated)
            {
                instance.wasCreated = true;
                instance.OnCreated();
            }

            return instance;
        }
    }

    protected virtual void OnCreated() { }
}
