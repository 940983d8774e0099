namespace Underleaf.BugIO;

/// <summary>The snow field: a ground, things half buried in it, and a ring of drifts round the edge that no bug passes.</summary>
public sealed class ArenaGround : Node
{
    private const int GroundOrder = -100;
    private const int SceneryOrder = -90;
    private const int Scattered = 70;
    private const int Drifts = 30;

    private static readonly string[] Props = ["fir-twig", "frost", "grass-tuft", "holly", "ice-patch", "pine-cone", "stones", "tracks"];

    public ArenaGround()
    {
        var extent = 2 * (ArenaDesign.FieldRadius + 2 * ArenaDesign.CameraSize);
        Add(new TiledSprite("christmas/ground", new(extent)) { Order = GroundOrder });

        // Only the look is drawn at random, so that the field is never a run's business.
        var look = Rng.Cosmetic;
        for (var i = 0; i < Scattered; i++)
        {
            var spot = ArenaDesign.FieldRadius * MathF.Sqrt(look.Value) * look.Direction;
            Add(Scenery(Props[i % Props.Length]).At(spot).Scaled(look.Range(0.5f, 0.9f)).Turned(look.Range(-25f, 25f)));
        }

        for (var i = 0; i < Drifts; i++)
        {
            var heading = 360f * i / Drifts;
            var spot = (ArenaDesign.FieldRadius + 12) * Vector2.UnitY.Rotated(heading);
            Add(Scenery("drift").At(spot).Turned(heading + look.Range(-6f, 6f)).Scaled(look.Range(1.1f, 1.4f)));
        }
    }

    private static Sprite Scenery(string name) => new($"christmas/{name}") { Order = SceneryOrder };
}
