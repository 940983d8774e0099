namespace Brennock;

/// <summary>A node that goes back to its pool when it is done, to be used again.</summary>
public class PooledObject : Node
{
    internal ObjectPool? Pool { get; set; }

    public virtual void ReturnToPool()
    {
        if (Pool.Exists())
        {
            Pool.AddObject(this);
        }
    }
}

/// <summary>Holds the copies of one template, idle or in use. It goes with the scene in which it was first needed.</summary>
public sealed class ObjectPool(Func<PooledObject> create) : Node
{
    private readonly Queue<PooledObject> availableObjects = [];

    /// <summary>The run's pools by their templates.</summary>
    internal static Dictionary<object, ObjectPool> OfTemplates => PerRun<Dictionary<object, ObjectPool>>.Value;

    public void AddObject(PooledObject item)
    {
        item.Active = false;
        item.Pool = this;
        availableObjects.Enqueue(item.Parent == this ? item : Add(item));
    }

    /// <summary>The longest idle object or a new one, still inactive so that it can be placed before it is enabled.</summary>
    public PooledObject GetObject()
    {
        // One that was handed back twice, or woken by someone else, is in use and must not be given out again.
        if (availableObjects.TryDequeue(out var idle) && !idle.Active && !idle.IsDestroyed)
        {
            return idle;
        }

        var item = create().Hidden();
        item.Pool = this;
        return Add(item);
    }

    // A pool that stayed listed would keep the whole of its scene alive, as its objects still know their parents.
    protected override void OnDestroy()
    {
        foreach (var (template, pool) in OfTemplates)
        {
            if (pool == this)
            {
                OfTemplates.Remove(template);
                break;
            }
        }
    }
}

/// <summary>How to make a pooled object. Keep it in a static field: its pool belongs to the current run and scene.</summary>
public sealed class PoolTemplate<T>(Func<T> create) where T : PooledObject
{
    private ObjectPool Pool
    {
        get
        {
            var pools = ObjectPool.OfTemplates;
            return pools.GetValueOrDefault(this) is { IsDestroyed: false } pool
                ? pool
                : pools[this] = App.Current.Scenes.Root.Add(new ObjectPool(create).Named($"{typeof(T).Name} Pool"));
        }
    }

    public T GetPooledInstance(Vector2? position = null, float? rotation = null, bool enable = true)
    {
        var item = Pool.GetObject();
        item.Position = position ?? item.Position;
        if (rotation is { } degrees)
        {
            item.Rotation = degrees;
        }

        item.Active = enable;
        return (T)item;
    }

    /// <summary>Whether a copy in use now matches. The argument goes to a static test, so that the asking makes no closure.</summary>
    public bool AnyInUse<TArg>(Func<T, TArg, bool> match, TArg arg)
    {
        // By index, since a battle asks this for every hit and an enumerator of the children would be made each time.
        var children = Pool.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is T { Active: true } item && match(item, arg))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Makes some copies ahead of their use.</summary>
    public void InitPool(int count)
    {
        for (; count > 0; count--)
        {
            Pool.AddObject(create());
        }
    }
}
