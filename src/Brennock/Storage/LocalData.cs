using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Brennock;

/// <summary>Keeps each record type in an enciphered file of its own in the data folder.</summary>
public static class LocalData
{
    public const string PREFIX = "Brennock";
    public const int KEY_LENGTH = 15;

    /// <summary>Names the record's file and its entry in the counter file.</summary>
    public static string GetKey<T>() => DudEvi.GetMD5(PREFIX + typeof(T).Name)[..KEY_LENGTH];

    /// <summary>The file's name in the data folder.</summary>
    public static string GetPath(string key) => "D" + key;

    /// <summary>Every record type of a game, for tools that know records by name.</summary>
    public static List<RecordType> GetAllBaseData(Assembly game) =>
    [
        .. game.GetTypes()
            .Where(type => type is { IsAbstract: false, BaseType.IsGenericType: true })
            .Where(type => type.BaseType!.GetGenericTypeDefinition() == typeof(BaseData<>))
            .Select(RecordType.Of)
            .OrderBy(type => type.Name, StringComparer.Ordinal),
    ];

    internal static T NewT<T>() where T : class, new() => new();

    /// <summary>Gives an object the values of the record as last saved; the file is read only the first time.</summary>
    internal static T Load<T>(T? objectToOverwrite) where T : class, new()
    {
        var target = objectToOverwrite ?? NewT<T>();
        RecordCopy<T>.Onto(PerRun<RecordFile<T>>.Value.Read(), target);
        return target;
    }

    /// <summary>Keeps the record's values as saved. Its file follows at the next flush.</summary>
    internal static void Save<T>(T data) where T : class, new() => PerRun<RecordFile<T>>.Value.Write(data);

    /// <summary>Whether an exception says that a file's content is not what was written.</summary>
    internal static bool IsDamage(Exception exception) =>
        exception is CryptographicException or DecoderFallbackException or FormatException or OverflowException or JsonException;

    /// <summary>Keeps a file that the game is about to overwrite unread, under a name that no earlier copy has.</summary>
    internal static void SetAside(string name)
    {
        var files = App.Current.Files;
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{name}.rejected-{n}").First(free => files.Length(free) == 0);
        byte[]? bytes;
        try
        {
            bytes = files.ReadWithRetries(name);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            // What cannot be read cannot be copied, but it can still be renamed.
            if (files.Length(name) > 0)
            {
                files.Move(name, aside);
            }

            return;
        }

        if (bytes is { Length: > 0 })
        {
            files.Replace(aside, bytes);
        }
    }
}
