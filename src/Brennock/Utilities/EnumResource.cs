using System.Collections;

namespace Brennock;

/// <summary>
/// One item for each member of an enum. Items follow the members' values read as unsigned numbers, so a
/// <c>None = -1</c> comes last.
/// </summary>
public sealed class EnumResource<TEnum, TItem>(params TItem[] items) : IEnumerable<KeyValuePair<TEnum, TItem>>
    where TEnum : struct, Enum
{
    private static readonly ImmutableArray<TEnum> Members = [.. Enum.GetValues<TEnum>()];

    private readonly ImmutableArray<TItem> items = [.. items];

    /// <summary>Fills the table by asking for each member's item.</summary>
    public EnumResource(Func<TEnum, TItem> itemOf) : this([.. Members.Select(itemOf)]) { }

    public ImmutableArray<TEnum> Keys => Members;
    public ImmutableArray<TItem> Values => items;
    public int Count => items.Length;

    public TItem this[TEnum key] => Get(key);

    /// <summary>Fails for a value that is no member, or that the table is too short for.</summary>
    public TItem Get(TEnum key) => items[Members.IndexOf(key)];

    public IEnumerator<KeyValuePair<TEnum, TItem>> GetEnumerator() =>
        Members.Select((key, i) => KeyValuePair.Create(key, items[i])).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
