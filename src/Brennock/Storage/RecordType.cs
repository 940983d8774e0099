using System.Reflection;

namespace Brennock;

/// <summary>A record type as a tool sees it: a name, and JSON in and out.</summary>
/// <param name="LoadJson">Gives the record as last saved.</param>
/// <param name="SaveJson">
/// Replaces and saves the record, and writes it at once; absent fields take their defaults. Throws on unreadable JSON and
/// when the write fails.
/// </param>
public sealed record RecordType(string Name, Func<string> LoadJson, Action<string> SaveJson)
{
    public static RecordType Of<T>() where T : BaseData<T>, new() => new(
        typeof(T).Name,
        () => JsonWrapper.ToJson(BaseData<T>.Load()),
        json =>
        {
            BaseData<T>.Replace(JsonWrapper.FromJsonOverwrite<T>(json, null));
            if (!Saves.Current.Flush())
            {
                throw new IOException($"{typeof(T).Name} could not be written.");
            }
        });

    internal static RecordType Of(Type type) =>
        (RecordType)typeof(RecordType).GetMethod(nameof(Of), BindingFlags.Public | BindingFlags.Static)!
            .MakeGenericMethod(type).Invoke(null, null)!;
}
