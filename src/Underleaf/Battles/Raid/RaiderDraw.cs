using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Battles;

/// <summary>Draws a raid: which bug, on which mine, how strong, and for what rewards.</summary>
public static class RaiderDraw
{
    /// <summary>Writes a new raid into the record, which the caller saves.</summary>
    public static void Into(RareBugAttackData raid, NewUserData user, int playerCP, int campaignStage, float ratio)
    {
        var bug = GetRarityBug(user);
        raid.SetBugID(bug);
        raid.FailAttackTime = 0;
        raid.ResourceType = Rng.Range(0, 2) == 0 ? ResourceType.Rice : ResourceType.Weed;
        raid.RareBugPosition = (RareBugPosition)Rng.Range(0, 2);
        raid.BugCP = (int)(Rng.Range(InvasionRateSheet.Get(0).CPRatio, InvasionRateSheet.Get(1).CPRatio) * playerCP);
        (raid.BugATK, raid.BugHP) = GameDesign.AntData.GetDamageHPByCP(raid.BugCP, bug);

        var (won, lost) = (InvasionRewardSheet.Get(0), InvasionRewardSheet.Get(1));
        var larvaePerMinute = IdleRewardSheet.Get(campaignStage).produceSpeed;
        raid.VictoryGemReward = (int)(ratio * won.gem);
        raid.FailGemReward = (int)(ratio * lost.gem);
        raid.victoryLarvalReward = (int)(ratio * won.larvalMin * larvaePerMinute);
        raid.failLarvalReward = (int)(ratio * lost.larvalMin * larvaePerMinute);
        raid.BugNumReward = (int)(ratio * Rng.Range(won.bugFrag[0], won.bugFrag[1]));
    }

    /// <summary>The chances for a player of this rank; a newcomer's when no band holds it.</summary>
    public static InvasionRateSheet RatesFor(int rank) =>
        InvasionRateSheet.Rows.FirstOrDefault(row => row.rank[0] >= rank && rank >= row.rank[1]) ?? InvasionRateSheet.Get(0);

    private static BugsEnum GetRarityBug(NewUserData user)
    {
        var isOwn = Rng.Value < InvasionRateSheet.Get(0).ownedBugRatio;
        return GameDesign.AntData.GetOwnedBug(RatesFor(user.rank), isOwn, user.BugLevels, user.level);
    }
}
