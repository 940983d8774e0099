using System.Globalization;

namespace Brennock;

/// <summary>
/// A local time as records keep it: the 64-bit binary form of a <see cref="DateTime"/> in decimal. That form holds the
/// moment in UTC, so it survives a change of time zone. Unlike <see cref="DateTime.ToBinary"/> this follows the run's clock.
/// </summary>
public static class PackedTime
{
    private const long LocalFlag = long.MinValue;
    private const long TicksMask = 0x3FFF_FFFF_FFFF_FFFF;

    public static string Now => Pack(Clock.Now);

    public static string Pack(DateTime local)
    {
        var utcTicks = local.Ticks - Clock.Zone.GetUtcOffset(new DateTime(local.Ticks)).Ticks;
        return (Math.Max(utcTicks, 0) | LocalFlag).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The local time; null for a text that is empty or no packed time.</summary>
    public static DateTime? Unpack(string? text)
    {
        if (!long.TryParse(text, CultureInfo.InvariantCulture, out var packed) || (packed & TicksMask) > DateTime.MaxValue.Ticks)
        {
            return null;
        }

        var time = new DateTime(packed & TicksMask);
        var isZoneless = packed == time.Ticks;
        return DateTime.SpecifyKind(isZoneless ? time : TimeZoneInfo.ConvertTimeFromUtc(time, Clock.Zone), DateTimeKind.Local);
    }
}
