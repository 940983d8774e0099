namespace Underleaf.Colony;

/// <summary>What is only there to be looked at. It comes from seeds of its own, so the map is the same on every visit.</summary>
public static class Scenery
{
    private const float Spacing = 7.2f;

    // How far things keep from the line along which a mine moves. A clearing may cover part of a flat plant, but not of a stone.
    private const float FlatClearance = 7;
    private const float UprightClearance = 11;

    private static readonly Vector2 Pond = new(-27.5f, -1);

    /// <summary>Where the lawn ends and the undergrowth begins.</summary>
    private static readonly Vector2 LawnExtent = new(52, 72);

    /// <summary>A name that is listed twice is twice as common.</summary>
    private static readonly ImmutableArray<string> Turning =
        ["daisies", "daisies", "bluets", "bluets", "blooms", "blooms", "clover", "rosette", "rosette", "fallen-leaf", "acorn"];

    private static readonly ImmutableArray<string> Upright = ["tufts", "tufts", "stones", "stone", "mushrooms", "brown-mushrooms"];
    private static readonly ImmutableArray<string> Undergrowth = ["big-leaf", "big-leaf-dark", "big-leaf-dark", "fern"];

    /// <summary>The grass and the thicket round it.</summary>
    public static Node Ground()
    {
        var random = new RandomSource(11);
        var ground = new Node(
            new TiledSprite("colony/ground", ColonyPlan.GroundExtent * 2) { Order = WorldOrder.Ground },
            new Daylight());
        foreach (var place in Scatter(LawnExtent, 22, random))
        {
            var patch = random.Value < 0.5f ? "patch-light" : "patch-dark";
            ground.Add(Piece(patch, place, WorldOrder.Ground + 1).Scaled(random.Range(0.7f, 1.3f)));
        }

        // From the inside out, so that each leaf's stalk is hidden by the next one's tip.
        var thicket = Scatter(ColonyPlan.GroundExtent, 9.5f, random).Where(place => Wildness(place) > 1);
        foreach (var place in thicket.OrderBy(Wildness))
        {
            var leaf = Piece(Undergrowth[random.Range(0, Undergrowth.Length)], place, WorldOrder.Scenery + 1);
            leaf.Up = (-place).Rotated(random.Range(-35f, 35f));
            ground.Add(leaf.Scaled(random.Range(1.1f, 1.5f)));
        }

        return ground;
    }

    /// <summary>The pond, flowers and stones between the colony's paths.</summary>
    public static Node Garden()
    {
        var random = new RandomSource(5);
        var garden = new Node(Piece("pond", Pond, WorldOrder.Scenery).Scaled(0.85f));
        foreach (var place in Scatter(LawnExtent, Spacing, random).Where(IsFree))
        {
            var piece = random.Value < 0.4f && DistanceToPaths(place) > UprightClearance
                ? Piece(Upright[random.Range(0, Upright.Length)], place, WorldOrder.Scenery)
                : Piece(Turning[random.Range(0, Turning.Length)], place, WorldOrder.Scenery).Turned(random.Range(0f, 360f));
            garden.Add(piece.Scaled(random.Range(0.65f, 0.95f)));
        }

        return garden;
    }

    private static Sprite Piece(string name, Vector2 place, int order) =>
        new Sprite($"colony/{name}") { Order = order }.At(place);

    /// <summary>Points about evenly spread, but not in rows.</summary>
    private static IEnumerable<Vector2> Scatter(Vector2 extent, float spacing, RandomSource random)
    {
        var row = 0;
        for (var y = -extent.Y; y <= extent.Y; y += spacing, row++)
        {
            for (var x = -extent.X + row % 2 * spacing / 2; x <= extent.X; x += spacing)
            {
                yield return new Vector2(x, y) + random.InsideUnitCircle * spacing * 0.33f;
            }
        }
    }

    /// <summary>0 at the nest and 1 at the lawn's rounded edge.</summary>
    private static float Wildness(Vector2 place)
    {
        var share = place / LawnExtent;
        return (share * share).Length();
    }

    private static bool IsFree(Vector2 place) =>
        Wildness(place) < 0.9f
        && place.Length() > 15
        && Vector2.Distance(place, Pond) > 11.5f
        && Vector2.Distance(place, ColonyPlan.Egg) > 8.5f
        && DistanceToPaths(place) > FlatClearance;

    private static float DistanceToPaths(Vector2 place) => ColonyPlan.FullGrownMines.Min(mine =>
        Vector2.Distance(place, mine * Math.Clamp(Vector2.Dot(place, mine) / mine.LengthSquared(), 0, 1.05f)));

    /// <summary>Sun in the middle of the screen and shade in its corners, wherever the camera looks.</summary>
    private sealed class Daylight : Sprite
    {
        public Daylight() : base("colony/day-vignette") => Order = WorldOrder.Daylight;

        protected override void OnLateUpdate()
        {
            if (Camera.Main is { } camera)
            {
                (Position, Width) = (camera.Position, camera.View.Width);
            }
        }
    }
}
