using Underleaf.Design;

namespace Underleaf.Records;

/// <summary>Converts between ranks and trophies by the bands of the rank sheet. Index 0 of a band is its worse end.</summary>
public static class ArenaRanks
{
    /// <summary>The rank of a player without trophies.</summary>
    public const int Unranked = 5000;

    /// <summary>Ranks up to this one are places on the list of opponents.</summary>
    public const int Listed = 100;

    /// <summary>
    /// A rank that jitters around its band's line, as if others played too; null when no band holds the trophies.
    /// </summary>
    internal static int? UnlistedRank(long trophies)
    {
        if (trophies <= 0)
        {
            return Unranked;
        }

        if (RankConvertSheet.Rows.FirstOrDefault(row => row.trophy[0] <= trophies && trophies <= row.trophy[1]) is not { } band)
        {
            return null;
        }

        var slope = (band.rank[0] - band.rank[1]) / (float)Math.Max(band.trophy[1] - band.trophy[0], 1);
        var rank = band.rank[0] - (trophies - band.trophy[0]) * Rng.Range(slope - 1, slope + 1);
        return Math.Clamp((int)rank, Listed + 1, Unranked);
    }

    internal static int RandomTrophies(int rank) => BandOf(rank) is { } band ? Rng.Range(band.trophy[0], band.trophy[1]) : 0;

    internal static int ExactTrophies(int rank)
    {
        if (BandOf(rank) is not { } band)
        {
            return 0;
        }

        float ranks = Math.Max(band.rank[0] - band.rank[1], 1);
        return (int)(band.trophy[0] + (band.rank[0] - rank) * (float)(band.trophy[1] - band.trophy[0]) / ranks);
    }

    private static RankConvertSheet? BandOf(int rank) =>
        rank >= Unranked ? null : RankConvertSheet.Rows.FirstOrDefault(row => row.rank[1] <= rank && rank <= row.rank[0]);
}
