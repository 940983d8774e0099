using Underleaf.Design;

namespace Underleaf.Records;

/// <summary>The gacha's present board, its daily limits and its progress toward the guarantees.</summary>
public sealed class GachaData : BaseData<GachaData>
{
    private const int MaxMultiplier = 3;

    public string? gachaCards;
    public long gachaSwitchableTime;
    public int gachaCardMultiplier = 1;
    public int rollAgainTimesLeft = 5;

    /// <summary>The day on which the daily counters were last reset.</summary>
    public long PlayDate;

    public int AllUncommonSlotsRefreshTime;
    public int AllUncommonSlotsTime;
    public int RareSlotAvailableTime;
    public bool RareSlotAvailable;
    public int rollCount;
    public int rollGuaranteeNum;
    public bool isGuaranteeInvoked_10;
    public bool isGuaranteeInvoked_50;

    /// <summary>False in a save whose board is in an older form. Such a board is dropped.</summary>
    public bool isConvertData;

    public int RollAgainTimesLeft { get => rollAgainTimesLeft; set => rollAgainTimesLeft = value; }
    public int RollCount { get => rollCount; set => rollCount = value; }

    /// <summary>The cards on the board and their counts. A copy: assign it back after a change.</summary>
    public Dictionary<BugsEnum, int> GachaCards
    {
        get
        {
            if (!isConvertData)
            {
                gachaCards = "";
                isConvertData = true;
            }

            return Stored.BugTable(gachaCards);
        }
        set
        {
            gachaCards = JsonWrapper.ToJson(value);
            isConvertData = true;
        }
    }

    public DateTime GachaSwitchableTime
    {
        get => Stored.Date(ref gachaSwitchableTime);
        set => gachaSwitchableTime = value.Ticks;
    }

    public int GachaCardMultiplier
    {
        get => Math.Clamp(gachaCardMultiplier, 1, MaxMultiplier);
        set => gachaCardMultiplier = value;
    }

    public void UpdateGachaCards(BugsEnum bug, int amount) => GachaCards = new(GachaCards) { [bug] = amount };
}
