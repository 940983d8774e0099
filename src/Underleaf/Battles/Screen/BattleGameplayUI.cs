/*
 * Steers the battle screen through its phases. BattleIntro resets the screen, flies the portraits
 * in and out and reveals the controls; BeginBattle starts the fight; BattleEnd, on either
 * outcome's event, takes the fighting controls away. A result panel or the surrender note then
 * follows. Which controls appear depends on the game mode and the tutorial step, so both must be
 * set before BattleIntro begins.
 */
using Underleaf.Colony;
using Underleaf.MainScreen;
using Underleaf.Records;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Battles;

/// <summary>The screen that takes the colony's place during an arena battle or a defence.</summary>
public sealed partial class BattleGameplayUI : Singleton<BattleGameplayUI>
{
    private const float IntroTime = 1.5f;
    private const float FightCameraSize = 38;

    public BattleGameplayUI()
    {
        // Comes before the listeners, because BattleEnd touches buttons that Build assigns.
        Add(Build());
        this.Listen(EventID.OnBattleWin, BattleEnd);
        this.Listen(EventID.OnBattleLose, BattleEnd);
    }

    private static bool IsDefence => GameManager.Instance.GameMode == GameMode.Defend;
    private static bool IsFirstBattle => NewUserData.Cache.tutorialStep == ArenaProperties.FirstTutorialBattle;

    /// <summary>The tutorial's battles have no skill, no double speed and no way out.</summary>
    private static bool HasControls => NewUserData.Cache.tutorialStep > ArenaProperties.LastTutorialBattle;

    /// <summary>
    /// Runs as a routine with waits in it. AntBattleManager must already hold both players' infos,
    /// as the intro and the header read them from there.
    /// </summary>
    public IEnumerator<Wait> BattleIntro(int numberAntP1, int numberAntP2, Spoils rewarded)
    {
        ResetControls();
        intro.Active = true;
        intro.SetUI(AntBattleManager.I.infoPlayer, AntBattleManager.I.infoOtherPlayer);
        intro.FlyIn(IsDefence);
        yield return Wait.Seconds(IntroTime);

        header.Active = true;
        header.SetUI(numberAntP1, numberAntP2);
        header.SetRewarded(rewarded);
        // The controls stay hidden until the portraits are gone, so Fight cannot be pressed during
        // the intro.
        yield return Wait.For(intro.FlyOut());

        CameraManager.I.AutoZoomCamera(FightCameraSize, 1);
        (intro.Active, controls.Active) = (false, true);
        // The mask raised here is taken down by BeginBattle under the same condition.
        if (IsFirstBattle)
        {
            UIManager.I.TutorialUI.ShowUITutorialMask(true);
        }
    }

    /// <summary>The Fight button; a revive starts the fight again through here.</summary>
    public void BeginBattle()
    {
        AudioManager.I.PlayClickBtn();
        AudioManager.I.Stop(SoundID.BGM_battleIntro);
        AudioManager.I.Play(SoundID.BGM_battle);
        if (IsFirstBattle)
        {
            UIManager.I.TutorialUI.ShowUITutorialMask(false);
        }

        // The home button of a defence is offered only before the fight. From here on surrender is
        // the way out in both modes, if the tutorial is past its battles.
        fightBtn.Active = returnToMainBtn.Active = false;
        ingameBuffUI.Active = surrenderBtn.Active = speedUpBtn.Active = HasControls;
        ingameBuffUI.OnCheckArenaBuffAdLeft();
        AntBattleManager.I.BeginBattle();
    }

    public void Noti(bool isWin, long oldTrophy, Spoils reward)
    {
        // Taken away before the result opens, so that a decided battle can no longer be
        // surrendered.
        surrenderBtn.Active = false;
        FinishBattleUI.Noti(isWin, oldTrophy, reward);
    }

    public void ShowRevivePopup() => revivePopup.Active = true;

    public void ShowSurrenderPopup(bool show)
    {
        AudioManager.I.PlayClickBtn();
        surrenderPopup.Active = show;
    }

    /// <summary>The short note of a surrender, which shows only how far the rank has fallen.</summary>
    public void ShowSurrenderFinishNoti(int oldRank)
    {
        AudioManager.I.Stop(SoundID.BGM_battleIntro);
        AudioManager.I.Play(SoundID.Lose);
        surrenderFinishNoti.Active = true;
        // The user's record must hold the new rank before this is called, as the number runs from
        // oldRank to the rank found there.
        this.AnimateNumber(surrenderRankText, oldRank, NewUserData.Cache.rank, 1);
    }

    public void SetCanStrikeThunder(bool canStrike) => ingameBuffUI.SetCanStrikeThunder(canStrike);

    public void UpdateThunderBuff() => ingameBuffUI.UpdateThunderLoadingImg();

    /// <summary>Throws the player's thunder whatever the gauge says.</summary>
    public void CallThunder()
    {
        Log.Info("Call thunder");
        // The same call that the player's skill button makes, but without emptying the gauge or
        // asking for an ad.
        AntBattleManager.I.CallThunder(isEnemy: true);
    }

    /// <summary>
    /// Only shows the state. A click goes to AntBattleManager, and this method does not change the
    /// speed itself.
    /// </summary>
    public void UpdateX2SpeedBtn(bool isSpeedUp) =>
        (speedUpBtn.Style, speedUpBtn.Text) = isSpeedUp ? (ButtonStyle.Secondary, "x2") : (ButtonStyle.Wood, "x1");

    /// <summary>However the screen is left, the colony must not run on at double speed.</summary>
    protected override void OnDisable() => Time.Scale = 1;

    private static void OnSetX2Speed() => AntBattleManager.I.OnX2Speed();

    /// <summary>
    /// Undoes whatever the last battle left behind; BattleEnd, for example, hides Fight, which must
    /// be back for the next one. The flags of the single buttons are set while their parent is
    /// hidden, and show when BattleIntro activates it.
    /// </summary>
    private void ResetControls()
    {
        header.Active = controls.Active = ingameBuffUI.Active = speedUpBtn.Active = false;
        revivePopup.Active = surrenderPopup.Active = surrenderFinishNoti.Active = false;
        FinishBattleUI.Active = FinishUnderAttackUI.Active = false;
        fightBtn.Active = true;
        tutorialHand.Active = ArenaProperties.IsTutorialBattle(NewUserData.Cache.tutorialStep);
        // Before the fight a defence offers the way home and an arena battle offers surrender. A
        // tutorial battle offers neither.
        returnToMainBtn.Active = HasControls && IsDefence;
        surrenderBtn.Active = HasControls && !IsDefence;
        SetCanStrikeThunder(true);
        // Reads the kill count again, so the gauge starts from the saved kills and not from its
        // last picture.
        UpdateThunderBuff();
        AntBattleManager.I.SetX2Speed(false);
    }

    /// <summary>
    /// Serves winning and losing alike. The header is left alone, so the final counts stay on the
    /// screen.
    /// </summary>
    private void BattleEnd() =>
        fightBtn.Active = surrenderBtn.Active = surrenderPopup.Active = ingameBuffUI.Active = speedUpBtn.Active = false;

    private void ReturnToMain()
    {
        // Hides the note and the controls before the mode changes, so neither is still active when
        // the colony returns.
        surrenderFinishNoti.Active = controls.Active = false;
        GameManager.Instance.GameMode = GameMode.Main;
    }
}
