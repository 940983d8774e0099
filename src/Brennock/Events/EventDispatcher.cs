namespace Brennock;

/// <summary>
/// The event bus. A post reaches the listeners of that moment at once, in the order in which they registered; one that
/// throws ends the post. Nodes subscribe with <see cref="EventDispatcherExtension.Listen(Node, EventID, Action)"/>.
/// </summary>
public sealed class EventDispatcher : SingletonObject<EventDispatcher>
{
    private readonly Dictionary<EventID, Listeners> listeners = [];

    /// <summary>How many event ids have a listener.</summary>
    public int ListenedEventCount => listeners.Values.Count(callbacks => callbacks.Count > 0);

    public void RegisterListener(EventID eventID, Action<object?>? callback)
    {
        if (eventID != EventID.None && callback is not null)
        {
            (listeners.TryGetValue(eventID, out var callbacks) ? callbacks : listeners[eventID] = new()).Add(callback);
        }
    }

    /// <summary>Removes the callback's last registration.</summary>
    public void RemoveListener(EventID eventID, Action<object?>? callback)
    {
        if (callback is not null && listeners.TryGetValue(eventID, out var callbacks))
        {
            callbacks.Remove(callback);
        }
    }

    public void PostEvent(EventID eventID, object? param = null)
    {
        using (UnsavedChanges.Keep())
        {
            if (listeners.TryGetValue(eventID, out var callbacks))
            {
                callbacks.Invoke(param);
            }
        }
    }

    public void ClearAllListener() => listeners.Clear();

    /// <summary>
    /// The callbacks of one event. Thousands of bugs listen, so that one of them leaving must not cost a look through all
    /// the others, as it would in a combined delegate.
    /// </summary>
    private sealed class Listeners
    {
        private readonly LinkedList<Action<object?>> inOrder = [];
        private readonly Dictionary<Action<object?>, Stack<LinkedListNode<Action<object?>>>> registrations = [];
        private Action<object?>[]? snapshot;

        public int Count => inOrder.Count;

        public void Add(Action<object?> callback)
        {
            if (!registrations.TryGetValue(callback, out var nodes))
            {
                registrations[callback] = nodes = [];
            }

            nodes.Push(inOrder.AddLast(callback));
            snapshot = null;
        }

        public void Remove(Action<object?> callback)
        {
            if (registrations.TryGetValue(callback, out var nodes))
            {
                inOrder.Remove(nodes.Pop());
                snapshot = null;
                if (nodes.Count == 0)
                {
                    registrations.Remove(callback);
                }
            }
        }

        /// <summary>Calls those registered now, even if one of them removes another meanwhile.</summary>
        public void Invoke(object? param)
        {
            // A change makes a new copy for the next post, and leaves a post under way with the copy that it has.
            foreach (var callback in snapshot ??= [.. inOrder])
            {
                callback(param);
            }
        }
    }
}
