namespace Underleaf.Records;

/// <summary>The Christmas event: candy, the day's free turns and what is left in the candy shop, which never restocks.</summary>
public sealed class WeeklyEventData : BaseData<WeeklyEventData>
{
    public const int FreeTurnsPerDay = 5;

    public int playTimes;
    public int weeklyEventCandy;
    public int freePlayTurns;

    /// <summary>The day on which the turns were last refilled.</summary>
    public long lastTimePlayedDate;

    public int limitedFragsItemLeft;
    public int epicFragsItemLeft;
    public int smallGemItemLeft;
    public int bigGemItemLeft;
    public int resourcesItemLeft;
    public int larvalItemLeft;
    public bool isFirstShowPackPopup;

    public WeeklyEventData() => ResetData();

    /// <summary>Counts a finished run. The caller saves.</summary>
    public void AddPlayTimes() => RecordEvents.I.OnEventPlayTimesChanged(++playTimes);

    /// <summary>Starts the event over; only the count of runs and the date stay.</summary>
    public void ResetData()
    {
        weeklyEventCandy = 0;
        freePlayTurns = FreeTurnsPerDay;
        limitedFragsItemLeft = 10;
        epicFragsItemLeft = 10;
        smallGemItemLeft = 5;
        bigGemItemLeft = 1;
        resourcesItemLeft = 30;
        larvalItemLeft = 30;
        isFirstShowPackPopup = false;
    }
}
