namespace Underleaf.Design;

/// <summary>The range of the seconds that a wandering campaign bug takes over a turn.</summary>
public static class BugBaseStat
{
    public const float maxTurnSmoothDamp = 4;
    public const float minTurnSmoothDamp = 0.5f;
}
