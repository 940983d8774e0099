using System.Collections.Frozen;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;

namespace Underleaf.Services;

/// <summary>The values of the optional <c>remote-config.json</c> in the data folder: one flat JSON object.</summary>
public sealed class RemoteConfig
{
    public const string FileName = "remote-config.json";

    private const string RatioPrefix = "gameplay_ratio_";

    // Beyond these, enemies would be born dead, rewards would be debts, or health would overflow.
    private const long LeastRatio = 1;
    private const long GreatestRatio = 1000;

    /// <summary>
    /// The bounds of the durations, in seconds. Beyond them a night would hold the colony for hours with nothing to tap, or
    /// nights and full-screen ads would follow each other with no time to play between.
    /// </summary>
    private static readonly FrozenDictionary<string, (long Least, long Greatest)> Durations = new Dictionary<string, (long, long)>
    {
        ["day_duration"] = (5, 24 * 60 * 60),
        ["night_duration"] = (0, 60),
        ["adbreak_duration"] = (0, 60),
        ["ads_inter_time_reload_3_level"] = (5, 60 * 60),
        ["ads_inter_time_reload_all"] = (5, 60 * 60),
    }.ToFrozenDictionary();

    private readonly Dictionary<string, object?> values;

    private RemoteConfig(Dictionary<string, JsonElement> file) =>
        values = file.ToDictionary(entry => entry.Key, entry => Plain(entry.Value));

    /// <summary>Reads the file. Without one there are no values; an unusable one is logged and gives null.</summary>
    public static RemoteConfig? Read()
    {
        try
        {
            var text = Encoding.UTF8.GetString(App.Current.Files.ReadWithRetries(FileName) ?? [.. "{}"u8]).TrimStart('\uFEFF');
            return new(JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(text) ?? []);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException || exception.IsFileFailure())
        {
            Log.Error($"{FileName} cannot be used, so the defaults apply: {exception.Message}");
            return null;
        }
    }

    /// <summary>Finds a bool, a long, a double or a string. A value that will not do is logged once and forgotten.</summary>
    public bool TryGet<T>(string key, [MaybeNullWhen(false)] out T value)
    {
        value = default;
        if (!values.TryGetValue(key, out var found))
        {
            return false;
        }

        if (Bounds(key) is var (least, greatest) && found is long number && (number < least || number > greatest))
        {
            return Reject(key, $"between {least} and {greatest}");
        }

        if ((found is long whole && typeof(T) == typeof(double) ? (double)whole : found) is not T typed)
        {
            return Reject(key, value switch
            {
                bool => "true or false",
                long => "a whole number",
                double => "a number",
                _ => "a text",
            });
        }

        value = typed;
        return true;
    }

    private static (long Least, long Greatest)? Bounds(string key) =>
        key.StartsWith(RatioPrefix, StringComparison.Ordinal) ? (LeastRatio, GreatestRatio)
        : Durations.TryGetValue(key, out var bounds) ? bounds
        : null;

    private static object? Plain(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
        JsonValueKind.Number when element.TryGetInt64(out var whole) => whole,
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.String => element.GetString(),
        _ => null,
    };

    private bool Reject(string key, string expected)
    {
        values.Remove(key);
        Log.Error($"{FileName}: \"{key}\" is not {expected}, so its default applies.");
        return false;
    }
}
