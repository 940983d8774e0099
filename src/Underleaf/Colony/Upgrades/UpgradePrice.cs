using Underleaf.Records;
using Underleaf.Services;
using Underleaf.Shopping;
using Underleaf.UiKit;

namespace Underleaf.Colony;

/// <summary>A building's next level has one price, which is paid in rice and again in weed.</summary>
public static class UpgradePrice
{
    public static bool CanPay(int price) => NewUserData.Cache.riceNum >= price && NewUserData.Cache.weedNum >= price;

    /// <summary>Takes the price from the profile, without saving it.</summary>
    public static void Pay(NewUserData user, int price, ResourceLogWhy why)
    {
        user.RiceNum -= price;
        user.WeedNum -= price;
        FirebaseManager.LogResourcesEvent(ResourceLogType.rice, price, isIn: false, why, ResourceLogWhere.main);
        FirebaseManager.LogResourcesEvent(ResourceLogType.weed, price, isIn: false, why, ResourceLogWhere.main);
    }

    /// <summary>Offers a pack of resources or, when there is none to offer, says that they are short.</summary>
    public static void Refuse()
    {
        if (!ResourcePackManager.I.OpenNotEnoughResourcePopup())
        {
            NotificationPopup.Show("Not enough resources!", "icons/rice-weed");
        }
    }
}
