namespace Underleaf.Records;

/// <summary>Where the cycle of enemy attacks stands: waiting for the next one, or offering its defence.</summary>
public sealed class UnderAttackDatas : BaseData<UnderAttackDatas>
{
    private const float ShortestWaitMinutes = 3;
    private const float LongestWaitMinutes = 6;
    private const float OfferMinutes = 5;

    /// <summary>The day that <see cref="DailyUnderAttackTime"/> counts.</summary>
    public long PlayDate;

    /// <summary>Defences finished on that day; a lapsed offer is none.</summary>
    public int DailyUnderAttackTime;

    public bool isUnderAttack;
    public string defendTimeLeft = "";

    /// <summary>Minutes of the present wait, drawn as it begins; 0 in a record that has not begun one.</summary>
    public float totalWaitTime;

    public int totalUnderAttackTimes;
    public InfoPlayer infoOtherPlayer = new();
    public Army army = new();

    /// <summary>Rice, weed, gems, larvae.</summary>
    public int[] arrWinRewards = new int[4];

    public Bugs cardBugReward = new();

    /// <summary>Rice, weed.</summary>
    public int[] arrPenaltyRewards = new int[2];

    /// <summary>
    /// When the present wait or offer began. A new record began long ago, so that its first attack is due at once.
    /// </summary>
    public DateTime TimeStart
    {
        get => PackedTime.Unpack(defendTimeLeft) ?? Clock.Now.AddYears(-2);
        set
        {
            // Drawn here, so that it is saved with the start: a wait drawn when first read would be drawn again by every
            // load until the next save, and the attack would keep moving away.
            defendTimeLeft = PackedTime.Pack(value);
            totalWaitTime = Rng.Range(ShortestWaitMinutes, LongestWaitMinutes);
            Log.Info("Set defendTimeLeft " + defendTimeLeft);
        }
    }

    /// <summary>What remains of the wait for the next attack. Before the day's first defence the wait is the shortest.</summary>
    public TimeSpan TimeDelay
    {
        get
        {
            if (totalWaitTime == 0)
            {
                totalWaitTime = Rng.Range(ShortestWaitMinutes, LongestWaitMinutes);
            }

            return TimeStart.AddMinutes(DailyUnderAttackTime == 0 ? ShortestWaitMinutes : totalWaitTime) - Clock.Now;
        }
    }

    /// <summary>What remains of the offer.</summary>
    public TimeSpan TimeLeft => TimeStart.AddMinutes(OfferMinutes) - Clock.Now;

    public int TotalUnderAttackTimes
    {
        get => totalUnderAttackTimes;
        set
        {
            totalUnderAttackTimes = value;
            RecordEvents.I.OnUnderAttackTimesChanged(value);
        }
    }
}
