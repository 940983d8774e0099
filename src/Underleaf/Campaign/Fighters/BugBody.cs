using Underleaf.Design;

namespace Underleaf.Campaign;

/// <summary>How a fighter is drawn and how much room it takes, in world units and before any scaling.</summary>
public sealed record BugBody(Rig Rig, AnimationType AnimationType, float Length, float Radius, int Order)
{
    public const int MinionOrder = 20;

    /// <summary>Below the generals, who would otherwise vanish under it.</summary>
    public const int BossOrder = 25;

    public const int GeneralOrder = 30;

    public ShotData? Shot { get; init; }
    public bool IsBoss => Order == BossOrder;
    public bool IsMinion => Order == MinionOrder;

    public static BugBody Of(FighterStats row) =>
        new(row.Sprite, row.AnimationType, row.Length, row.BodyRadius, row is BossDataStats ? BossOrder : GeneralOrder)
        {
            Shot = row.Shot,
        };
}
