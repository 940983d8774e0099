using System.Text.Json;

namespace Underleaf.Engine;

/// <summary>Whole numbers by name that the game keeps in the data folder, such as whether sound is on.</summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, int> values = Read();

    private static Dictionary<string, int> Values => PerRun<Preferences>.Value.values;

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Values.GetValueOrDefault(key, defaultValue);

    /// <summary>Writes at once. When that fails, the value still holds for this run.</summary>
    public static void SetInt(string key, int value)
    {
        Values[key] = value;
        try
        {
            App.Current.Files.Replace(FileName, JsonSerializer.SerializeToUtf8Bytes(Values));
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Log.Error($"Could not write {FileName}: {exception.Message}");
        }
    }

    private static Dictionary<string, int> Read()
    {
        try
        {
            var json = App.Current.Files.ReadWithRetries(FileName);
            return json is null ? [] : JsonSerializer.Deserialize<Dictionary<string, int>>(json) ?? [];
        }
        catch (Exception exception) when (exception is JsonException || exception.IsFileFailure())
        {
            Log.Error($"Could not read {FileName}, so the defaults apply: {exception.Message}");
            return [];
        }
    }
}
