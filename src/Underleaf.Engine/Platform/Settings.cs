using System.Text;
using System.Text.Json;

namespace Underleaf.Engine;

/// <summary>
/// What the owner of an installation may override in an optional <c>settings.json</c> in the data folder: one flat JSON
/// object, read once a run. The game never writes it.
/// </summary>
public sealed class Settings
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Lenient = new()
    {
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    private readonly Dictionary<string, JsonElement> values = Read();

    private static Dictionary<string, JsonElement> Values => PerRun<Settings>.Value.values;

    public static bool Has(string key) => Values.ContainsKey(key);

    /// <summary>A text, a bool or a number. A value of the wrong kind is logged once and gives the default.</summary>
    public static T Get<T>(string key, T defaultValue) where T : notnull
    {
        try
        {
            return Values.TryGetValue(key, out var value) ? value.Deserialize<T>() ?? defaultValue : defaultValue;
        }
        catch (JsonException)
        {
            Values.Remove(key);
            Log.Error($"{FileName}: \"{key}\" is not a {typeof(T).Name}, so its default applies.");
            return defaultValue;
        }
    }

    private static Dictionary<string, JsonElement> Read()
    {
        try
        {
            var text = Encoding.UTF8.GetString(App.Current.Files.ReadWithRetries(FileName) ?? [.. "{}"u8]).TrimStart('\uFEFF');
            return JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(text, Lenient) ?? [];
        }
        catch (JsonException exception)
        {
            // The parser's own message can quote the file, which may hold a token.
            Log.Error($"{FileName} is malformed at line {exception.LineNumber + 1}, so the defaults apply.");
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Log.Error($"Could not read {FileName}, so the defaults apply: {exception.Message}");
        }

        return [];
    }
}
