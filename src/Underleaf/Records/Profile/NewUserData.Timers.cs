using Underleaf.Design;

namespace Underleaf.Records;

public sealed partial class NewUserData
{
    public long PlayDate { get => playDate; set => playDate = value; }
    public string? LastTimeGeneralAppear { get => lastTimeGeneralAppear; set => lastTimeGeneralAppear = value; }

    public DateTime LastTimePlayed
    {
        get => Stored.Date(ref lastTimePlayed);
        set => lastTimePlayed = value.Ticks;
    }

    /// <summary>How long the player has been away. A stamp that reads negative, or lies ahead of now, counts as now.</summary>
    public TimeSpan Absence =>
        lastTimePlayed < 0 ? TimeSpan.Zero : TimeSpan.FromTicks(Math.Max((Clock.UtcNow - LastTimePlayed).Ticks, 0));

    public DateTime LastTimeClaimDaily
    {
        get => Stored.Date(ref lastTimeClaimDaily);
        set => lastTimeClaimDaily = value.Ticks;
    }

    public DateTime LastTimeSpin
    {
        get => Stored.Date(ref lastTimeSpin);
        set => lastTimeSpin = value.Ticks;
    }

    /// <summary>The days claimed, and 1 once the last of them was claimed again. A copy: assign it back after a change.</summary>
    public int[] CurrentDailyNumber
    {
        get => Stored.Numbers(currentDailyNumber, DailyShape);
        set => currentDailyNumber = Stored.Text(value);
    }

    /// <summary>1 once today's free spin is used, and the ad spins left. A copy: assign it back after a change.</summary>
    public int[] CurrentSpinNumber
    {
        get => Stored.Numbers(currentSpinNumber, SpinShape);
        set => currentSpinNumber = Stored.Text(value);
    }

    internal static Bounded[] DailyShape => [new(0, 0, DailyRewardsData.Rows.Length), new(0, 0, 1)];

    internal static Bounded[] SpinShape => [new(0, 0, 1), new(AdSpinsPerDay, 0, AdSpinsPerDay)];

    /// <summary>A <see cref="PackedTime"/>, or null when it was never set. An empty one becomes now.</summary>
    public string? ResourcePackLastTriggerTime
    {
        get => resourcePackLastTriggerTime is "" ? resourcePackLastTriggerTime = PackedTime.Now : resourcePackLastTriggerTime;
        set => resourcePackLastTriggerTime = value;
    }

    /// <summary>A <see cref="PackedTime"/>, or null when it was never set. An empty one becomes now.</summary>
    public string? GemPackLastTriggerTime
    {
        get => gemPackLastTriggerTime is "" ? gemPackLastTriggerTime = PackedTime.Now : gemPackLastTriggerTime;
        set => gemPackLastTriggerTime = value;
    }

    public UnderAttackInfo? UnderAttack
    {
        get => string.IsNullOrEmpty(underAttack) ? null : JsonWrapper.FromJson<UnderAttackInfo>(underAttack);
        set => underAttack = value is null ? "" : JsonWrapper.ToJson(value);
    }

    /// <summary>
    /// The <see cref="PackedTime"/> of the next attack. When there is none, one is set a minute ahead and saved.
    /// </summary>
    public string DefendTimeLeft
    {
        get
        {
            if (string.IsNullOrEmpty(defendTimeLeft))
            {
                defendTimeLeft = InMinutes(1);
                Save();
            }

            return defendTimeLeft;
        }
        set => defendTimeLeft = value;
    }

    /// <summary>Today's attacks. The first read of a day starts the count anew and saves.</summary>
    public long DailyUnderAttackTime
    {
        get
        {
            if (playDate < Stored.Today)
            {
                playDate = Stored.Today;
                dailyUnderAttackTime = 0;
                Save();
            }

            return dailyUnderAttackTime;
        }
        set => dailyUnderAttackTime = value;
    }

    public void SetLastTimePlayed() => SaveOnly(() => LastTimePlayed = Clock.UtcNow);

    public void SetLastTimeInter() => SaveOnly(() => lastTimeInter = PackedTime.Now);

    public void ResetResourcePackLastTriggerTime() => SaveOnly(() => resourcePackLastTriggerTime = InMinutes(0.5));

    public void ResetDefendTimeLeft() => SaveOnly(() => defendTimeLeft = InMinutes(15));

    public void ResetUnderAttackTime() => SaveOnly(() => defendTimeLeft = InMinutes(1));

    private static string InMinutes(double minutes) => PackedTime.Pack(Clock.Now.AddMinutes(minutes));

    /// <summary>Saves one change, and discards any other that was not saved yet.</summary>
    private void SaveOnly(Action change)
    {
        Load();
        change();
        Save();
    }
}
