namespace Underleaf.Engine;

/// <summary>Frame time of the current run, in seconds. Game time follows <see cref="Scale"/>; real time does not.</summary>
public static class Time
{
    public const float PhysicsStep = 0.02f;

    /// <summary>Game time of this frame, or <see cref="PhysicsStep"/> inside a physics step.</summary>
    public static float Delta => App.Current.Timer.Delta;

    public static float RealDelta => App.Current.Timer.RealDelta;

    /// <summary>Game time since the run began.</summary>
    public static double Game => App.Current.Timer.Game;

    /// <summary>Real time since the run began.</summary>
    public static double Real => App.Current.Timer.Real;

    public static long FrameCount => App.Current.Timer.FrameCount;

    public static float Scale
    {
        get => App.Current.Timer.Scale;
        set => App.Current.Timer.Scale = Math.Max(0, value);
    }

    /// <summary>Stops game time without touching <see cref="Scale"/>, for whatever covers the whole game for a while.</summary>
    public static bool Suspended
    {
        get => App.Current.Timer.Suspended;
        set => App.Current.Timer.Suspended = value;
    }
}

/// <summary>The wall clock of the current run.</summary>
public static class Clock
{
    public static DateTime UtcNow => App.Current.Host.Clock.GetUtcNow().UtcDateTime;

    public static DateTime Now => DateTime.SpecifyKind(App.Current.Host.Clock.GetLocalNow().DateTime, DateTimeKind.Local);

    public static TimeZoneInfo Zone => App.Current.Host.Clock.LocalTimeZone;
}
