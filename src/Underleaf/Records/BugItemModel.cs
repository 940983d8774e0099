using System.Text.Json.Serialization;
using Underleaf.Design;

namespace Underleaf.Records;

/// <summary>A member of the campaign team and the slot it stands on.</summary>
public sealed class BugItemModel
{
    [JsonInclude] private BugsEnum _nameItem = BugsEnum.None;
    [JsonInclude] private BugClass _type;
    [JsonInclude] private int _slotSpawn;
    [JsonInclude] private int _level;

    public BugsEnum NameItem { get => _nameItem; set => _nameItem = value; }
    public BugClass Type { get => _type; set => _type = value; }
    public int SlotSpawn { get => _slotSpawn; set => _slotSpawn = value; }
    public int Level { get => _level; set => _level = value; }
}

/// <summary>The channel of a picked bug; null clears the pick.</summary>
public sealed class BugItemEvent : BaseGameEventSO<BugItemModel?>;
