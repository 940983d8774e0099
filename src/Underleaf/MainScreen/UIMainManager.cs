/*
 * Maps each popup to one of five layers and keeps PopupShowCount in step with those that are open.
 * The Show methods mostly go through Show to ShowPopup, which hooks the popup's hide action,
 * counts it and only then shows it; hiding brings the count down through OnHidePopup. Some methods
 * first test the tutorial step or the offer, or move the camera to the subject.
 */
using Underleaf.Battles;
using Underleaf.Campaign;
using Underleaf.Collection;
using Underleaf.Colony;
using Underleaf.Records;
using Underleaf.Rewards;
using Underleaf.Shopping;

namespace Underleaf.MainScreen;

/// <summary>Opens every popup of the main scene on its layer, and counts the open ones so that no ad break interrupts them.</summary>
public sealed class UIMainManager() : PopupManager<UIMainManager>(layers: 5)
{
    private const float CameraTravelTime = 0.5f;

    public int PopupShowCount { get; private set; }

    private static bool HasReachedCampaign => NewUserData.Cache.tutorialStep >= TutorialSteps.Campaign;

    /// <summary>Not counted: the raid counts its own panels as they open.</summary>
    public void ShowRareBugAttackPopup() => InstanceOf<RareBugAttackPopup>(TransPopup[0]).ShowPopup();

    /// <summary>
    /// Goes through Live, so with no live popup this does nothing.
    /// </summary>
    public void HideRareBugAttackPopup() => RareBugAttackPopup.Live?.HidePopup();

    public void ShowUnderAttackPopup() => Show<UnderAttackPopup>(layer: 1);

    public void HideUnderAttackPopup() => UnderAttackPopup.Live?.HidePopup();

    public void ShowUnderAttackPenaltyPopup() => Show<UnderAttackPenaltyPopup>(layer: 1);

    public void ShowStarterPack()
    {
        // The guard sits here because OnStart and the starter button both call this without
        // checking the offer.
        if (StarterPackController.CanShowStarterPack())
        {
            Show<StarterPackPopup>(layer: 1);
        }
    }

    public void ShowDailyReward() => Show<DailyRewardsPopup>(layer: 1);

    public void ShowChristmasPackPopup()
    {
        // PENDING: Show<ChristmasPackPopup>(layer: 1);
    }

    public void ShowOfflineResourcePopup()
    {
        // Before the campaign stage the call is dropped silently, and the caller is not told.
        if (HasReachedCampaign)
        {
            Show<OfflineResourcePopup>(layer: 2);
        }
    }

    public void ShowGachaUI()
    {
        CameraManager.I.MoveCamera(GameManager.Instance.BugEgg.Position, CameraTravelTime);
        Show<GeneralGachaUI>(layer: 2);
    }

    /// <summary>
    /// The popup is shown first and given its mine afterwards, so its ShowPopup cannot count on the
    /// data of this mine.
    /// </summary>
    public void ShowResourceNestPopup(ResourceMine resourceNest) => Show<ResourceMinePopup>(layer: 2).LoadResourceNestData(resourceNest);

    public void ShowNestPopup()
    {
        CameraManager.I.MoveCamera(GameManager.Instance.Nest.Position, 0.5f);
        Show<UpgradeNestUI>(layer: 2);
    }

    public void ShowShopUI() => Show<Shop>(layer: 2);

    public void ShowRemoveAdsPopup() => Show<NoAdsPopup>(layer: 2);

    public void ShowBugCardPopup() => Show<GeneralUI>(layer: 3);

    public void ShowAvatarSelector() => Show<AvatarSelector>(layer: 3);

    public void ShowChristmasPopup()
    {
        // PENDING: Show<ChristmasPopup>(layer: 3);
    }

    public void ShowLevelSelectPopup() => Show<LevelCampaignController>(layer: 4);

    public void ShowWorldMapPopup() => Show<WorldMapPopup>(layer: 4);

    public void ShowArenaPopup() => Show<ArenaPopup>(layer: 4);

    public void DestroyArenaPopup() => DestroyPopup<ArenaPopup>();

    public void ShowLuckyWheelReward() => Show<LuckyWheelPopup>(layer: 4);

    public void ShowShopUIShortCut()
    {
        // Only this shortcut checks the tutorial; ShowShopUI opens the shop at any stage.
        if (HasReachedCampaign)
        {
            ShowShopUI();
        }
    }

    /// <summary>
    /// Public, as is OnHidePopup, for panels that are opened without ShowPopup and count
    /// themselves. Calls must come in pairs.
    /// </summary>
    public void OnShowPopup() => PopupShowCount++;

    /// <summary>
    /// Stops at zero, so a popup that hides after OnEnable has reset the count cannot make it
    /// negative.
    /// </summary>
    public void OnHidePopup() => PopupShowCount = Math.Max(PopupShowCount - 1, 0);

    public override TPopup ShowPopup<TPopup>(Node parent)
    {
        var popup = InstanceOf<TPopup>(parent);
        // Removing before adding leaves a single subscription however often the popup is shown.
        // With two, one hide would take 2 off a count that rose by 1.
        popup.onHidePopupAction -= OnHidePopup;
        popup.onHidePopupAction += OnHidePopup;

        // Counted first, because a popup with nothing to say hides again while it is being shown; and once, however often
        // it is shown before it hides.
        if (!popup.IsShown)
        {
            OnShowPopup();
        }

        popup.ShowPopup();
        return popup;
    }

    protected override void OnEnable() => PopupShowCount = 0;

    /// <summary>
    /// The layer is an index from 0 to 4, as the constructor asks for five.
    /// </summary>
    private TPopup Show<TPopup>(int layer) where TPopup : PopupSingleton<TPopup>, new() => ShowPopup<TPopup>(TransPopup[layer]);
}
