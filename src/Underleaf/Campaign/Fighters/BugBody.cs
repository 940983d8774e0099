using Underleaf.Design;

namespace Underleaf.Campaign;

/// <summary>How a fighter is drawn and how much room it takes, in world units and before any scaling.</summary>
public sealed record BugBody(Rig Rig, AnimationType AnimationType, float Length, float Radius, int Order)
{
    public const int MinionOrder = 20;

    /// <summary>Below the generals, who would otherwise vanish under it.</summary>
    public const int BossOrder = 25;

    public const int GeneralOrder = 30;

    /// <summary>Takes in legs and jaws, so that two fighters meet head to head and not one on top of the other.</summary>
    private const float LimbsFactor = 1.35f;

    public ShotData? Shot { get; init; }
    public bool IsBoss => Order == BossOrder;
    public bool IsMinion => Order == MinionOrder;

    public static BugBody Of(FighterStats row)
    {
        var order = row is BossDataStats ? BossOrder : GeneralOrder;
        return new(row.Sprite, row.AnimationType, row.Length, row.BodyRadius * LimbsFactor, order) { Shot = row.Shot };
    }
}
