using Underleaf.Design;

namespace Underleaf.Campaign;

/// <summary>Combat power as the campaign shows it: a level ahead of the stats that a bug fights with.</summary>
public static class CampaignPower
{
    public static int Of(FighterStats fighter, int level) => fighter.CombatPower(level + 1);

    public static int Of(BugsEnum bug, int level) => bug == BugsEnum.None ? 0 : Of(GameDesign.Bugs.GetBugModel(bug), level);

    public static string Text(long power) => $"CP: {power:#,##0}";
}
