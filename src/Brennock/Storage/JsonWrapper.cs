using System.Collections.Frozen;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Brennock;

/// <summary>
/// The JSON of records: one member for each public field, in their order, and none for properties. Enums are numbers,
/// except as the keys of a dictionary, where they are names.
/// </summary>
public static class JsonWrapper
{
    private static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropProperties } },
    };

    private static readonly JsonSerializerOptions Pretty = new(Compact) { WriteIndented = true };

    public static string ToJson<T>(T obj, bool prettyPrint = false) =>
        JsonSerializer.Serialize(obj, prettyPrint ? Pretty : Compact);

    public static T? FromJson<T>(string json) => JsonSerializer.Deserialize<T>(json, Compact);

    /// <summary>
    /// Writes the members that the JSON has onto an object, or onto a new one. Unreadable JSON changes nothing.
    /// </summary>
    public static T FromJsonOverwrite<T>(string json, T? objectToOverwrite) where T : class, new() =>
        FromJsonOverwrite(Encoding.UTF8.GetBytes(json), objectToOverwrite);

    internal static byte[] ToUtf8<T>(T obj) => JsonSerializer.SerializeToUtf8Bytes(obj, Compact);

    /// <summary>Writes a record's JSON without making anything of its own but the text that it holds.</summary>
    internal static void Write<T>(Utf8JsonWriter writer, T obj) => JsonSerializer.Serialize(writer, obj, Compact);

    /// <summary>A copy of a value as its JSON would give it back.</summary>
    internal static TValue? Clone<TValue>(TValue? value) =>
        value is null ? default : JsonSerializer.Deserialize<TValue>(JsonSerializer.SerializeToUtf8Bytes(value, Compact), Compact);

    /// <summary>The fields that a record's JSON holds, in their order.</summary>
    internal static IEnumerable<FieldInfo> SavedFields<T>() => Fields<T>.ByName.Values
        .Select(member => member.AttributeProvider)
        .OfType<FieldInfo>()
        .Where(field => !field.IsInitOnly)
        .OrderBy(field => field.MetadataToken);

    internal static T FromJsonOverwrite<T>(byte[] json, T? objectToOverwrite) where T : class, new()
    {
        var source = JsonSerializer.Deserialize<T>(json, Compact) ?? throw new JsonException("A record cannot be null.");
        var target = objectToOverwrite ?? new T();
        var reader = new Utf8JsonReader(json);
        reader.Read();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            if (Fields<T>.ByName.TryGetValue(reader.GetString()!, out var field)
                && field.Get!(source) is var value && (value is not null || field.IsSetNullable))
            {
                field.Set!(target, value);
            }

            reader.Skip();
        }

        return target;
    }

    private static void DropProperties(JsonTypeInfo type)
    {
        foreach (var property in type.Properties.Where(member => member.AttributeProvider is PropertyInfo).ToList())
        {
            type.Properties.Remove(property);
        }
    }

    private static class Fields<T>
    {
        public static readonly FrozenDictionary<string, JsonPropertyInfo> ByName =
            Compact.GetTypeInfo(typeof(T)).Properties.ToFrozenDictionary(field => field.Name);
    }
}
