/*
 * Assembles a mine's child nodes and fits them to its level. Build adds them from the constructor;
 * Dress runs on each InitLevel and works from the level's picture and the mine's place, so Level
 * and Position must be set before it.
 */
using Underleaf.UiKit;

namespace Underleaf.Colony;

public sealed partial class ResourceMine
{
    private readonly Sprite mineSprite = new() { Order = WorldOrder.Buildings };
    private readonly Sprite earthSprite = new("colony/clearing") { Order = WorldOrder.Clearings };
    private readonly Sprite path = new("colony/path") { Order = WorldOrder.Paths };
    private readonly CircleCollider mineCollider = new(1);
    private readonly Label maxAntsText = Kit.Text("", 40);
    private readonly UpgradeBadge notification = new();
    private readonly UpgradeFx upgradeFx = new();
    private WorldUi maxAntsBubble = null!;

    private string TapName => $"{ResourceMineData.KeyOf(ResourceType)}-mine-{(int)MinePosition + 1}";

    private void Build() => this.With(
        earthSprite,
        path,
        mineSprite,
        new ColliderEventTrigger(mineCollider.Named(TapName), OpenUpgradeResourcePopup),
        maxAntsBubble = new WorldUi(
            WorldOrder.Labels, Kit.Bubble(Kit.Image(Icon.Of(ResourceType), 52), maxAntsText).Padded(20, 8, 26, 16)),
        notification,
        upgradeFx);

    /// <summary>Fits everything to the level's picture, and lays the path to the nest.</summary>
    private void Dress()
    {
        mineSprite.Picture = ResourceMineData.GetResourceSprite(ResourceType, Level);
        // Half the picture's width serves as the tap radius and also sets how far out the bubble
        // and the badge sit.
        var radius = mineCollider.Radius = mineSprite.Width / 2;
        earthSprite.Width = mineSprite.Width * 1.3f;
        maxAntsBubble.At(0, radius + 2);

        // On the side towards the middle of the screen, where no button covers it.
        notification.At(-Math.Sign(Position.X) * radius * 0.95f, Math.Sign(Position.Y) * radius * 0.2f);

        var toNest = Nest.Position - Position;
        path.At(toNest / 2).Up = toNest;
        // Distance in world units times pixels per unit, divided by the picture's height, makes
        // one picture span the whole gap. The width factor grows by 0.03 a level: 1.05 at level 5.
        path.LocalScale = new(0.9f + 0.03f * Level, toNest.Length() * Visual.PixelsPerUnit / path.Picture!.Size.Y);
    }
}
