using Underleaf.Design;

namespace Underleaf.Records;

/// <summary>Reads a bug dictionary that the profile keeps as text, parsing it again only when the text has changed.</summary>
internal sealed class BugTableText
{
    private static readonly ImmutableArray<(string Old, string New)> Renames =
    [
        ("Tank Giant", "Tanker Ant"),
        ("Assassin Giant", "Ochetellus"),
        ("Warrior Giant", "Assassin Ant"),
        ("Spike Bettle", "Spike Beetle"),
        ("Skull Bettle", "Skull Beetle"),
        ("Prison Bettle", "Prison Beetle"),
    ];

    private (string? Json, string? LegacyJson) source;
    private Dictionary<BugsEnum, int> table = [];

    public IReadOnlyDictionary<BugsEnum, int> Read(string? json, string? legacyJson)
    {
        if (source != (json, legacyJson))
        {
            table = string.IsNullOrEmpty(json) && !string.IsNullOrEmpty(legacyJson)
                ? FromLegacy(legacyJson)
                : Stored.BugTable(json);
        }

        // Also after an equal text: the next comparison is then one of references.
        source = (json, legacyJson);
        return table;
    }

    /// <summary>Older saves keyed bugs by display name. A name that is no bug any more is left out.</summary>
    private static Dictionary<BugsEnum, int> FromLegacy(string json)
    {
        var byName = JsonWrapper.FromJson<Dictionary<string, int>>(json) ?? [];
        foreach (var (old, renamed) in Renames.Where(rename => byName.ContainsKey(rename.Old)))
        {
            byName.RenameKey(old, renamed);
        }

        var byBug = new Dictionary<BugsEnum, int>();
        foreach (var (name, value) in byName)
        {
            if (Enum.TryParse(name.Replace(" ", ""), out BugsEnum bug) && Enum.IsDefined(bug))
            {
                byBug[bug] = value;
            }
        }

        return byBug;
    }
}
