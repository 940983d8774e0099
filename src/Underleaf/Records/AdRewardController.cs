namespace Underleaf.Records;

/// <summary>Gives back the day's ad-paid offers when the main scene starts on a new day.</summary>
public sealed class AdRewardController : Node
{
    public static void CheckIsNewDay()
    {
        if (PurchaseData.Cache.PlayDate < Stored.Today)
        {
            var purchases = PurchaseData.Load();
            purchases.StartNewDay();
            purchases.Save();
        }
    }

    protected override void OnStart() => CheckIsNewDay();
}
