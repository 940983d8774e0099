/*
 * Runs the campaign scene from the versus view through the team-up and the fight to the end. Show
 * fills the picker, then sets the fight button and the team-up notice. OnTeamUp and OnSaveTeam
 * switch between the two views, moving the versus panel, the camera and the tab panel together.
 * StartBattle raises its channel and brings up the fight's controls. A result from the EndGame
 * channel and a surrender both have to pass TryEnd, which lets just the first of them through.
 */
using Underleaf.MainScreen;
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Campaign;

/// <summary>The campaign scene's screen. It leads from the versus view and the team-up through the fight to its end.</summary>
public sealed partial class CampaignUIController : Node
{
    private const float TransitionTime = 0.5f;
    private const float EndScreenDelay = 2;
    /// <summary>
    /// Compared with currentLevel, which is 0-based: 2 is the stage whose title reads "Stage 3".
    /// </summary>
    private const int FirstStageWithSurrender = 2;

    private readonly CampaignChannels channels;
    private bool isTeamingUp;

    /// <summary>Won, lost or given up: whichever comes first is the battle's only end.</summary>
    private bool isOver;

    /// <param name="enemySelect">The sandbox's editor; none in the campaign proper.</param>
    public CampaignUIController(CampaignChannels channels, VSPanelController vsPanel, EnemySelect? enemySelect)
    {
        (this.channels, vSPanelController) = (channels, vsPanel);
        selectBugController = new SelectBugController(channels.SelectBug);
        Build(enemySelect);
        this.Listen(channels.CheckAvailableBug, OnTeamUp);
        this.Listen(channels.EndGame, OnEndGame);
    }

    /// <summary>
    /// In the sandbox surrender is offered from the start, no result is booked or counted, and
    /// giving up leads to the creative scene.
    /// </summary>
    private static bool IsSandbox => CampaignManager.Instance.IsSandbox;

    public void Show()
    {
        // Has to come before CheckAvailableBug, which counts the cards made here. With the list
        // still empty the limit would be 0 and the notice would stay off.
        selectBugController.Setup();
        vSPanelController.Show();
        campaignTutorial.ShowTut(teamUpBtn, autoTeamBtn, saveTeamBtn, fightBtn);
        CheckAvailableFight();
        CheckAvailableBug();
    }

    /// <summary>Goes to the colony, and there to the bug egg.</summary>
    public static void OnOpenBugEgg() => LeaveForColony(() => UIMainManager.I.ShowGachaUI());

    /// <summary>Goes to the colony, and there to the collection.</summary>
    public static void OnOpenBugCard() => LeaveForColony(() => UIMainManager.I.ShowBugCardPopup());

    /// <summary>
    /// The follow-up step travels with the scene load; null means a plain return.
    /// </summary>
    private static void LeaveForColony(Action? then)
    {
        AudioManager.I.PlayClickBtn();
        AdsManager.I.ShowPopupInterstitial("campaign_return_main");
        GameSceneManager.I.LoadMainScene(then);
    }

    private static void OnReturnMain() => LeaveForColony(then: null);

    /// <summary>
    /// Taps stop at once, but each control stays active until its own shrinking ends, or it would
    /// vanish without the animation.
    /// </summary>
    private static void OnScaleOut(params ReadOnlySpan<Widget> controls)
    {
        foreach (var control in controls)
        {
            control.IgnoresPointer = true;
            control.ScaleTo(0, TransitionTime).Eased(Ease.InOutQuint).Then(() => control.Active = false);
        }
    }

    /// <summary>
    /// Undoes what OnScaleOut leaves behind, an inactive control that ignores the pointer, and
    /// starts from 0 whatever the scale was.
    /// </summary>
    private static void OnScaleIn(params ReadOnlySpan<Widget> controls)
    {
        foreach (var control in controls)
        {
            (control.Active, control.IgnoresPointer, control.Scale) = (true, false, 0);
            control.ScaleTo(1, TransitionTime).Eased(Ease.InOutQuint);
        }
    }

    private void CheckAvailableFight() => fightBtn.Interactable = CampaignDataSO.Current.AllyTeams.Count > 0;

    /// <summary>
    /// The notice shows while another owned bug could still be fielded. With 3 bugs owned and at
    /// least 3 places, 2 fielded gives 2 &lt; 3 and shows it; the third hides it, even if places
    /// stay empty.
    /// </summary>
    private void CheckAvailableBug() => noticeTeamUp.Active =
        CampaignDataSO.Current.AllyAmount < Math.Min(SelectBugController.TeamSize, selectBugController.BugItemList.Count);

