using Underleaf.Design;

namespace Underleaf.Colony;

/// <summary>What the workers gather while the game is closed.</summary>
public static class OfflineEarnings
{
    /// <summary>The gain of one resource. A clock set back pays nothing, and years away pay the nest's cap.</summary>
    public static int Gain(TimeSpan absence, int workers, int nestLevel)
    {
        var perAnt = Math.Truncate(absence.TotalMinutes * AntStatSheet.Get(0).earnPerMin);
        return (int)Math.Clamp(perAnt * workers, 0, OfflineRewardSheet.Get(nestLevel).maxResource);
    }
}
