using System.Collections.Immutable;

namespace Underleaf.Design;

/// <summary>An archer's shot: its picture, whether it flies in a curve and whether it spins.</summary>
public sealed record ShotData(string Sprite, bool IsCurved, BulletMode BulletMode);

/// <summary>All that it takes to build a bug or a boss and let it fight. Lengths are in world units.</summary>
public abstract class FighterStats(CsvRow row, ImmutableArray<float> growth)
{
    public string Name { get; } = row.Text();

    /// <summary>The rig, which is also the picture on cards and avatars: <c>bugs/golden-atlas</c>.</summary>
    public string Sprite { get; } = row.Text();

    public AnimationType AnimationType { get; } = row.Member<AnimationType>();

    /// <summary>From head to tail, before any <see cref="BugDataStats.CampaignScale"/>.</summary>
    public float Length { get; } = row.Float();

    public float BodyRadius { get; } = row.Float();

    /// <summary>Health at each level, from level 1 at index 0 to one past the top level.</summary>
    public ImmutableArray<int> HP { get; } = ByLevel(row.Int(), growth);

    /// <summary>Damage of one bite or shot, indexed as <see cref="HP"/> is.</summary>
    public ImmutableArray<int> Damage { get; } = ByLevel(row.Int(), growth);

    /// <summary>Units a second when walking.</summary>
    public float DefaultSpeed { get; } = row.Float();

    /// <summary>Units a second when chasing or fleeing.</summary>
    public float EnhancedSpeed { get; } = row.Float();

    /// <summary>Its reach, from the edge of its body to the edge of its target's.</summary>
    public float AttackRange { get; } = row.Float();

    /// <summary>Seconds between attacks.</summary>
    public float AttackSpeed { get; } = row.Float();

    /// <summary>Null for one that does not shoot.</summary>
    public ShotData? Shot { get; } = row.Has("Shot")
        ? new ShotData(row.Text("Shot"), row.Bool("ShotCurves"), row.Bool("ShotSpins") ? BulletMode.Rotate : BulletMode.Default)
        : null;

    /// <summary>The colony's measure of strength. The campaign shows that of the level above.</summary>
    public int CombatPower(int level) => (HP[level - 1] + 5 * Damage[level - 1]) / 10;

    /// <summary>New fighting stats for one campaign fighter of a level.</summary>
    public virtual BugModel CreateModel(int level) => new()
    {
        HP = HP[level - 1],
        Damage = Damage[level - 1],
        AttackRange = AttackRange,
        AttackSpeed = AttackSpeed,
        DefaultSpeed = DefaultSpeed,
        EnhancedSpeed = EnhancedSpeed,
    };

    private static ImmutableArray<int> ByLevel(int first, ImmutableArray<float> growth) =>
        [.. growth.Select(factor => (int)MathF.Round(first * factor))];
}
