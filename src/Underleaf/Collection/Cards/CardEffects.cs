namespace Underleaf.Collection;

/// <summary>Flourishes that the screens of cards share.</summary>
internal static class CardEffects
{
    /// <summary>A burst of stars from a card that was won or raised.</summary>
    public static Particles Sparks() => new(new ParticleStyle("icons/star")
    {
        Burst = 26,
        Radius = 110,
        Lifetime = (0.6f, 1.1f),
        Speed = (420, 900),
        Width = (34, 72),
        Spin = (-240, 240),
        Gravity = new(0, -900),
        EndScale = 0.5f,
    });
}
