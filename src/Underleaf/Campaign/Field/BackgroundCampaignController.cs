using Underleaf.Records;

namespace Underleaf.Campaign;

/// <summary>The current land under the battle: its ground, scenery along the edges, and shade in the view's corners.</summary>
public sealed class BackgroundCampaignController : Node
{
    private const int GroundOrder = -100;
    private const int SceneryOrder = -90;
    private const int ShadeOrder = -80;

    /// <summary>Place, turn in degrees and scale of the big leaves, which point into the view.</summary>
    private static readonly ImmutableArray<(float X, float Y, float Turn, float Scale)> LeafSpots =
    [
        (-23, 41, 222, 1), (-26, 32, 250, 0.7f), (-12, 47, 196, 0.75f),
        (23, 42, 142, 1), (13, 48, 165, 0.7f), (27, 33, 112, 0.7f),
        (-28, -3, 262, 0.55f), (-29, -10, 285, 0.6f), (29, -6, 96, 0.6f),
        (-23, -41, 312, 1), (-27, -33, 290, 0.65f), (-11, -50, 345, 0.7f),
        (24, -41, 44, 1), (12, -49, 18, 0.7f), (27, -32, 70, 0.6f),
    ];

    private static readonly ImmutableArray<(float X, float Y, float Scale)> PropSpots =
    [
        (-24.5f, 12, 1), (-23, 21.5f, 0.85f), (-20, 5, 0.6f), (22, 4, 0.8f), (23.5f, 13, 0.75f), (24, 23, 0.95f),
        (-23, -17, 0.85f), (24.5f, -15, 1), (23, -24, 0.8f), (20, -7, 0.5f), (-22.5f, -26, 0.75f), (-7, 32, 0.4f),
        (5, -34, 0.5f), (16, 32, 0.5f), (-17, -32, 0.5f), (-20.5f, -7, 0.45f), (-19, 31, 0.45f),
    ];

    private readonly Sprite shade;

    public BackgroundCampaignController()
    {
        var land = Land.Current;
        Add(new TiledSprite(land.Ground, new(80, 200)) { Order = GroundOrder });

        // Each stage deals the props differently, so that no two in a row look alike.
        var stage = CampaignData.Cache.currentLevel;
        foreach (var (index, (x, y, scale)) in PropSpots.Index())
        {
            Add(Scenery(land.Props[(index + stage) % land.Props.Length]).At(x, y).Scaled(scale).Turned(index * 17 % 40 - 20));
        }

        foreach (var (index, (x, y, turn, scale)) in LeafSpots.Index())
        {
            Add(Scenery(land.Leaves[index % land.Leaves.Length]).At(x, y).Scaled(scale).Turned(turn));
        }

        shade = Add(new Sprite("campaign/vignette") { Order = ShadeOrder, Color = land.Shade });
    }

    protected override void OnLateUpdate()
    {
        var view = CameraCamapaignManager.Instance.MainCamera.View.Grown(1);
        (shade.Position, shade.Width) = (view.Center, view.Width);
    }

    private static Sprite Scenery(string name) => new($"campaign/{name}") { Order = SceneryOrder };
}
