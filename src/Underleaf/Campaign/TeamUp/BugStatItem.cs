using Underleaf.Design;

namespace Underleaf.Campaign;

/// <summary>An owned bug as the picker sees it.</summary>
public sealed record BugStatItem(BugsEnum BugEnum, int Level, int CPPoint, BugClass Type, GeneralRarity Rarity)
{
    /// <summary>The owned bugs of a table of levels, strongest first; ties go by rarity and then by class.</summary>
    public static List<BugStatItem> Owned(IReadOnlyDictionary<BugsEnum, int> levels) => SortDataBug(
        from entry in levels
        where entry.Value >= 1
        let row = GameDesign.Bugs.GetBugModel(entry.Key)
        select new BugStatItem(entry.Key, entry.Value, CampaignPower.Of(row, entry.Value), row.Type, row.Rarity));

    /// <summary>Equal bugs keep their order.</summary>
    private static List<BugStatItem> SortDataBug(IEnumerable<BugStatItem> items) =>
    [
        .. items.OrderByDescending(item => item.CPPoint).ThenByDescending(item => item.Rarity)
            .ThenByDescending(item => item.Type),
    ];
}
