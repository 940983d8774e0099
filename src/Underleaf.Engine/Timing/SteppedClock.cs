namespace Underleaf.Engine;

/// <summary>A clock that moves only when told to, for headless runs.</summary>
public sealed class SteppedClock(DateTime utcStart, TimeZoneInfo? zone = null) : TimeProvider
{
    private DateTimeOffset wall = new(utcStart.Ticks, TimeSpan.Zero);
    private long elapsed;

    public override TimeZoneInfo LocalTimeZone => zone ?? TimeZoneInfo.Utc;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => wall;

    public override long GetTimestamp() => elapsed;

    /// <summary>Lets time pass.</summary>
    public void Advance(TimeSpan time)
    {
        elapsed += time.Ticks;
        wall += time;
    }

    /// <summary>Sets the wall clock forward or back, as a player might; no time passes.</summary>
    public void Jump(TimeSpan time) => wall += time;
}
