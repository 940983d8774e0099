using Underleaf.Design;
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Shopping;

/// <summary>What a pack or a gift holds. A card shows one of these and grants the same one, so the two cannot differ.</summary>
/// <param name="Resources">This much rice, and as much weed.</param>
public sealed record PackContents(
    long Resources = 0, long Larvae = 0, long Gems = 0, BugsEnum Bug = BugsEnum.None, int Cards = 0)
{
    /// <summary>The stage that one-off packs count as reached, so that a new player's larvae are worth having.</summary>
    public const int LeastOfferStage = 2;

    /// <summary>The unit of gifts of rice and weed: one pack at the player's nest level.</summary>
    public static int ResourceUnit => ResourcePackSheet.Get(NewUserData.Cache.level).resourceNum;

    public bool HasCards => Cards > 0 && GameDesign.Bugs.collectableBugList.Contains(Bug);

    /// <summary>The unit of gifts of larvae: a minute's production at the player's campaign stage.</summary>
    public static int LarvalUnit(int leastStage = 0) =>
        IdleRewardSheet.Get(Math.Max(CampaignData.Cache.currentLevel, leastStage)).produceSpeed;

    public static PackContents Of<TRow>(OfferSheet<TRow> row, long resourceUnit, long larvalUnit) where TRow : Sheet<TRow> =>
        new((long)(row.resourcesMin * resourceUnit), row.larvalMin * larvalUnit, row.gem, row.bugName, row.fragNum);

    /// <summary>Adds everything to a profile, saves it with the caller's own changes, and reports the income.</summary>
    public void Pay(NewUserData user, ResourceLogWhy why)
    {
        AddTo(user);
        user.Save();
        Report(ResourceLogType.rice, Resources);
        Report(ResourceLogType.weed, Resources);
        Report(ResourceLogType.larval, Larvae);
        Report(ResourceLogType.gem, Gems);

        void Report(ResourceLogType type, long amount) =>
            FirebaseManager.LogResourcesEvent(type, amount, isIn: true, why, ResourceLogWhere.main);
    }

    /// <summary>Adds everything to a profile. The caller saves it, together with whatever the gift used up.</summary>
    public void AddTo(NewUserData user)
    {
        // Each setter tells the screens of a change, so those with nothing to add are left alone.
        if (Resources > 0)
        {
            user.RiceNum += Resources;
            user.WeedNum += Resources;
        }

        if (Larvae > 0)
        {
            user.LarvalNum += Larvae;
        }

        if (Gems > 0)
        {
            user.GemNum += Gems;
        }

        if (HasCards)
        {
            user.AddGeneralBugCard(Bug, Cards);
        }
    }
}
