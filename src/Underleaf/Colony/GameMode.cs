namespace Underleaf.Colony;

/// <summary>What the main scene is showing.</summary>
public enum GameMode
{
    /// <summary>The living colony. Raids are fought in it too.</summary>
    Main,

    /// <summary>An arena battle.</summary>
    Battle,

    /// <summary>The defence against an announced attack.</summary>
    Defend,

    /// <summary>An empty map.</summary>
    Campaign,
}
