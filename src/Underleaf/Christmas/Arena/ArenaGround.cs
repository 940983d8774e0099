namespace Underleaf.Christmas;

/// <summary>
/// The snow field: brighter and shaded patches, trails of footprints, things half buried in the snow, a ring of drifts
/// round the edge that no bug passes, fir boughs beyond it, and winter light over it all.
/// </summary>
public sealed class ArenaGround : Node
{
    private const int GroundOrder = -100;
    private const int PatchOrder = -98;
    private const int TrailOrder = -96;
    private const int SceneryOrder = -90;
    private const int EdgeOrder = -88;

    /// <summary>Over the snow and its scenery, under the bugs' rings and the food.</summary>
    private const int LightOrder = -80;

    private const float PatchSpacing = 34;
    private const float ScenerySpacing = 12;
    private const float SceneryShare = 0.6f;
    private const int Trails = 30;
    private const int InnerDrifts = 22;
    private const int RingDrifts = 64;
    private const float BoughSpacing = 17;

    /// <summary>Things that lie at any turn; a name listed twice is twice as common.</summary>
    private static readonly ImmutableArray<string> Flat = ["frost", "frost", "frost", "ice-patch"];

    /// <summary>Things that stand up, and so lean only a little.</summary>
    private static readonly ImmutableArray<string> Upright = ["grass-tuft", "grass-tuft", "stones", "stones", "pine-cone", "holly", "fir-twig"];

    private readonly Sprite light;

    public ArenaGround()
    {
        var extent = 2 * (ArenaDesign.FieldRadius + 2 * ArenaDesign.CameraSize);
        Add(new TiledSprite("christmas/ground", new(extent)) { Order = GroundOrder });

        // Only the look is drawn at random, and from its own source, so that the field is never a run's business.
        var look = Rng.Cosmetic;
        AddPatches(look, ArenaDesign.FieldRadius + 1.3f * ArenaDesign.CameraSize);
        AddTrails(look);
        AddScenery(look);
        AddEdge(look);
        light = Add(new Sprite("christmas/vignette") { Order = LightOrder });
    }

    protected override void OnLateUpdate()
    {
        if (Camera.Main is { } camera)
        {
            var view = camera.View.Grown(1);
            (light.Position, light.Width) = (view.Center, view.Width);
        }
    }

    private void AddPatches(RandomSource look, float reach)
    {
        foreach (var spot in Scatter(reach, PatchSpacing, look))
        {
            var patch = Piece(look.Value < 0.5f ? "patch-light" : "patch-dark", spot, PatchOrder).Turned(look.Range(-30f, 30f));
            var size = look.Range(0.9f, 1.6f);
            patch.LocalScale = new(look.Value < 0.5f ? -size : size, size);
        }
    }

    /// <summary>Trails that wander across the field, laid step by step: a little bug's, or a bird's.</summary>
    private void AddTrails(RandomSource look)
    {
        for (var i = 0; i < Trails; i++)
        {
            var (name, scale, steps) = i % 3 == 0 ? ("tracks", 0.55f, 5) : ("footprints", 0.5f, 7);
            var stride = (name == "tracks" ? 15 : 16) * scale;
            var spot = ArenaDesign.FieldRadius * 0.9f * look.InsideUnitCircle;
            var heading = look.Range(0f, 360f);
            for (var step = 0; step < steps && spot.Length() < ArenaDesign.FieldRadius; step++)
            {
                Piece(name, spot, TrailOrder).Turned(heading).Scaled(scale);
                heading += look.Range(-14f, 14f);
                spot += stride * Vector2.UnitX.Rotated(heading);
            }
        }
    }

    private void AddScenery(RandomSource look)
    {
        foreach (var spot in Scatter(ArenaDesign.FieldRadius - 6, ScenerySpacing, look))
        {
            if (look.Value < SceneryShare)
            {
                var name = look.Value < 0.35f ? Flat[look.Range(0, Flat.Length)] : Upright[look.Range(0, Upright.Length)];
                var (turn, size) = name switch
                {
                    "ice-patch" => (look.Range(0f, 360f), look.Range(0.35f, 0.55f)),
                    "frost" => (look.Range(0f, 360f), look.Range(0.45f, 0.8f)),
                    _ => (look.Range(-25f, 25f), look.Range(0.5f, 0.85f)),
                };
                Piece(name, spot, SceneryOrder).Turned(turn).Scaled(size);
            }
        }

        for (var i = 0; i < InnerDrifts; i++)
        {
            var spot = (ArenaDesign.FieldRadius - 20) * look.InsideUnitCircle;
            Piece("drift", spot, SceneryOrder).Turned(look.Range(-20f, 20f)).Scaled(look.Range(0.45f, 0.75f));
        }
    }

    /// <summary>Drifts that close the field, and fir boughs beyond them that lean inwards, ring after ring.</summary>
    private void AddEdge(RandomSource look)
    {
        for (var i = 0; i < RingDrifts; i++)
        {
            var heading = 360f * (i + look.Range(-0.2f, 0.2f)) / RingDrifts;
            var spot = (ArenaDesign.FieldRadius + look.Range(10f, 16f)) * Vector2.UnitY.Rotated(heading);
            Piece("drift", spot, EdgeOrder + 1).Turned(heading + look.Range(-6f, 6f)).Scaled(look.Range(1.1f, 1.4f));
        }

        // The camera stops with the player at the drifts, so it never sees beyond this.
        var farthest = ArenaDesign.FieldRadius + 1.3f * ArenaDesign.CameraSize;
        for (var radius = ArenaDesign.FieldRadius + 24; radius < farthest; radius += BoughSpacing)
        {
            var count = (int)(MathF.Tau * radius / BoughSpacing);
            var start = look.Range(0f, 360f);
            for (var i = 0; i < count; i++)
            {
                var heading = start + 360f * (i + look.Range(-0.3f, 0.3f)) / count;
                var spot = radius * Vector2.UnitY.Rotated(heading);
                var bough = Piece("fir-bough", spot, EdgeOrder).Scaled(look.Range(1.1f, 1.6f));
                bough.Up = (-spot).Rotated(look.Range(-35f, 35f));
            }
        }
    }

    private Sprite Piece(string name, Vector2 spot, int order) => Add(new Sprite($"christmas/{name}") { Order = order }.At(spot));

    /// <summary>Points about evenly spread over a disc, but not in rows.</summary>
    private static IEnumerable<Vector2> Scatter(float radius, float spacing, RandomSource look)
    {
        var row = 0;
        for (var y = -radius; y <= radius; y += spacing * 0.87f, row++)
        {
            for (var x = -radius + row % 2 * spacing / 2; x <= radius; x += spacing)
            {
                var spot = new Vector2(x, y) + look.InsideUnitCircle * spacing * 0.35f;
                if (spot.Length() <= radius)
                {
                    yield return spot;
                }
            }
        }
    }
}
