using Underleaf.Design;

namespace Underleaf.Colony;

/// <summary>What a kind of bug is like at every level: its size, pace and reach.</summary>
/// <param name="BugRange">The body's radius.</param>
/// <param name="AttackRange">The reach beyond the two bodies.</param>
/// <param name="AttackSpeed">Seconds between bites.</param>
/// <param name="MinSpeed">With <paramref name="MaxSpeed"/>, the range of its pace once it has met the enemy.</param>
public sealed record AntBuild(
    BugClass Class, float BugRange, float AttackRange, float AttackSpeed, float MinSpeed, float MaxSpeed)
{
    public static readonly AntBuild Worker =
        new(BugClass.Worker, BugRange: 1, AttackRange: 0.5f, AttackSpeed: 0.8f, MinSpeed: 6, MaxSpeed: 10);

    public static AntBuild Of(BugDataStats bug) =>
        new(bug.Type, bug.BodyRadius, bug.AttackRange, bug.AttackSpeed, bug.DefaultSpeed, bug.EnhancedSpeed);
}
