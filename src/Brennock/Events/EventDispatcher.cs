namespace Brennock;

/// <summary>
/// The event bus. A post reaches the listeners of that moment at once, in the order in which they registered; one that
/// throws ends the post. Nodes subscribe with <see cref="EventDispatcherExtension.Listen(Node, EventID, Action)"/>.
/// </summary>
public sealed class EventDispatcher : SingletonObject<EventDispatcher>
{
    private readonly Dictionary<EventID, Action<object?>?> listeners = [];

    /// <summary>How many event ids have a listener.</summary>
    public int ListenedEventCount => listeners.Values.Count(callbacks => callbacks is not null);

    public void RegisterListener(EventID eventID, Action<object?>? callback)
    {
        if (eventID != EventID.None)
        {
            listeners[eventID] = listeners.GetValueOrDefault(eventID) + callback;
        }
    }

    /// <summary>Removes the callback's last registration.</summary>
    public void RemoveListener(EventID eventID, Action<object?>? callback) =>
        listeners[eventID] = listeners.GetValueOrDefault(eventID) - callback;

    public void PostEvent(EventID eventID, object? param = null)
    {
        using (UnsavedChanges.Keep())
        {
            listeners.GetValueOrDefault(eventID)?.Invoke(param);
        }
    }

    public void ClearAllListener() => listeners.Clear();
}
