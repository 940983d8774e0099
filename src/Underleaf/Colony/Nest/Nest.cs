using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Colony;

/// <summary>A nest on the map, the player's or the one behind an army. Its position is its entrance.</summary>
public sealed class Nest : Node
{
    private const int GrownNestOrder = 8;
    private const int FirstWalledLevel = 5;
    private const float IncomeScatter = 6;

    /// <summary>The foot of the pennant in design pixels, from level 1, which has none.</summary>
    private static readonly ImmutableArray<Vector2> StickPosition =
        [new(), new(8, 58), new(8, 60), new(8, 64), new(8, 68), new(6, 58), new(6, 58), new(6, 60), new(0, 62), new(0, 134)];

    private readonly Sprite clearing = new("colony/clearing") { Order = WorldOrder.Clearings };
    private readonly Sprite leaves = new() { Order = WorldOrder.NestLeaves };
    private readonly Sprite nestSprite = new();
    private readonly Sprite stick = new("colony/nest-stick");
    private readonly UpgradeNestController? upgradeController;

    /// <param name="upgradeController">Only the player's own nest has one.</param>
    public Nest(UpgradeNestController? upgradeController = null)
    {
        this.With(clearing, leaves, nestSprite, stick);

        // A battlefield lays its own ground.
        clearing.Active = upgradeController is not null;
        this.upgradeController = upgradeController is null ? null : Add(upgradeController);
        this.Listen<long>(EventID.OnRiceUpdate, change => ShowIncome(FoodFx.Rice, change));
        this.Listen<long>(EventID.OnWeedUpdate, change => ShowIncome(FoodFx.Weed, change));
    }

    /// <summary>The level that it is drawn at.</summary>
    public int Level { get; private set; }

    /// <summary>How near the entrance workers pass out of sight. They climb over earth, but go in under walls.</summary>
    public float WallRadius { get; private set; }

    /// <summary>Draws it at a level, or at the nearest that there is.</summary>
    public void UpdateSprite(int level)
    {
        Level = level = Math.Clamp(level, 1, GameDesign.AntData.MaxLevel);
        nestSprite.Picture = GameDesign.AntData.GetNestSprite(level);
        nestSprite.Order = stick.Order = level == 1 ? WorldOrder.Buildings : GrownNestOrder;
        leaves.Picture = $"colony/nest-leaves-{level}";
        stick.At(StickPosition[level - 1] / Visual.PixelsPerUnit).Active = level > 1;
        clearing.At(0, -(15 + 3 * level) / Visual.PixelsPerUnit).Width = nestSprite.Width * 1.3f;
        WallRadius = level >= FirstWalledLevel ? nestSprite.Width * 0.4f : 0;
        upgradeController?.FitTo(nestSprite.Width / 2);
    }

    public void Upgrade(int level)
    {
        UpdateSprite(level);
        upgradeController?.ShowUpgradeFx();
    }

    protected override void OnCreate() => UpdateSprite(NewUserData.Cache.level);

    private void ShowIncome(PoolTemplate<FoodFx> template, long change)
    {
        if (change > 0 && GameManager.Instance.GameMode == GameMode.Main)
        {
            var place = Position + Up * NewUserData.Cache.level + Rng.Cosmetic.InsideUnitCircle * IncomeScatter;
            template.GetPooledInstance(place).Show(change);
        }
    }
}
