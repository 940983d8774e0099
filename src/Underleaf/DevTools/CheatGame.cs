/*
 * Registers console commands that edit the saved profile's claim times and day counters. Each goes
 * through Change, which loads the profile, applies the edit and saves it.
 */
namespace Underleaf.DevTools;

/// <summary>The commands that turn back the clocks of the daily reward and the lucky wheel.</summary>
public sealed class CheatGame : CommandSet
{
    private static DateTime Yesterday => Clock.UtcNow.AddDays(-1);

    public static void ResetSpin() => Change(user => (user.LastTimeSpin, user.CurrentSpinNumber) = (Yesterday, [0, 5]));

    protected override void OnStart()
    {
        Offer("nextDaily", "Next Daily", () => Change(user => user.LastTimeClaimDaily = Yesterday));
        Offer("previousDaily", "Previous Daily", PreviousDaily);
        Offer("resetDaily", "Reset Daily", ResetDaily);
        Offer("nextSpin", "Next Spin", () => Change(user => user.LastTimeSpin = Yesterday));
    }

    private static void ResetDaily() => Change(user => (user.LastTimeClaimDaily, user.CurrentDailyNumber) = (Yesterday, [0, 0]));

    /// <summary>
    /// Steps the day back by one and dates the last claim to yesterday: day 3 becomes 2, while day
    /// 0 stays 0 and has only its claim time changed.
    /// </summary>
    private static void PreviousDaily() => Change(user =>
    {
        var day = user.CurrentDailyNumber[0];
        Log.Info($"PreviousDaily {day}");
        user.LastTimeClaimDaily = Yesterday;
        if (day > 0)
        {
            user.CurrentDailyNumber = [day - 1, 0];
        }
    });
}
