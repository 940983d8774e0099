using Underleaf.UiKit;

namespace Underleaf.Colony;

/// <summary>Arrows and stars that rise from a building that has just grown. They are laid out for a radius of 1.</summary>
public sealed class UpgradeFx : Node
{
    private readonly Particles arrows = new(new("effects/upgrade-arrow")
    {
        Burst = 12,
        Radius = 1,
        Spread = 0,
        Lifetime = (0.9f, 1.6f),
        Speed = (0.9f, 1.6f),
        Width = (0.25f, 0.42f),
    });

    private readonly Particles stars = new(new("effects/twinkle")
    {
        Burst = 24,
        Radius = 0.6f,
        Lifetime = (0.6f, 1.3f),
        Speed = (1, 2.2f),
        Width = (0.2f, 0.45f),
        Spin = (-180, 180),
        Colors = (Palette.Gold, Color.White),
    });

    public UpgradeFx() => Add(stars).Order = Add(arrows).Order = WorldOrder.Effects;

    public void Play(float radius)
    {
        Scale = radius;
        arrows.Play();
        stars.Play();
    }
}
