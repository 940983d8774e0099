using Underleaf.Design;

namespace Underleaf.Campaign;

/// <summary>An owned bug as the picker sees it.</summary>
public sealed record BugStatItem(BugsEnum BugEnum, int Level, int CPPoint, BugClass Type, GeneralRarity Rarity)
{
    /// <summary>The owned bugs of a table of levels, strongest first; ties go by rarity and then by class.</summary>
    public static List<BugStatItem> Owned(IReadOnlyDictionary<BugsEnum, int> levels) =>
    [
        .. from entry in levels
           where entry.Value >= 1
           let row = GameDesign.Bugs.GetBugModel(entry.Key)
           let power = CampaignPower.Of(row, entry.Value)
           orderby power descending, row.Rarity descending, row.Type descending
           select new BugStatItem(entry.Key, entry.Value, power, row.Type, row.Rarity),
    ];
}
