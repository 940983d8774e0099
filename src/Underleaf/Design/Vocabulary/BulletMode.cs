namespace Underleaf.Design;

/// <summary>How a shot's picture turns on its way.</summary>
public enum BulletMode
{
    /// <summary>It faces where it flies.</summary>
    Default,

    /// <summary>It spins.</summary>
    Rotate,
}
