using Underleaf.Design;
using Underleaf.Records;
using Underleaf.Services;
using Underleaf.Shopping;

namespace Underleaf.Rewards;

/// <summary>Pays the gifts of the daily reward and the lucky wheel.</summary>
public static class Gifts
{
    /// <summary>Adds a gift to the profile and saves it, together with whatever the caller has changed there.</summary>
    public static void Pay(RewardItemModel gift, NewUserData user, ResourceLogWhy why)
    {
        var amount = gift.AmountAt(user.level);
        PackContents contents = gift.typeReward switch
        {
            RewardType.Gem => new(Gems: amount),
            RewardType.Fragment => new(Bug: gift.fragment, Cards: (int)amount),
            RewardType.Exp => new(Larvae: amount),
            _ => new(Resources: amount),
        };
        contents.Pay(user, why);
    }
}
