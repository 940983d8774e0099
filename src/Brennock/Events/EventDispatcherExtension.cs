namespace Brennock;

/// <summary>The event bus as nodes use it.</summary>
public static class EventDispatcherExtension
{
    /// <summary>
    /// Hears an event whenever the node is active. Say it once, in the constructor or in <c>OnCreate</c>: it adds a child
    /// that registers on every enable and removes itself on every disable.
    /// </summary>
    public static void Listen(this Node node, EventID eventID, Action handler) => node.Listen(eventID, _ => handler());

    /// <inheritdoc cref="Listen(Node, EventID, Action)"/>
    public static void Listen(this Node node, EventID eventID, Action<object?> handler) =>
        node.Add(new BusListener(eventID, handler));

    /// <summary>
    /// Hears an event with its argument unboxed: <c>this.Listen&lt;long&gt;(EventID.OnRiceUpdate, ShowChange)</c>.
    /// </summary>
    public static void Listen<T>(this Node node, EventID eventID, Action<T> handler) =>
        node.Listen(eventID, (object? param) => handler((T)param!));

    public static void RegisterListener(this Node _, EventID eventID, Action<object?> callback) =>
        EventDispatcher.Instance.RegisterListener(eventID, callback);

    public static void RemoveListener(this Node _, EventID eventID, Action<object?> callback) =>
        EventDispatcher.Instance.RemoveListener(eventID, callback);

    public static void PostEvent(this Node _, EventID eventID, object? param = null) =>
        EventDispatcher.Instance.PostEvent(eventID, param);

    private sealed class BusListener(EventID eventID, Action<object?> handler) : Node
    {
        protected override void OnEnable() => this.RegisterListener(eventID, handler);

        protected override void OnDisable() => this.RemoveListener(eventID, handler);
    }
}
