using Underleaf.Design;

namespace Underleaf.Records;

/// <summary>The hundred computer opponents of the arena, drawn once per save.</summary>
public sealed class InfoPlayerDatas : BaseData<InfoPlayerDatas>
{
    private const string PlayerFlag = "unknown_flag";

    /// <summary>Up to this rank, a player's first trophies come from the sheet and not from the neighbours on the list.</summary>
    private const int TopRanks = 10;

    /// <summary>Only its country is used.</summary>
    public InfoPlayer myInfo = new();

    public int[] arrOtherPlayerId = [];

    /// <summary>Most trophies first, so index i is rank i + 1. Call <see cref="SortByTrophies"/> after a change.</summary>
    public List<OtherPlayerData> arrOtherPlayerData = [];

    public static int GetPlayerRandomTrophyFromRank(int rank) => ArenaRanks.RandomTrophies(rank);

    public static int GetPlayerExactTrophyFromRank(int rank) => ArenaRanks.ExactTrophies(rank);

    /// <summary>A routine that makes the list, unless it exists.</summary>
    public IEnumerator<Wait> Init()
    {
        if (arrOtherPlayerId.Length == 0)
        {
            yield return Wait.Frame;
        }

        // Asked again, since a second routine may have drawn them during that frame.
        if (arrOtherPlayerId.Length == 0)
        {
            myInfo = new InfoPlayer { country = PlayerFlag };
            var ids = Enumerable.Range(0, InfoPlayerSheet.Rows.Length);
            arrOtherPlayerId = [.. ids.OrderBy(_ => Rng.Value).Take(ArenaRanks.Listed)];
            Save();
        }

        if (arrOtherPlayerData.Count == 0)
        {
            ConvertAllRankToTrophy();
        }
    }

    public InfoPlayer GetPlayer(int i)
    {
        var opponent = arrOtherPlayerData[i];
        var row = InfoPlayerSheet.Get(opponent.id);
        return new() { name = row.name, country = row.country, avatarID = row.avatarID, rank = i + 1, trophy = opponent.trophy };
    }

    public InfoPlayer GetMyInfo()
    {
        var me = NewUserData.Cache;
        return new() { name = me.name, country = myInfo.country, avatarID = me.avatar, rank = me.rank, trophy = me.trophy };
    }

    /// <summary>Gives each drawn opponent the trophies of their place and the player those of their rank, and saves.</summary>
    public void ConvertAllRankToTrophy()
    {
        arrOtherPlayerData =
            [.. arrOtherPlayerId.Select((id, i) => new OtherPlayerData(id, GetPlayerRandomTrophyFromRank(i + 1)))];
        SortByTrophies();
        GetPlayerTrophy();
        Save();
    }

    /// <summary>Opponents with equal trophies keep their order.</summary>
    public void SortByTrophies() => arrOtherPlayerData = [.. arrOtherPlayerData.OrderByDescending(opponent => opponent.trophy)];

    /// <summary>Sets the player's trophies to fit their rank, and saves the profile.</summary>
    public void GetPlayerTrophy()
    {
        var me = NewUserData.Cache;
        me.trophy = me.rank switch
        {
            <= TopRanks => GetPlayerRandomTrophyFromRank(me.rank),
            <= ArenaRanks.Listed => (long)Rng.Range((float)TrophiesAt(me.rank), TrophiesAt(me.rank - 2)),
            _ => GetPlayerExactTrophyFromRank(me.rank),
        };
        Log.Info($"Trophy: {me.trophy}");
        me.Save();
    }

    /// <summary>The place that some trophies earn, behind anyone with as many; null when they beat nobody on the list.</summary>
    internal int? PlaceOf(long trophies) => arrOtherPlayerData is [.., var weakest] && weakest.trophy < trophies
        ? arrOtherPlayerData.Count(opponent => opponent.trophy >= trophies) + 1
        : null;

    private long TrophiesAt(int index) => arrOtherPlayerData[Math.Min(index, arrOtherPlayerData.Count - 1)].trophy;
}
