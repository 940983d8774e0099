using System.Collections.Concurrent;
using System.Reflection;

namespace Underleaf.Engine;

[Flags]
internal enum Phase { None = 0, PhysicsStep = 1, Update = 2, LateUpdate = 4 }

/// <summary>A scene load that has been asked for. It is carried out at the start of the next frame.</summary>
public sealed class SceneLoad(string name)
{
    public string Name => name;
    public bool IsDone { get; internal set; }
}

/// <summary>The loaded scene, the nodes that outlive it, and the calling of their callbacks.</summary>
public sealed class SceneTree
{
    private static readonly ConcurrentDictionary<Type, Phase> PhasesByType = [];

    private readonly Dictionary<string, Func<Node>> builders = [];
    private readonly Dictionary<Phase, List<Node>> listeners = new()
    {
        [Phase.PhysicsStep] = [],
        [Phase.Update] = [],
        [Phase.LateUpdate] = [],
    };

    private readonly Queue<Node> starting = [];
    private readonly Queue<Node> doomed = [];
    private readonly Queue<SceneLoad> loads = [];

    internal SceneTree()
    {
        Persistent = new Node().Named("Persistent");
        Root = new Node().Named("");
        Persistent.Join(this);
        Root.Join(this);
    }

    /// <summary>The root of the loaded scene. Add to it whatever belongs to the scene but to nothing in it.</summary>
    public Node Root { get; private set; }

    /// <summary>The root of the nodes that survive scene loads.</summary>
    public Node Persistent { get; }

    public string CurrentName => Root.Name;

    public void Register(string name, Func<Node> build) => builders[name] = build;

    public SceneLoad Load(string name)
    {
        var load = builders.ContainsKey(name) ? new SceneLoad(name) : throw new ArgumentException($"No scene is named {name}.");
        loads.Enqueue(load);
        return load;
    }

    /// <summary>Every <typeparamref name="T"/> of the scene and of the surviving nodes, active or not.</summary>
    public List<T> FindAll<T>() where T : class => [.. Root.FindAll<T>(), .. Persistent.FindAll<T>()];

    /// <returns>Whether a scene was loaded.</returns>
    internal bool FinishLoading()
    {
        var loaded = loads.Count > 0;
        while (loads.TryDequeue(out var load))
        {
            Root.DestroyNow();
            Root = new Node().Named(load.Name);
            Root.Join(this);
            Log.Guard(name => Root.Add(builders[name]()), load.Name);
            load.IsDone = true;
        }

        return loaded;
    }

    internal void Enlist(Node node)
    {
        if (!node.HasStarted)
        {
            starting.Enqueue(node);
        }

        var missing = PhasesByType.GetOrAdd(node.GetType(), PhasesOf) & ~node.ListedFor;
        node.ListedFor |= missing;
        foreach (var (phase, nodes) in listeners)
        {
            if ((missing & phase) != 0)
            {
                nodes.Add(node);
            }
        }
    }

    internal void RunStarts()
    {
        while (starting.TryDequeue(out var node))
        {
            if (node is { IsRunning: true, HasStarted: false })
            {
                node.HasStarted = true;
                node.Invoke(Callback.Start);
            }
        }
    }

    /// <summary>Calls the running nodes that override a phase's callback, and forgets those that have stopped.</summary>
    internal void Run(Phase phase)
    {
        RunStarts();
        var callback = (Callback)BitOperations.Log2((uint)phase);
        var nodes = listeners[phase];
        var kept = 0;
        var count = nodes.Count;
        for (var i = 0; i < count; i++)
        {
            var node = nodes[i];
            if (!node.IsRunning)
            {
                node.ListedFor &= ~phase;
                continue;
            }

            nodes[kept++] = node;
            if (node.HasStarted)
            {
                node.Invoke(callback);
            }
        }

        nodes.RemoveRange(kept, count - kept);
    }

    internal void Broadcast(Callback callback)
    {
        foreach (var node in FindAll<Node>().Where(node => node.ActiveInScene))
        {
            node.Invoke(callback);
        }
    }

    internal void DestroyLater(Node node) => doomed.Enqueue(node);

    internal void RunDestructions()
    {
        while (doomed.TryDequeue(out var node))
        {
            node.DestroyNow();
        }
    }

    private static Phase PhasesOf(Type type) => Enum.GetValues<Phase>()
        .Where(phase => type.GetMethod($"On{phase}", BindingFlags.Instance | BindingFlags.NonPublic, []) is { } method
            && method.DeclaringType != typeof(Node))
        .Aggregate(Phase.None, (all, phase) => all | phase);
}
