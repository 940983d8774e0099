namespace Underleaf.Colony;

/// <summary>The throbbing arrow on a building whose next level the player can pay for.</summary>
public sealed class UpgradeBadge : Node
{
    public UpgradeBadge() => this.With(
        new Sprite("ui/button-round") { Order = WorldOrder.Labels, Width = 4.2f }.Centered(),
        new Sprite("icons/arrow-up") { Order = WorldOrder.Labels, Width = 3 }.Centered(),
        new HeavingUIFx());
}

file static class Placing
{
    /// <summary>Pictures made for the screens have their origin in a corner.</summary>
    public static Sprite Centered(this Sprite sprite) =>
        sprite.At(-sprite.Picture!.Bounds.Center * sprite.Scale / Visual.PixelsPerUnit);
}
