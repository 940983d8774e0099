namespace Brennock;

/// <summary>The event bus as nodes use it.</summary>
public static class EventDispatcherExtension
{
    /// <summary>
    /// Hears an event whenever the node is active. Say it once, in the constructor or in <c>OnCreate</c>: the node's
    /// listening child registers it on every enable and removes it on every disable.
    /// </summary>
    public static void Listen(this Node node, EventID eventID, Action handler) => node.Listen(eventID, _ => handler());

    /// <inheritdoc cref="Listen(Node, EventID, Action)"/>
    public static void Listen(this Node node, EventID eventID, Action<object?> handler)
    {
        // One child holds all that a node listens to: a crowd of bugs would otherwise bring thousands of nodes that
        // every drawing of the world walks through.
        var listener = node.Children.OfType<BusListener>().FirstOrDefault() ?? node.Add(new BusListener());
        listener.Add(eventID, handler);
    }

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

    private sealed class BusListener : Node
    {
        private readonly List<(EventID Event, Action<object?> Handler)> heard = [];
        private bool registered;

        public void Add(EventID eventID, Action<object?> handler)
        {
            heard.Add((eventID, handler));
            if (registered)
            {
                this.RegisterListener(eventID, handler);
            }
        }

        protected override void OnEnable()
        {
            registered = true;
            heard.ForEach(listening => this.RegisterListener(listening.Event, listening.Handler));
        }

        protected override void OnDisable()
        {
            registered = false;
            heard.ForEach(listening => this.RemoveListener(listening.Event, listening.Handler));
        }
    }
}
