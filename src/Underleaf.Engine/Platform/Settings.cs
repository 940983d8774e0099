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

    private static readonly JsonDocumentOptions Lenient = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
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

    /// <summary>
    /// A value that must be sound when it is given, such as the save cipher's: any other stops the start, since the
    /// default in its place would leave the saves unreadable.
    /// </summary>
    /// <exception cref="SettingsException">The value is of the wrong kind or not sound.</exception>
    public static T Require<T>(string key, T defaultValue, Func<T, bool> isSound, string expected) where T : notnull
    {
        if (!Values.TryGetValue(key, out var element))
        {
            return defaultValue;
        }

        try
        {
            if (element.Deserialize<T>() is { } value && isSound(value))
            {
                return value;
            }
        }
        catch (JsonException)
        {
        }

        throw new SettingsException($"{FileName}: \"{key}\" must be {expected}, or the saves could not be read. Mend it to start.");
    }

    /// <exception cref="SettingsException">The file is malformed, or it gives a key twice.</exception>
    private static Dictionary<string, JsonElement> Read()
    {
        try
        {
            var text = Encoding.UTF8.GetString(App.Current.Files.ReadWithRetries(FileName) ?? [.. "{}"u8]).TrimStart('\uFEFF');
            using var document = JsonDocument.Parse(text, Lenient);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new SettingsException($"{FileName} must hold one object of keys and values. Mend it to start.");
            }

            // Of a key given twice, one value would be lost without a word: were it the save cipher's, so would the saves.
            var values = new Dictionary<string, JsonElement>();
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (!values.TryAdd(property.Name, property.Value.Clone()))
                {
                    throw new SettingsException($"{FileName} gives \"{property.Name}\" twice. Keep one of them to start.");
                }
            }

            return values;
        }
        catch (JsonException exception)
        {
            // The parser's own message can quote the file, which may hold a token. The defaults in place of what the file
            // meant could hold another save cipher, under which every save would be set aside.
            throw new SettingsException($"{FileName} is malformed at line {exception.LineNumber + 1}. Mend it to start.");
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Log.Error($"Could not read {FileName}, so the defaults apply: {exception.Message}");
        }

        return [];
    }
}