    private void OnTeamUp()
    {
        AudioManager.I.PlayClickBtn();
        // A repeated request still clicks, but must not start the transitions again. OnSaveTeam
        // clears the flag.
        if (isTeamingUp)
        {
            return;
        }

        isTeamingUp = true;
        vSPanelController.HideVSPanel();
        OnScaleOut(versusButtons, backBtn);
        // The filter and the team buttons start to grow only after the panel's 0.5 s fade, so they
        // are fully there after about 1 s.
        PanelFadeIn(() => OnScaleIn(filterContainer, autoTeamBtn, saveTeamBtn));
        CameraCamapaignManager.Instance.ShowView(CameraCamapaignManager.TeamUpView, 0.7f);
    }

    private void OnSaveTeam()
    {
        AudioManager.I.PlayClickBtn();
        isTeamingUp = false;
        vSPanelController.HideTeamUpUI();
        OnScaleOut(filterContainer, autoTeamBtn, saveTeamBtn);
        PanelFadeOut(() => OnScaleIn(versusButtons, backBtn));
        CameraCamapaignManager.Instance.ShowView(CameraCamapaignManager.VersusView, 1, vSPanelController.ShowVSPanel);
        channels.SaveTeamUp.Raise();
        CheckAvailableFight();
        CheckAvailableBug();
    }

    private void OnAutoTeamUp() => selectBugController.AutoTeamUp();

    private void PanelFadeIn(Action onFadeIn)
    {
        (tabUITrans.Active, tabUITrans.Interactable) = (true, true);
        tabUITrans.MoveLocalYTo(0, TransitionTime).Eased(Ease.InOutQuint);
        tabUITrans.FadeTo(1, TransitionTime).Then(onFadeIn);
    }

    private void PanelFadeOut(Action onFadeOut)
    {
        // A card tapped on its way out would change a team that has just been saved.
        tabUITrans.Interactable = false;
        tabUITrans.MoveLocalYTo(-Screen.Height, TransitionTime).Eased(Ease.InOutQuint);
        tabUITrans.FadeTo(0, TransitionTime).Then(() =>
        {
            onFadeOut();
            tabUITrans.Active = false;
        });
    }

    private void StartBattle()
    {
        AudioManager.I.PlayClickBtn();
        surrenderBtn.Active = IsSandbox || CampaignData.Cache.currentLevel >= FirstStageWithSurrender;
        vSPanelController.Active = versusButtons.Active = backBtn.Active = false;
        channels.StartBattle.Raise();
        inGameCampaignController.Show();
    }

    private void OnEndGame(bool isWin)
    {
        if (!TryEnd())
        {
            return;
        }

        // Booked at once: the screens come only after a pause, and a game that dies before or on them must keep the win.
        var won = IsSandbox ? null : CampaignProgress.Book(isWin);
        this.CallWithDelay(ShowEnd, EndScreenDelay);

        void ShowEnd()
        {
            // Also sets the time scale back to 1, so the end screen does not run at the raised
            // speed.
            inGameCampaignController.Hide();
            surrenderBtn.Active = settings.Active = false;
            // The fight goes on behind the popup, so it may still be open when the battle ends.
            surrenderPopup.HidePopupImmediately();
            endGameController.Show(isWin, won);
        }
    }

    private void ShowSurrenderPopup()
    {
        AudioManager.I.PlayClickBtn();
        surrenderPopup.ShowPopup();
    }

    /// <summary>
    /// Normal speed is restored before another scene loads. The sandbox leaves without a count or
    /// an ad; the campaign counts a lost battle and then loads its scene afresh.
    /// </summary>
    private void OnSurrender()
    {
        if (!TryEnd())
        {
            return;
        }

        AudioManager.I.PlayClickBtn();
        inGameCampaignController.SetX2Speed(false);
        if (IsSandbox)
        {
            GameSceneManager.I.LoadCreativeScene();
            return;
        }

        CampaignProgress.CountBattle(isWin: false);
        AdsManager.I.ShowInterstitial("inter_surrender_campaign");
        GameSceneManager.I.LoadCampaignScene();
    }

    /// <summary>
    /// Claims the battle's end for the caller: true the first time, false from then on. It also
    /// locks the fight's controls, so that no freeze or speed-up can be started in the pause before
    /// the end screen. The last statement sets the flag and returns true in one go.
    /// </summary>
    private bool TryEnd()
    {
        if (isOver)
        {
            return false;
        }

        inGameCampaignController.Interactable = false;
        return isOver = true;
    }
}
