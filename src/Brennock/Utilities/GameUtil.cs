using System.Net.NetworkInformation;

namespace Brennock;

/// <summary>
/// The older helpers, which the game does not call: Unix times and ticks, language codes, digits picked from a text,
/// clipboard, online check and the log bot, and number texts with group separators or K, M and B. Its
/// <see cref="FormatNumber"/> is not the screens' format: every amount on screen goes through
/// <see cref="GameUtilities.FormatNumber"/>.
/// </summary>
public static partial class GameUtil
{
    public static bool IsOnline => NetworkInterface.GetIsNetworkAvailable();

    public static void CopyToClipboard(string str) => App.Current.Host.SetClipboard?.Invoke(str);

    /// <summary>
    /// A routine that sends a text to the chat of the setting "log_bot_chat". The setting "log_bot_url" is the bot's address,
    /// with "{token}" where the setting "log_bot_token" goes.
    /// </summary>
    public static IEnumerator<Wait> SendLog(string str)
    {
        var address = Settings.Get("log_bot_url", "").Replace("{token}", Settings.Get("log_bot_token", ""));
        var request = WebCall.Send(address, form: new() { ["chat_id"] = Settings.Get("log_bot_chat", ""), ["text"] = str });
        yield return Wait.Until(() => request.IsCompleted);
        if (request.Result.Error is { } error)
        {
            Log.Error($"Could not send the log: {error}");
        }
    }

    public static DateTime UnixMillisecondsToUtc(long milliseconds) =>
        DateTimeOffset.FromUnixTimeMilliseconds(milliseconds).UtcDateTime;

    public static DateTime UnixMillisecondsToLocal(long milliseconds) => DateTime.SpecifyKind(
        TimeZoneInfo.ConvertTimeFromUtc(UnixMillisecondsToUtc(milliseconds), Clock.Zone), DateTimeKind.Local);

    public static DateTime UnixSecondsToUtc(long seconds) => UnixMillisecondsToUtc(seconds * 1000);

    public static DateTime UnixSecondsToLocal(long seconds) => UnixMillisecondsToLocal(seconds * 1000);

    public static long ToUnixMilliseconds(DateTime time)
    {
        var offset = time.Kind == DateTimeKind.Utc ? TimeSpan.Zero : Clock.Zone.GetUtcOffset(new DateTime(time.Ticks));
        return new DateTimeOffset(time.Ticks, offset).ToUnixTimeMilliseconds();
    }

    public static long ToUnixSeconds(DateTime time) => ToUnixMilliseconds(time) / 1000;

    public static long TicksToUnixSeconds(long ticks) => (ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;

    /// <summary>A packed time; now when the text cannot be read.</summary>
    public static DateTime GetDateTimeFrom(string? strTimeSaved) => PackedTime.Unpack(strTimeSaved) ?? Clock.Now;

    /// <summary>The difference in ticks.</summary>
    public static long GetTimeSpan(DateTime currentTime, DateTime oldTime) => currentTime.Ticks - oldTime.Ticks;

    public static long GetTimeSpan(DateTime currentTime, string oldTime) => GetTimeSpan(currentTime, GetDateTimeFrom(oldTime));

    /// <summary>The largest value between two indexes, both included.</summary>
    public static T FindMax<T>(IReadOnlyList<T> values, int from, int to) => values.Take(from..(to + 1)).Max()!;

    /// <summary>The key with the largest value.</summary>
    public static TKey FindMax<TKey>(IReadOnlyDictionary<TKey, int> table) => table.MaxBy(pair => pair.Value).Key;

    /// <summary>The key with the smallest value.</summary>
    public static TKey FindMin<TKey>(IReadOnlyDictionary<TKey, int> table) => table.MinBy(pair => pair.Value).Key;

    public static bool AlmostEquals(float float1, float float2, float precision) => MathF.Abs(float1 - float2) <= precision;

    /// <summary>The degrees from one vector to another, counter-clockwise around an axis.</summary>
    public static float AngleSigned(Vector3 from, Vector3 to, Vector3 axis) =>
        float.RadiansToDegrees(MathF.Atan2(Vector3.Dot(axis, Vector3.Cross(from, to)), Vector3.Dot(from, to)));
}
