namespace Brennock;

public interface IGameEventListener<in T>
{
    void OnEventInvoke(T item);
}

/// <summary>A channel that carries one kind of value between the nodes that share it. The latest listener hears first.</summary>
public abstract class BaseGameEventSO<T>
{
    private readonly List<IGameEventListener<T>> eventListeners = [];

    public void RegisterListener(IGameEventListener<T> listener)
    {
        if (!eventListeners.Contains(listener))
        {
            eventListeners.Add(listener);
        }
    }

    public void UnregisterListener(IGameEventListener<T> listener) => eventListeners.Remove(listener);

    public void Raise(T item)
    {
        // A response may switch off any number of listeners: none of those is called, and none of the rest twice.
        var listeners = eventListeners.ToArray();
        using (UnsavedChanges.Keep())
        {
            for (var i = listeners.Length - 1; i >= 0; i--)
            {
                if (eventListeners.Contains(listeners[i]))
                {
                    listeners[i].OnEventInvoke(item);
                }
            }
        }
    }
}

/// <summary>The value of a channel that carries none.</summary>
public readonly record struct VoidData;

public sealed class VoidEvent : BaseGameEventSO<VoidData>
{
    public void Raise() => Raise(default);
}

public sealed class BoolEvent : BaseGameEventSO<bool>;

public sealed class IntEvent : BaseGameEventSO<int>;

public sealed class StringEvent : BaseGameEventSO<string>;
