/*
 * Answers the analytics interface with local files: events and properties are appended to one, and
 * remote values are read from the other. Configuration takes two steps, as fetched values stay
 * aside until activation makes them the ones TryGetRemoteValue sees. The callbacks come through
 * Later, while logging writes at once.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;

namespace Underleaf.Services;

/// <summary>The analytics service of the desktop game: two files in the data folder. Nothing leaves the machine.</summary>
public sealed class LocalAnalytics : LocalService, IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private readonly JsonLines lines = new(FileName);
    private RemoteConfig? fetched;
    private RemoteConfig? active;
    private DateTime fetchTime;

    /// <summary>What the dependency check will answer.</summary>
    public DependencyStatus Status { get; init; } = DependencyStatus.Available;

    public void CheckAndFixDependencies(Action<DependencyStatus> done) => Later(() => done(Status));

    public void FetchRemoteConfig(Action<bool> done) => Later(() =>
    {
        (fetched, fetchTime) = (RemoteConfig.Read(), Clock.UtcNow);
        // A missing file counts as success with no values; an unusable one gives null, and so
        // false.
        done(fetched is not null);
    });

    public void ActivateRemoteConfig(Action<DateTime> done) => Later(() =>
    {
        active = fetched;
        done(fetchTime);
    });

    public bool TryGetRemoteValue<T>(string key, [MaybeNullWhen(false)] out T value)
    {
        value = default;
        return active is not null && active.TryGet(key, out value);
    }

    public void LogEvent(string name, params Parameter[] parameters)
    {
        var values = new JsonObject();
        foreach (var parameter in parameters)
        {
            // A JSON node can have only one parent, so the value is copied to let the parameter be
            // used again. A repeated name keeps its last value.
            values[parameter.Name] = parameter.Value?.DeepClone();
        }

        lines.Append(new() { ["event"] = name, ["parameters"] = values });
    }

    public void SetUserProperty(string name, string value) => lines.Append(new() { ["property"] = name, ["value"] = value });
}
