namespace Underleaf.Christmas;

/// <summary>One bug's minions. Hidden ones among the first made are handed out again before new ones are made.</summary>
public sealed class BugPool(int amountToPool) : Node
{
    /// <summary>Every minion ever made for this leader.</summary>
    public List<BugMinion> pooledObjects { get; } = [];

    public BugBase? host { get; private set; }
    public bool isEnemy { get; private set; }

    /// <summary>Makes the starting swarm at the leader's feet.</summary>
    public void Init(BugBase leader, bool isEnemy)
    {
        (host, this.isEnemy) = (leader, isEnemy);
        for (var i = 0; i < amountToPool; i++)
        {
            Make();
        }
    }

    public BugMinion GetPooledObject()
    {
        for (var i = 0; i < amountToPool && i < pooledObjects.Count; i++)
        {
            if (!pooledObjects[i].Active)
            {
                return pooledObjects[i];
            }
        }

        return Make();
    }

    /// <summary>Three minions for a new level, shown and at their running speed.</summary>
    public List<BugMinion> AddMinion()
    {
        var added = new List<BugMinion>(BugBase.MinionsPerLevel);
        for (var i = 0; i < BugBase.MinionsPerLevel; i++)
        {
            var minion = GetPooledObject();
            minion.Active = true;
            minion.speed = minion.MOVE_SPEED;
            added.Add(minion);
        }

        return added;
    }

    private BugMinion Make()
    {
        var minion = Add(new BugMinion());
        minion.Position = host!.Position;
        pooledObjects.Add(minion);
        minion.Init(host, isEnemy);
        return minion;
    }
}
