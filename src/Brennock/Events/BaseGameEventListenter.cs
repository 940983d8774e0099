namespace Brennock;

/// <summary>Passes what a channel carries to a response, while it is enabled.</summary>
public class BaseGameEventListenter<T>(BaseGameEventSO<T>? gameEvent, Action<T>? response) : Node, IGameEventListener<T>
{
    public BaseGameEventSO<T>? GameEvent => gameEvent;

    public virtual void OnEventInvoke(T item) => response?.Invoke(item);

    protected override void OnEnable() => gameEvent?.RegisterListener(this);

    protected override void OnDisable() => gameEvent?.UnregisterListener(this);
}

public static class GameEventExtension
{
    /// <summary>Hears a channel whenever the node is active. Say it once, in the constructor or in <c>OnCreate</c>.</summary>
    public static void Listen<T>(this Node node, BaseGameEventSO<T> channel, Action<T> response) =>
        node.Add(new BaseGameEventListenter<T>(channel, response));

    /// <inheritdoc cref="Listen{T}"/>
    public static void Listen(this Node node, VoidEvent channel, Action response) => node.Listen(channel, _ => response());
}
