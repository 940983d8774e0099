/*
 * Computes the stakes of an attack in two stages. WinRewards and Penalty work out the amounts when
 * the attack is drawn, and UnderAttackController stores them in its record. PayRewards and
 * TakePenalty later move those stored amounts, reading them by position. The order of both arrays
 * is therefore a contract: rice, weed, gems, larvae for a win, and rice, weed for a loss.
 */
using Underleaf.Design;
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Battles;

/// <summary>What a won defence pays, and what an attack costs when it is lost or left unanswered.</summary>
public static class DefenceStakes
{
    /// <summary>Rice, weed, gems and larvae. Food is a share of the nest's upgrade price.</summary>
    public static int[] WinRewards(int upgradePrice, int campaignStage, float ratio)
    {
        // Row 0 holds the stakes of a win and row 1 those of a loss. The casts drop fractions: a
        // share of 0.25 on a price of 1010 at ratio 1 gives 252.
        var row = UnderAttackRewardsSheet.Get(0);
        return
        [
            (int)(row.percentRice * upgradePrice * ratio),
            (int)(row.percentWeed * upgradePrice * ratio),
            (int)(ratio * row.gem),
            (int)(ratio * row.larvalMin * IdleRewardSheet.Get(campaignStage).produceSpeed),
        ];
    }

    /// <summary>Rice and weed.</summary>
    public static int[] Penalty(int upgradePrice)
    {
        var row = UnderAttackRewardsSheet.Get(1);
        return [(int)(row.percentRice * upgradePrice), (int)(row.percentWeed * upgradePrice)];
    }

    public static Spoils SpoilsOf(UnderAttackDatas attack) =>
        new(attack.arrWinRewards[0], attack.arrWinRewards[1], attack.arrWinRewards[2]);

    public static void PayRewards(UnderAttackDatas attack)
    {
        // Spoils carries only the first three rewards, so the larvae are added and logged
        // separately here.
        var (user, larvae) = (NewUserData.Load(), attack.arrWinRewards[3]);
        user.LarvalNum += larvae;
        SpoilsOf(attack).PayTo(user, ResourceLogWhy.win);
        FirebaseManager.LogResourcesEvent(ResourceLogType.larval, larvae, isIn: true, ResourceLogWhy.win, ResourceLogWhere.battle);
    }

    public static void TakePenalty(UnderAttackDatas attack)
    {
        var (user, rice, weed) = (NewUserData.Load(), attack.arrPenaltyRewards[0], attack.arrPenaltyRewards[1]);
        user.RiceNum -= rice;
        user.WeedNum -= weed;
        user.Save();
        FirebaseManager.LogResourcesEvent(ResourceLogType.rice, rice, isIn: false, ResourceLogWhy.lose, ResourceLogWhere.battle);
        FirebaseManager.LogResourcesEvent(ResourceLogType.weed, weed, isIn: false, ResourceLogWhy.lose, ResourceLogWhere.battle);
    }
}
