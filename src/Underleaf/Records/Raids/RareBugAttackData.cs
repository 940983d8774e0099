using Underleaf.Design;

namespace Underleaf.Records;

/// <summary>Which mine of a resource the rare bug has seized.</summary>
public enum RareBugPosition { First, Second, Both }

/// <summary>The rare bug that sits on a mine, if there is one, and the wait for the next.</summary>
public sealed class RareBugAttackData : BaseData<RareBugAttackData>
{
    private static readonly (float Min, float Max) FirstWaitMinutes = (3, 5);
    private static readonly (float Min, float Max) WaitMinutes = (5, 8);

    /// <summary>Read it through <see cref="GetBugID"/>, which knows that the bug leaves overnight.</summary>
    public BugsEnum BugID = BugsEnum.None;

    public int BugCP;
    public int BugATK;
    public int BugHP;
    public ResourceType ResourceType;
    public RareBugPosition RareBugPosition;

    /// <summary>Fights lost against the present bug.</summary>
    public int FailAttackTime;

    public int VictoryGemReward = 50;
    public int FailGemReward = 10;
    public int BugNumReward;
    public int victoryLarvalReward;
    public int failLarvalReward;

    /// <summary>The shorter first wait has been used.</summary>
    public bool firstTime;

    public int totalInvasionTimes;
    public long playDate;
    public int dailyAttackTime;
    public string attackTime = "";

    /// <summary>Minutes of the present wait; 0 until they are drawn.</summary>
    public float totalWaitTime;

    /// <summary>Raids closed today.</summary>
    public int DailyAttackTime
    {
        get
        {
            FollowTheDate();
            return dailyAttackTime;
        }
        set => dailyAttackTime = value;
    }

    /// <summary>When the present wait began. Reading it begins the very first wait.</summary>
    public DateTime TimeStart
    {
        get => StartWaitingOnce();
        set
        {
            attackTime = PackedTime.Pack(value);
            totalWaitTime = 0;
        }
    }

    /// <summary>What remains of the wait. Only the very first read measures against the shorter first wait.</summary>
    public TimeSpan TimeLeft
    {
        get
        {
            var waited = Clock.Now - TimeStart;
            if (!firstTime)
            {
                firstTime = true;
                return TimeSpan.FromMinutes(Rng.Range(FirstWaitMinutes.Min, FirstWaitMinutes.Max)) - waited;
            }

            if (totalWaitTime == 0)
            {
                totalWaitTime = Rng.Range(WaitMinutes.Min, WaitMinutes.Max);
            }

            return TimeSpan.FromMinutes(totalWaitTime) - waited;
        }
    }

    public int TotalInvasionTimes
    {
        get => totalInvasionTimes;
        set
        {
            totalInvasionTimes = value;
            RecordEvents.I.OnInvasionTimesChanged(value);
        }
    }

    public BugsEnum GetBugID()
    {
        FollowTheDate();
        return BugID;
    }

    /// <summary>Whether a bug is pending at just this place.</summary>
    public bool Holds(ResourceType resource, RareBugPosition position) =>
        GetBugID() != BugsEnum.None && ResourceType == resource && RareBugPosition == position;

    public void SetBugID(BugsEnum bugID) => BugID = bugID;

    /// <summary>Moves the start of the wait to some minutes from now, keeping its length.</summary>
    public void DelayTimeStart(double minute) => attackTime = PackedTime.Pack(Clock.Now.AddMinutes(minute));

    /// <summary>Begins the first wait and saves, unless one has begun. Gives the start of the present wait.</summary>
    internal DateTime StartWaitingOnce()
    {
        if (PackedTime.Unpack(attackTime) is { } start)
        {
            return start;
        }

        var now = TimeStart = Clock.Now;
        Save();
        return now;
    }

    private void FollowTheDate()
    {
        if (playDate < Stored.Today)
        {
            playDate = Stored.Today;
            BugID = BugsEnum.None;
            dailyAttackTime = 0;
        }
    }
}
