/*
 * Fills the shop's rows and handles some of their purchases. LoadData works out the amounts once
 * and keeps them in three fields, from which the ad rows are drawn and the larvae and gem-priced
 * packs are paid, so a row and its payout agree. The two timed offers' managers supply the gem and
 * resource amounts.
 */
using Underleaf.Design;
using Underleaf.Records;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Shopping;

/// <summary>Every pack in one list. Nothing costs money: a pack is free, or paid with an ad or with gems.</summary>
public sealed partial class Shop : PopupSingleton<Shop>
{
    public const int ResourcesGemPrice = 200;

    /// <summary>The minutes of production in a pack of larvae.</summary>
    private const int IDLE_TIME_PASSED = 20;

    private long adGemNum;
    private long resourceNum;
    private long larvalNum;

    protected override bool HidesScreen => true;

    public override void ShowPopup()
    {
        // A call while the shop is already up does nothing, so it can't start a second showing.
        if (!IsShown)
        {
            base.ShowPopup();
        }
    }

    public override void HidePopup()
    {
        base.HidePopup();
        AdsManager.I.ShowPopupInterstitial("shop");
    }

    public void CheckAdRows()
    {
        adGems.Show(adGemNum);
        adResources.Show(resourceNum);
        adLarvae.Show(larvalNum);
    }

    protected override void LoadData()
    {
        AdRewardController.CheckIsNewDay();
        adGemNum = GemPackManager.I.GetNewPack();
        resourceNum = ResourcePackManager.I.GetNewPack();
        // Unlike the two amounts above, this one is worked out here: a unit of 3 larvae gives 3 *
        // 20 = 60.
        larvalNum = PackContents.LarvalUnit() * IDLE_TIME_PASSED;
        riceForGems.Value = weedForGems.Value = resourceNum;
        CheckAdRows();

        // GetContents also counts today and moves the starter pack's schedule on, so it has to run
        // before CheckOneTimePacks reads the result. On day 4 of a version below 3, for example,
        // the block is then hidden.
        starterBlock.Init(StarterPackController.GetContents(resourceNum));
        foreach (var row in BundleSheet.Rows)
        {
            arrBundleItem[row.id].Init(PackContents.Of(row, PackContents.ResourceUnit, PackContents.LarvalUnit()));
        }

        Array.ForEach(gemPackItems, card => card.Init());
        CheckOneTimePacks();
        scrollView.Offset = 0;
    }

    private void CheckOneTimePacks()
    {
        starterBlock.Active = StarterPackController.CanShowStarterPack();
        removeAdsPackContainer.Active = !NewUserData.Cache.isRemoveAds_all;
        removeSmallAdsGO.Active = !NewUserData.Cache.isRemoveAds;
    }

    private void GetAdLarval() => AdPack.Larvae.Take(new(Larvae: larvalNum));

    private void GetResources()
    {
        var user = NewUserData.Load();
        // Exactly 200 gems are enough; with 199 the notice shows and nothing is taken or paid.
        if (user.gemNum < ResourcesGemPrice)
        {
            NotificationPopup.Show("Not enought gem!", Icon.Gem);
            return;
        }

        user.GemNum -= ResourcesGemPrice;
        new PackContents(resourceNum).Pay(user, ResourceLogWhy.resource_pack);
        FirebaseManager.LogResourcesEvent(
            ResourceLogType.gem, ResourcesGemPrice, isIn: false, ResourceLogWhy.resource_pack, ResourceLogWhere.main);
        AudioManager.I.PlayGetResource();
    }

    private void RemoveAds(IAPProductId pack)
    {
        Packs.Grant(pack);
        // The grant may change what the one-time blocks depend on, so they are checked again while
        // the shop stays open.
        CheckOneTimePacks();
    }
}
