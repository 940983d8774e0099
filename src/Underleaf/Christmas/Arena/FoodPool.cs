namespace Underleaf.Christmas;

/// <summary>The field's foods, scattered over a disc. An eaten one comes back at a new random spot.</summary>
public sealed class FoodPool(int amountToPool, float radiusOfSphere, float minimumDistance) : Node
{
    private const int MAX_ATTEMPTS = 20;

    private Vector2 center;

    public List<Food> pooledObjects { get; } = [];

    /// <summary>Makes every food, hidden until the run starts.</summary>
    public void Init()
    {
        center = Position;
        var spots = new List<Vector2>(amountToPool);
        for (var i = 0; i < amountToPool; i++)
        {
            var spot = FreeSpot(spots);
            var type = (FoodType)Rng.Range(0, Enum.GetValues<FoodType>().Length);
            var data = ItemFoodSO.foodType[type];
            var food = Add(new Food().Named(i.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            food.Position = spot;
            food.Setup(data.icon, data.exp, type);
            food.Active = false;
            pooledObjects.Add(food);
            spots.Add(spot);
        }
    }

    /// <summary>The first hidden food, moved to a new spot and still hidden; none while all are out.</summary>
    public Food? GetPooledObject()
    {
        for (var i = 0; i < amountToPool && i < pooledObjects.Count; i++)
        {
            if (!pooledObjects[i].Active)
            {
                pooledObjects[i].Position = center + radiusOfSphere * Flat(OnUnitSphere());
                return pooledObjects[i];
            }
        }

        return null;
    }

    /// <summary>A point on the sphere of radius 1, drawn evenly over its surface.</summary>
    private static Vector3 OnUnitSphere()
    {
        var z = Rng.Range(-1f, 1f);
        var ring = Rng.Direction * MathF.Sqrt(1 - z * z);
        return new(ring, z);
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    private Vector2 FreeSpot(List<Vector2> earlier)
    {
        for (var attempt = 1; attempt < MAX_ATTEMPTS; attempt++)
        {
            var spot = new Vector3(center, 0) + radiusOfSphere * OnUnitSphere();
            if (!earlier.Exists(other => Vector3.Distance(new(other, 0), spot) < minimumDistance))
            {
                return Flat(spot);
            }
        }

        throw new InvalidOperationException(BugManager.NoFreeSpot);
    }
}
