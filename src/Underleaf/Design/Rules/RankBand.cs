namespace Underleaf.Design;

/// <summary>The six bands of arena ranks that rewards and enemy armies go by.</summary>
public static class RankBand
{
    public const int Count = 6;

    /// <summary>From 0 for a newcomer to 5 for the first 99.</summary>
    public static int Of(int rank) => rank switch
    {
        >= 4000 => 0,
        >= 3000 => 1,
        >= 1000 => 2,
        >= 500 => 3,
        >= 100 => 4,
        _ => 5,
    };
}
