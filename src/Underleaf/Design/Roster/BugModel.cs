namespace Underleaf.Design;

/// <summary>The live stats of one campaign fighter. See <see cref="FighterStats"/> for their units.</summary>
public record BugModel
{
    public float HP { get; set; }
    public float Damage { get; set; }
    public float AttackRange { get; set; }
    public float AttackSpeed { get; set; }
    public float DefaultSpeed { get; set; }
    public float EnhancedSpeed { get; set; }
    public BugClass BugType { get; set; }
    public BugsEnum BugName { get; set; }
}
