using Underleaf.Records;

namespace Underleaf.Colony;

/// <summary>A building's next level has one price, which is paid in rice and again in weed.</summary>
public static class UpgradePrice
{
    public static bool CanPay(int price) => NewUserData.Cache.riceNum >= price && NewUserData.Cache.weedNum >= price;
}
