/*
 * Fetches the internet time and the device's location in routines that start a WebCall, yield
 * until its task completes and store the answer in this run's Answers. Callers run a routine to
 * its end, then read the matching result property. A failed request is logged, and the two differ
 * in what it leaves behind: the time is reset before each request, while an earlier location
 * stays.
 */
using System.Text.Json;

namespace Brennock;

/// <summary>What a geolocation service knows of this device. The fields are the keys of its answer.</summary>
public sealed class IpAndLocationData
{
    public string? query;
    public string? ip;
    public string? status;
    public string? countryCode;
    public string? regionName;
    public string? city;
    public string? timezone;
    public int offset;
    public string? currency;
}

public static partial class Utils
{
    private const string LocationQuery = "?fields=query,status,countryCode,regionName,city,timezone,offset,currency&lang=en";

    /// <summary>In UTC; the minimum date until <see cref="GetTimeFromInternet"/> has succeeded.</summary>
    public static DateTime InternetTimeResult => PerRun<Answers>.Value.InternetTime;

    public static IpAndLocationData? IpAndLocationResult => PerRun<Answers>.Value.IpAndLocation;

    /// <summary>Asks the site of the setting "internet_time_url" for the time.</summary>
    public static IEnumerator<Wait> GetTimeFromInternet()
    {
        PerRun<Answers>.Value.InternetTime = DateTime.MinValue;
        var request = WebCall.Send(Settings.Get("internet_time_url", ""));
        yield return Wait.Until(() => request.IsCompleted);
        // The date is taken whatever the HTTP status, so a 404 that carries one still gives the
        // time.
        if (request.Result.Date is { } date)
        {
            PerRun<Answers>.Value.InternetTime = date.UtcDateTime;
        }
        else
        {
            Log.Error($"Could not get the time: {request.Result.Error ?? "the answer has no date"}");
        }
    }

    /// <summary>Asks the service of the setting "ip_location_url" where this device is.</summary>
    public static IEnumerator<Wait> GetIpAndLocation()
    {
        var request = WebCall.Send(Settings.Get("ip_location_url", ""), LocationQuery);
        yield return Wait.Until(() => request.IsCompleted);
        var answer = request.Result;
        if (answer.Error is null && ParseLocation(answer.Body) is { status: "success" } location)
        {
            // The request does not ask for a field named ip, so it is filled from query.
            location.ip = location.query;
            PerRun<Answers>.Value.IpAndLocation = location;
            Log.Info(answer.Body);
        }
        else
        {
            // The + binds before the ??, so a failed request logs its error alone, and the body
            // shows only when the answer was unreadable or its status was not success.
            Log.Error(answer.Error ?? "GetLocation error" + answer.Body);
        }
    }

    private static IpAndLocationData? ParseLocation(string json)
    {
        try
        {
            return JsonWrapper.FromJson<IpAndLocationData>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private sealed class Answers
    {
        public DateTime InternetTime { get; set; }
        public IpAndLocationData? IpAndLocation { get; set; }
    }
}
