using Underleaf.Design;
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Battles;

/// <summary>What one outcome of an arena battle pays.</summary>
public readonly record struct Spoils(int Rice, int Weed, int Gems)
{
    /// <summary>Adds the amounts to the profile, saves it and reports them.</summary>
    public void PayTo(NewUserData user, ResourceLogWhy why)
    {
        user.RiceNum += Rice;
        user.WeedNum += Weed;
        user.GemNum += Gems;
        user.Save();
        FirebaseManager.LogResourcesEvent(ResourceLogType.rice, Rice, isIn: true, why, ResourceLogWhere.battle);
        FirebaseManager.LogResourcesEvent(ResourceLogType.weed, Weed, isIn: true, why, ResourceLogWhere.battle);
        FirebaseManager.LogResourcesEvent(ResourceLogType.gem, Gems, isIn: true, why, ResourceLogWhere.battle);
    }
}

/// <summary>What an arena battle will pay for each way that it can end, drawn before it begins.</summary>
public readonly record struct ArenaRewards(Spoils Win, Spoils Lose, Spoils Surrender)
{
    /// <summary>The remote multiplier of every battle's and raid's rewards.</summary>
    public static float Ratio => FirebaseManager.GetRemoteValue("gameplay_ratio_reward_coin", 1L);

    public static ArenaRewards Draw(int nestLevel, int rank, float ratio)
    {
        var band = BattleRewardSheet.Get(nestLevel).ForRank(rank);
        return new(Share(1, gems: 35), Share(0.35f, gems: 10), Share(0.15f, gems: 0));

        Spoils Share(float share, int gems) => new(Food(share), Food(share), (int)(ratio * gems));

        int Food(float share) => (int)(Rng.Range(band[0], band[1]) * share * ratio);
    }
}
