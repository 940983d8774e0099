using Underleaf.Colony;

namespace Underleaf.Battles;

/// <summary>What stands on the map only during a battle or a defence. The mode switch turns it on and off.</summary>
public sealed class Battlefield : Singleton<Battlefield>
{
    private const float NestDistance = 20;
    private const int GroundOrder = -70;
    private const int SceneryOrder = -60;

    /// <summary>Wider than the camera ever sees.</summary>
    private static readonly Vector2 Extent = ColonyPlan.GroundExtent * 2;

    private readonly Node desert = new(
        new TiledSprite("campaign/ground-1", Extent) { Order = GroundOrder },
        Prop("campaign/desert-rock", 20, 14, 11, 20),
        Prop("campaign/desert-pebbles", 17.5f, 6, 5),
        Prop("campaign/desert-succulent", -19, 17, 9),
        Prop("campaign/desert-cactus", -20, 3, 8),
        Prop("campaign/desert-shell", 19, -8, 6, 40),
        Prop("campaign/desert-twig", -17, -17, 11, -50),
        Prop("campaign/desert-leaf-gold", -25, -8, 9, -70),
        Prop("campaign/desert-succulent", 20.5f, -18, 7, 30),
        Prop("campaign/desert-pebbles", -13, 23, 4, 120),
        Prop("campaign/desert-leaf-red", -20, -35, 12, -35),
        Prop("campaign/desert-leaf-gold", -11, -41, 10, -12),
        Prop("campaign/desert-leaf-red", 21, -36, 12, 40),
        Prop("campaign/desert-rock", -26, -24, 13, 100),
        Prop("campaign/desert-cactus", 26, 27, 10, 60));

    private readonly Node garden = new(
        new TiledSprite("colony/ground", Extent) { Order = GroundOrder },
        new Sprite("colony/clearing") { Order = GroundOrder + 1, LocalScale = new(2, 2.9f) }.At(0, -4),
        Prop("colony/mushrooms", -19, 19, 8),
        Prop("colony/fern", 21, 20, 11, 50),
        Prop("colony/stones", 20, 6, 7),
        Prop("colony/daisies", -20, 5, 7),
        Prop("colony/clover", -20, -17, 7),
        Prop("colony/bluets", 19, -20, 7),
        Prop("colony/edge-leaves", -21, -37, 26, -40),
        Prop("colony/edge-leaves", 21, -37, 26, 40));

    public Battlefield() => this.With(desert, garden, AllyBase, EnemyBase, Nest);

    public Node AllyBase { get; } = new();
    public Node EnemyBase { get; } = new();
    public Nest Nest { get; } = new();

    /// <summary>The opponent's sands, with their nest behind their army.</summary>
    public void ArrangeArena(int nestLevel)
    {
        Arrange(isHome: false, allyY: -17, enemyY: 0, nestLevel);
        Nest.Position = EnemyBase.Position + NestDistance * Vector2.UnitY;
    }

    /// <summary>The player's garden, with the colony's nest behind its defenders.</summary>
    public void ArrangeDefence(int nestLevel)
    {
        Arrange(isHome: true, allyY: -2, enemyY: 14, nestLevel);
        Nest.Position = AllyBase.Position - NestDistance * Vector2.UnitY;
    }

    private static Sprite Prop(Picture picture, float x, float y, float width, float degrees = 0) =>
        new Sprite(picture) { Order = SceneryOrder, Width = width }.At(x, y).Turned(degrees);

    private void Arrange(bool isHome, float allyY, float enemyY, int nestLevel)
    {
        // A nest takes the player's level when it first wakes, so it must be awake before it is given another.
        Active = true;
        (garden.Active, desert.Active) = (isHome, !isHome);
        AllyBase.At(0, allyY);
        EnemyBase.At(0, enemyY);
        Nest.UpdateSprite(nestLevel);
    }
}
