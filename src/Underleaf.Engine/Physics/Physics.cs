/*
 * Finds which enabled colliders overlap a shape, and turns overlaps into contact events. Both
 * paths go through Refresh, which places every collider and files it under each grid cell its
 * bounds cover, and then Gather, which reads those cells. Physics queries refresh on each call,
 * while Step refreshes once and then reports for each listening collider. Gather relies on the
 * hash of the latest Refresh, so it must never run before one.
 */
namespace Underleaf.Engine;

/// <summary>Questions about the enabled colliders as they stand now.</summary>
public static class Physics
{
    public const int AllLayers = -1;

    /// <param name="layerMask">One bit for each layer to look in.</param>
    public static List<Collider> OverlapCircle(Vector2 center, float radius, int layerMask = AllLayers) =>
        PerRun<PhysicsWorld>.Value.Query(new(center, Vector2.Zero, radius), layerMask);

    public static List<Collider> OverlapPoint(Vector2 point, int layerMask = AllLayers) => OverlapCircle(point, 0, layerMask);
}

/// <summary>The enabled colliders of a run, sorted into a spatial hash whenever someone asks what touches what.</summary>
internal sealed class PhysicsWorld
{
    private const float CellSize = 12;
    private const int Buckets = 1024;

    private readonly List<Collider> colliders = [];
    /// <summary>
    /// Copied from colliders at each step, so that listeners can enable or disable colliders while
    /// Step loops.
    /// </summary>
    private readonly List<Collider> sensors = [];
    private readonly List<Collider> touching = [];
    private readonly int[] heads = new int[Buckets];
    private readonly List<(Collider Collider, int Next)> entries = [];

    public void Add(Collider collider) => colliders.Add(collider);

    public void Remove(Collider collider)
    {
        colliders.Remove(collider);
        // Clears without raising Exited on this collider; others still listing it raise theirs in
        // a later step, once it is no longer gathered.
        collider.Contacts.Clear();
    }

    public List<Collider> Query(Shape shape, int layerMask)
    {
        var found = new List<Collider>();
        Refresh();
        Gather(shape, layerMask, found);
        return found;
    }

    /// <summary>Tells every collider that listens about its contacts.</summary>
    public void Step()
    {
        sensors.Clear();
        foreach (var collider in colliders)
        {
            if (collider.Senses)
            {
                sensors.Add(collider);
            }
        }

        if (sensors.Count > 0)
        {
            Refresh();
        }
        else
        {
            // Nothing reads the hash before it is made again, and the colliders in it may be of a scene that has gone.
            entries.Clear();
        }

        foreach (var sensor in sensors)
        {
            touching.Clear();
            Gather(sensor.Placed, Physics.AllLayers, touching);
            Report(sensor);
        }

        touching.Clear();
    }

    /// <summary>
    /// The mask gives 0 to 1023 even for negative cells. Different cells can share a bucket, so
    /// Gather still tests the shapes.
    /// </summary>
    private static int Bucket(int x, int y) => (x * 73856093 ^ y * 19349663) & (Buckets - 1);

    private static (int Left, int Bottom, int Right, int Top) Cells(Shape shape)
    {
        var bounds = shape.Bounds;
        return (Cell(bounds.Min.X), Cell(bounds.Min.Y), Cell(bounds.Max.X), Cell(bounds.Max.Y));

        // Floor, not a cast, keeps cells equally wide across zero: 30 gives 2 and -5 gives -1,
        // where a cast would give 0.
        static int Cell(float at) => (int)MathF.Floor(at / CellSize);
    }

    /// <summary>Any listener may switch colliders off, this one included, so both sides are checked before each call.</summary>
    private void Report(Collider sensor)
    {
        var contacts = sensor.Contacts;
        // Runs backwards so that RemoveAt skips nothing; the upper bound is checked again because
        // a listener that disables the sensor empties this list.
        for (var i = contacts.Count - 1; i >= 0 && i < contacts.Count; i--)
        {
            if (contacts[i] is var other && !touching.Contains(other))
            {
                contacts.RemoveAt(i);
                sensor.RaiseExited(other);
            }
        }

        foreach (var other in touching)
        {
            if (other != sensor && other.IsRunning && sensor.IsRunning)
            {
                var isNew = !contacts.Contains(other);
                if (isNew)
                {
                    // Added before the event, so that a listener disabling the sensor clears this
                    // contact too.
                    contacts.Add(other);
                }

                sensor.RaiseContact(other, isNew);
            }
        }
    }

    private void Refresh()
    {
        Array.Fill(heads, -1);
        entries.Clear();
        foreach (var collider in colliders)
        {
            var (left, bottom, right, top) = Cells(collider.Placed = collider.Shape);
            for (var x = left; x <= right; x++)
            {
                for (var y = bottom; y <= top; y++)
                {
                    // Each entry links to the bucket's previous head: if entries 0 and 5 share a
                    // bucket, its chain runs 5, 0, -1.
                    entries.Add((collider, heads[Bucket(x, y)]));
                    heads[Bucket(x, y)] = entries.Count - 1;
                }
            }
        }
    }

    private void Gather(Shape shape, int layerMask, List<Collider> found)
    {
        var (left, bottom, right, top) = Cells(shape);
        for (var x = left; x <= right; x++)
        {
            for (var y = bottom; y <= top; y++)
            {
                for (var entry = heads[Bucket(x, y)]; entry >= 0; entry = entries[entry].Next)
                {
                    var other = entries[entry].Collider;
                    // A mask of 4 finds layer 2 only. A collider filed under several cells can
                    // turn up repeatedly, hence the Contains check.
                    if ((layerMask >> other.Layer & 1) != 0 && shape.Touches(other.Placed) && !found.Contains(other))
                    {
                        found.Add(other);
                    }
                }
            }
        }
    }
}
