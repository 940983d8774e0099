/*
 * Defines the looks of the arena's particle bursts as shared, read-only styles, so a change to one
 * shows wherever it is played. Widths are in the field's units, where a level 0 bug is 7 long.
 */
using Underleaf.UiKit;

namespace Underleaf.Christmas;

/// <summary>The bursts of the arena: a level gained, a food eaten, a bug gone.</summary>
public static class ArenaEffects
{
    public static readonly ParticleStyle LevelUp = new("effects/twinkle")
    {
        Burst = 12,
        Lifetime = (0.4f, 0.8f),
        Speed = (6, 14),
        Width = (1.5f, 3),
        Colors = (Color.White, Palette.Gold),
        EndScale = 0.3f,
    };

    /// <summary>
    /// The smallest and shortest burst here: 3 particles, gone by 0.4.
    /// </summary>
    public static readonly ParticleStyle Eat = new("effects/spark")
    {
        Burst = 3,
        Lifetime = (0.25f, 0.4f),
        Speed = (2, 5),
        Width = (1.5f, 2.5f),
        EndScale = 0.4f,
    };

    public static readonly ParticleStyle Death = new("effects/snowflake")
    {
        Burst = 14,
        Lifetime = (0.6f, 1.1f),
        Speed = (4, 10),
        Width = (1, 2.2f),
        Spin = (-180, 180),
        EndScale = 0.4f,
    };
}
