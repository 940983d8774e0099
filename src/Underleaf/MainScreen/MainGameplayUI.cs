/*
 * Handles the screen's buttons and its life cycle. A press plays the click, may start the tutorial
 * stage that was waiting for it, and then asks UIMainManager for a popup. OnStart runs the full
 * set of checks once and sets isInit; from then on OnEnable repeats those that may have changed
 * while the screen was off.
 */
using Underleaf.Battles;
using Underleaf.Colony;
using Underleaf.Design;
using Underleaf.Records;
using Underleaf.Services;
using Underleaf.Tutorial;
using Underleaf.UiKit;

namespace Underleaf.MainScreen;

/// <summary>The screen over the colony: balances, badges and the way to every popup. It keeps nothing of its own.</summary>
public sealed partial class MainGameplayUI : Node
{
    private const int FirstChristmasNestLevel = 3;

    /// <summary>
    /// Keeps OnEnable from running the daily check before OnStart has, which could open the same
    /// popup twice.
    /// </summary>
    private bool isInit;

    private static UIMainManager Popups => UIMainManager.I;
    private static TutorialUI Tutorial => UIManager.I.TutorialUI;
    private static int Step => NewUserData.Cache.tutorialStep;
    private static bool IsTutorialDone => Step >= TutorialSteps.Finished;

    public void OpenGeneralBugPanel()
    {
        Click();
        BeginStageIf(Step == TutorialSteps.LevelUp);
        Popups.ShowBugCardPopup();
    }

    public void OpenArenaPopUp()
    {
        Click();
        BeginStageIf(Step is TutorialSteps.FirstBattle or TutorialSteps.SecondBattle);
        Popups.ShowArenaPopup();
    }

    /// <summary>An arena battle at once, without a look at the ranking.</summary>
    public void Battle()
    {
        Click();
        // Blocks a second press while the battle is being set up; OnEnable makes the button usable
        // again when the screen returns.
        battleBtn.Interactable = false;
        GameManager.Instance.GameMode = GameMode.Battle;
        UnderAttackController.I.StandDownForBattle();
    }

    public void UpgradeNest()
    {
        // Before the nest stage, or during a raid battle, the press is dropped without even a
        // click sound.
        if (Step < TutorialSteps.Nest || RareBugAttackManager.I.IsBattling)
        {
            return;
        }

        Click();
        BeginStageIf(Step == TutorialSteps.Nest);
        if (NewUserData.Cache.level < GameDesign.AntData.MaxLevel)
        {
            Popups.ShowNestPopup();
        }
        else
        {
            NotificationPopup.Show("You have reached max nest level!", "icons/nest");
        }
    }

    /// <summary>Opens the stage list, or the world map while the present map has not been opened.</summary>
    public void LoadCampaignScene()
    {
        // No click is played here, because OpenCampaign adds it through Open; other callers get
        // none.
        BeginStageIf(Step == TutorialSteps.Campaign);
        var campaign = CampaignData.Load();
        if (CampaignEntrance.Enter(campaign, IsTutorialDone))
        {
            Popups.ShowLevelSelectPopup();
        }
        else
        {
            Popups.ShowWorldMapPopup();
        }
    }

    public void OpenStarterPackPopup() => Open(Popups.ShowStarterPack);

    public void OpenDailyPopup() => Open(Popups.ShowDailyReward);

    public void OpenSpinWheelPopup() => Open(Popups.ShowLuckyWheelReward);

    public void OpenNoAdsPopup() => Open(Popups.ShowRemoveAdsPopup);

    /// <summary>
    /// The indicator starts hidden and turns itself off once its target is gone, so each new target
    /// must also activate it.
    /// </summary>
    public void SetTargetIndicator(Node target) => (targetIndicator.Target, targetIndicator.Active) = (target, true);

    /// <summary>The openers of an announced attack and of a raider on a mine; each shows itself only while it has news.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        // Both openers are added after the constructor has filled the column, so they land at its
        // lower end, where Taken reserves room.
        AddSideButton(UnderAttackController.I.objBtnUnderAttack);
        AddSideButton(RareBugAttackManager.I.openRareBugStatBtn);
    }

    protected override void OnEnable()
    {
        battleBtn.Interactable = true;
        UpdateRankText();
        if (isInit)
        {
            CheckCanUpgradeCard();
            CheckShowNoticeSpinDaily();
        }
    }

    protected override void OnStart()
    {
        CheckCanUpgradeCard();
        CheckIsStarterPackPurchased();
        CheckShopNotification();
        CheckShowNoticeSpinDaily();
        // The date is stored as ticks and compared with today's midnight in UTC, so a play at any
        // time yesterday passes and one from today does not.
        if (NewUserData.Cache.level >= FirstChristmasNestLevel && WeeklyEventData.Load().lastTimePlayedDate < Clock.UtcNow.Date.Ticks)
        {
            Popups.ShowChristmasPopup();
        }

        if (IsTutorialDone)
        {
            // Needs no check of the offer here, since ShowStarterPack makes its own.
            Popups.ShowStarterPack();
        }

        CheckWarningFilter();
        // The fade is started once and loops for good; CheckWarningFilter only decides whether the
        // edge is active.
        warning.FadeTo(0.45f, 0.8f).Looped(Tween.Forever, LoopMode.Yoyo);
        isInit = true;
    }

    private static void Click() => AudioManager.I.PlayClickBtn();

    private static void Open(Action show)
    {
        Click();
        show();
    }

    private static void OpenShop() => Open(Popups.ShowShopUIShortCut);

    private static void OpenChristmasPopup() => Open(Popups.ShowChristmasPopup);

    private void OpenCampaign() => Open(LoadCampaignScene);

    private static void OpenAvatarSelector() => Open(Popups.ShowAvatarSelector);
}
