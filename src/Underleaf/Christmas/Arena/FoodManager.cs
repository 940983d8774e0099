namespace Underleaf.Christmas;

/// <summary>Puts the food out when the run starts, brings eaten food back, and clears it away at the end.</summary>
public sealed class FoodManager : Node
{
    private const float RespawnInterval = 0.3f;

    private Routine? respawn;

    public FoodManager() => FoodPool = Add(new FoodPool(ArenaDesign.FoodCount, ArenaDesign.FoodRadius, ArenaDesign.FoodSpacing));

    public FoodPool FoodPool { get; }
    public Food[] currentItems { get; private set; } = [];

    public void Init()
    {
        FoodPool.Init();
        currentItems = [.. FoodPool.pooledObjects];
    }

    public void StartBattle()
    {
        foreach (var food in currentItems)
        {
            food.Active = true;
        }

        respawn = StartRoutine(Respawn());
    }

    public void EndGame()
    {
        respawn?.Stop();
        foreach (var food in currentItems)
        {
            food.Active = false;
        }
    }

    public bool IsNull(int i) => !currentItems[i].Exists() || !currentItems[i].Active;

    /// <summary>Where each food on the field lies, in the order of the array.</summary>
    public IEnumerable<Vector2> GetAllItemPos()
    {
        foreach (var food in currentItems)
        {
            if (food.ActiveInScene)
            {
                yield return food.Position;
            }
        }
    }

    private IEnumerator<Wait> Respawn()
    {
        while (true)
        {
            yield return Wait.Seconds(RespawnInterval);
            FoodPool.GetPooledObject()?.Active = true;
        }
    }
}
