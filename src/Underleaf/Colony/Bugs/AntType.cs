namespace Underleaf.Colony;

/// <summary>A bug's side and role.</summary>
public enum AntType
{
    Worker,

    /// <summary>A bug of the player's collection.</summary>
    General,

    /// <summary>Any bug of the other side of a battle.</summary>
    Enemy,

    /// <summary>The raider on a mine.</summary>
    RareBug,
}
