namespace Underleaf.Records;

/// <summary>Today's counts of the offers paid by an ad, the starter pack's schedule and the gem packs already bought.</summary>
public sealed class PurchaseData : BaseData<PurchaseData>
{
    public int gemPackAdWatched;
    public int resourcePackAdWatched;
    public int larvalPackAdWatched;
    public int arenaRewardAdWatched;
    public int dropCardAdWatched;
    public int offlineRewardAdWatched;
    public int reviveAdWatched;
    public int arenaBuffAdWatched;
    public int campaignBuffAdWatched;
    public int switchGachaCardAdWatched;

    /// <summary>The starter pack's offer is closed, whether it was taken or ran out.</summary>
    public bool IsStarterPackPurchased;

    /// <summary>True once that gem pack has been granted: only its first grant pays double.</summary>
    public bool[] IsFirstPurchaseGemPack = new bool[6];

    /// <summary>The day that the ad counters count.</summary>
    public long PlayDate;

    public int starterPackNum = 1;
    public int starterPackDateNum;
    public long starterPackDate;

    public int GemPackAdWatched
    {
        get => gemPackAdWatched;
        set => SetShopCount(out gemPackAdWatched, value);
    }

    public int ResourcePackAdWatched
    {
        get => resourcePackAdWatched;
        set => SetShopCount(out resourcePackAdWatched, value);
    }

    public int LarvalPackAdWatched
    {
        get => larvalPackAdWatched;
        set => SetShopCount(out larvalPackAdWatched, value);
    }

    internal void StartNewDay()
    {
        PlayDate = Stored.Today;
        GemPackAdWatched = ResourcePackAdWatched = LarvalPackAdWatched = 0;
        arenaRewardAdWatched = dropCardAdWatched = offlineRewardAdWatched = reviveAdWatched = 0;
        arenaBuffAdWatched = campaignBuffAdWatched = switchGachaCardAdWatched = 0;
    }

    private static void SetShopCount(out int count, int value)
    {
        count = value;
        RecordEvents.I.OnShopOffersChanged();
    }
}
