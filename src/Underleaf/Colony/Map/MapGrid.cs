namespace Underleaf.Colony;

public readonly record struct Cell(int X, int Y);

/// <summary>The squares of the map on which general bugs stroll: all but those of the nest and the egg.</summary>
public sealed class MapGrid
{
    private const float CellSize = 5;
    private const int NestRadius = 2;
    private const int EggRadius = 1;

    private readonly HashSet<Cell> mapPositionDict = [];
    private readonly Cell[] freeCells;
    private readonly Rect bounds;

    public MapGrid(Vector2 mapBound, Vector2 nest, Vector2 egg)
    {
        bounds = new(-mapBound, mapBound);
        // Only cells whose middle lies within the bound, on either side.
        var last = mapBound / CellSize;
        for (var x = -(int)last.X; x <= last.X; x++)
        {
            for (var y = -(int)last.Y; y <= last.Y; y++)
            {
                mapPositionDict.Add(new(x, y));
            }
        }

        mapPositionDict.ExceptWith(GetMapPositionsByRadius(nest, NestRadius));
        mapPositionDict.ExceptWith(GetMapPositionsByRadius(egg, EggRadius));
        freeCells = [.. mapPositionDict];
    }

    public IReadOnlySet<Cell> MapPositionDict => mapPositionDict;

    public static Cell WorldToGamePos(Vector2 position) =>
        new((int)MathF.Round(position.X / CellSize), (int)MathF.Round(position.Y / CellSize));

    public static Vector2 GameToWorldPos(Cell cell) => new Vector2(cell.X, cell.Y) * CellSize;

    /// <summary>The square of cells round a point's cell.</summary>
    public static HashSet<Cell> GetMapPositionsByRadius(Vector2 position, int radius)
    {
        var center = WorldToGamePos(position);
        var offsets = Enumerable.Range(-radius, 2 * radius + 1);
        return [.. from x in offsets from y in offsets select new Cell(center.X + x, center.Y + y)];
    }

    public bool Contains(Vector2 position) => bounds.Contains(position);

    public bool IsMapPositionAvailable(Cell cell) => mapPositionDict.Contains(cell);

    public Vector2 RandomAvailablePos() => GameToWorldPos(Utils.GetRandom(freeCells));

    /// <summary>A free cell at or next to a point or, when there is none, anywhere.</summary>
    public Vector2 RandomAvailablePosNear(Vector2 position)
    {
        var center = WorldToGamePos(position);
        Span<Cell> free = stackalloc Cell[9];
        var count = 0;
        for (var i = 0; i < free.Length; i++)
        {
            var cell = new Cell(center.X + i / 3 - 1, center.Y + i % 3 - 1);
            if (IsMapPositionAvailable(cell))
            {
                free[count++] = cell;
            }
        }

        return count == 0 ? RandomAvailablePos() : GameToWorldPos(free[Rng.Range(0, count)]);
    }
}
