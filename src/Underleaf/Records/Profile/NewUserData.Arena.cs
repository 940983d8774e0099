namespace Underleaf.Records;

public sealed partial class NewUserData
{
    /// <summary>Leaves the rank as it is; <see cref="UpdateTrophy"/> moves both.</summary>
    public long Trophy { get => trophy; set => trophy = value; }

    public long WinStreak { get => winStreak; set => winStreak = value; }

    /// <summary>1 is best.</summary>
    public int Rank
    {
        get => rank;
        set
        {
            if (rank == 1 && value <= 0)
            {
                return;
            }

            Store(out rank, Math.Max(value, 1), EventID.OnRankUpdate);
            TrackOnce(Milestone.Rank1000, rank <= 1000, ref first1000Rank);
            TrackOnce(Milestone.Rank3000, rank <= 3000, ref first3000Rank);
            RecordEvents.I.OnRankChanged(rank);
        }
    }

    /// <summary>The first battle also starts the wait for the first raid.</summary>
    public long BattlePlayedNum
    {
        get => battlePlayedNum;
        set
        {
            battlePlayedNum = value;
            if (value > 0)
            {
                RareBugAttackData.Load().StartWaitingOnce();
            }
        }
    }

    /// <summary>Sets the trophies and the rank that they earn.</summary>
    public void UpdateTrophy(long value)
    {
        trophy = Math.Max(value, 0);
        Rank = value < 0 ? ArenaRanks.Unranked : InfoPlayerDatas.Cache.PlaceOf(value) ?? GetFakeRankFromTrophy(value);
    }

    /// <summary>A rank below the listed opponents; the present one for trophies that no band holds.</summary>
    public int GetFakeRankFromTrophy(long trophies) => ArenaRanks.UnlistedRank(trophies) ?? rank;
}
