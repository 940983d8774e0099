/*
 * Lays out the offer from the cached level when its data loads, takes the payment on the panel's
 * button, and hands the new level to the nest and the camera on closing. A flag carries the news
 * of a purchase from the button to the closing. Buying level 2 also moves the tutorial from its
 * Nest step to its Egg step, and closing the popup in that step triggers the tutorial again.
 */
using Underleaf.Battles;
using Underleaf.Design;
using Underleaf.MainScreen;
using Underleaf.Records;
using Underleaf.Services;
using Underleaf.Tutorial;
using Underleaf.UiKit;

namespace Underleaf.Colony;

/// <summary>Sells the nest's next level. The nest on the map grows when the popup closes, where the player sees it.</summary>
public sealed class UpgradeNestUI : PopupSingleton<UpgradeNestUI>
{
    /// <summary>The level from which other colonies attack this one.</summary>
    private const int FirstLevelAttacked = 3;

    private readonly TutorialHand tutorialHand = new();
    private UpgradePanel panel = null!;
    private bool isUpgraded;

    public override void HidePopup()
    {
        base.HidePopup();
        var user = NewUserData.Cache;
        if (user.tutorialStep == TutorialSteps.Egg)
        {
            UIManager.I.TutorialUI.TriggerTutorial();
        }

        if (isUpgraded)
        {
            GameManager.Instance.Nest.Upgrade(user.level);
            CameraManager.I.ZoomCameraByLevel();
        }
    }

    protected override Node Build()
    {
        panel = new UpgradePanel(UpgradeNest, HidePopup);
        panel.UpgradeButton.Add(tutorialHand);
        return Kit.Popup("Upgrade Nest", Kit.CloseButton(HidePopup), panel);
    }

    protected override void LoadData()
    {
        // Cleared on loading, or closing a later offer without buying would make the nest grow
        // again.
        isUpgraded = false;
        var (data, level) = (GameDesign.AntData, NewUserData.Cache.level);
        // Capped because the popup can load at the top level: if that were 10, level 10 would ask
        // for the workers of 10, not 11.
        var workers = AntManager.GetMaxAntAmount(Math.Min(level + 1, data.MaxLevel));
        var description = $"Increase amount of worker ants to {workers}\r\nIncrease chance of getting higher rarity bugs";
        var price = AntManager.GetUpgradePrice(level);
        panel.Offer(level, data.GetNestSprite(level), data.GetNestSprite(level + 1), description, price);
        PointAtUpgrade(NewUserData.Cache.tutorialStep == TutorialSteps.Nest);
    }

    private void PointAtUpgrade(bool isPointing) => tutorialHand.Active = isPointing;

    private void UpgradeNest()
    {
        AudioManager.I.PlayClickBtn();
        var user = NewUserData.Load();
        var price = AntManager.GetUpgradePrice(user.level);
        if (UpgradePrice.CanPay(price) && user.level < GameDesign.AntData.MaxLevel)
        {
            // The price was read before the level rises, so going from 2 to 3 costs the price
            // listed for 2. Pay does not save; the Save further down stores the payment, the level
            // and the tutorial step together.
            UpgradePrice.Pay(user, price, ResourceLogWhy.upgrade_nest);
            user.Level++;
            AdjustManager.I.TrackEvent(GameAdjustEvent.NestUpgrade);
            AudioManager.I.Play(SoundID.Win_gacha);
            panel.Reveal($"Nest Level {user.level}");
            isUpgraded = true;
        }
        else
        {
            UpgradePrice.Refuse();
        }

        if (user.tutorialStep == TutorialSteps.Nest && user.level == 2)
        {
            user.TutorialStep = TutorialSteps.Egg;
            PointAtUpgrade(false);
            UIManager.I.TutorialUI.ShowUITutorialMask(false);
            SafeSpaceTutorial.I.Show(panel.DoneButton);
        }

        user.Save();
        Log.Info($"Level  {user.level}");
        if (user.level == FirstLevelAttacked)
        {
            RestartAttackClock();
        }
    }

    /// <summary>
    /// The new start time is saved before the controller starts, so the stored attack data already
    /// counts from now.
    /// </summary>
    private static void RestartAttackClock()
    {
        var attacks = UnderAttackDatas.Load();
        attacks.TimeStart = Clock.Now;
        attacks.Save();
        UnderAttackController.I.StartUnderAttack();
    }
}
