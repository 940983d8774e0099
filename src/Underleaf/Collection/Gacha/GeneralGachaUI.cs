using Underleaf.Colony;
using Underleaf.MainScreen;
using Underleaf.Records;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Collection;

/// <summary>The gacha: a board of three bug cards, which the player recruits one at a time, by chance, for gems.</summary>
public sealed partial class GeneralGachaUI : PopupSingleton<GeneralGachaUI>
{
    public const int MAX_SWITCH_TIME_PER_DAY = 5;

    /// <summary>Whether the cards on the screen are those of the saved board.</summary>
    private bool isInit;

    private long shownSeconds = -1;

    private static GachaData gachaData => GachaData.Cache;
    private GachaBoard Board { get; } = new(gachaData);

    public override void HidePopup()
    {
        base.HidePopup();
        StopPointing();
        GameManager.Instance.BugEgg.CheckCanRoll();
    }

    /// <summary>
    /// Replaces a board whose time is up. A roll is left to end first, and the tutorial's board waits for its pupil.
    /// </summary>
    public void CheckTimeLeft()
    {
        if (!Board.IsExpired || IsRolling)
        {
            return;
        }

        if (IsTeaching && Board.CardsLeft > 0)
        {
            Board.RestartClock();
        }
        else
        {
            GetNewCard();
        }
    }

    public void GetNewCard()
    {
        Board.Drop();
        ShowRewards();
    }

    public void MultiplyRewards(int multiplier)
    {
        gachaData.GachaCardMultiplier = multiplier;
        gachaData.Save();
        ShowOffer();
    }

    public void SwitchCard()
    {
        AudioManager.I.PlayClickBtn();
        if (PurchaseData.Cache.switchGachaCardAdWatched >= MAX_SWITCH_TIME_PER_DAY)
        {
            NotificationPopup.Show($"You have already watched {MAX_SWITCH_TIME_PER_DAY} times this day", "icons/ad");
            return;
        }

        AdsManager.I.ShowRewardedAd(SwitchBoard, RewardLogWhy.switch_gacha_card);

        void SwitchBoard()
        {
            GetNewCard();
            var purchases = PurchaseData.Load();
            purchases.switchGachaCardAdWatched++;
            purchases.Save();
            CheckSwitchAdLeft();
        }
    }

    protected override void LoadData()
    {
        if (!isInit)
        {
            Board.CheckIsNewDay();
        }

        KeepBoardFresh();
        ShowGems();
        PointAtNextLesson();
    }

    protected override void OnPhysicsStep()
    {
        if (IsShown)
        {
            KeepBoardFresh();
        }
    }

    /// <summary>
    /// Going off ends the routine of a roll. Its cards are saved already, so the board is just laid out again.
    /// </summary>
    protected override void OnDisable()
    {
        if (IsRolling)
        {
            isInit = IsRolling = false;
        }
    }

    private void KeepBoardFresh()
    {
        CheckTimeLeft();
        if (!isInit)
        {
            ShowRewards();
        }

        var seconds = Math.Max(0, (long)Board.TimeLeft.TotalSeconds);
        if (seconds != shownSeconds)
        {
            (shownSeconds, timeLeftText.Text) = (seconds, GameUtilities.FormatTimeSecond_S(seconds));
        }
    }

    /// <summary>Lays out the saved board, or a new one when nothing is left on it.</summary>
    private void ShowRewards()
    {
        if (Board.CardsLeft == 0)
        {
            Board.Deal(GachaPlan.GetGachaCardByGuarantee(gachaData, NewUserData.Cache, AntManager.GetRandomBug));
        }

        foreach (var (slot, (bug, amount)) in cards.Zip(gachaData.GachaCards))
        {
            slot.Init(bug, amount);
            slot.ShowSpotlight(false);
            if (amount > 0)
            {
                slot.Show();
            }
            else
            {
                slot.Ticked();
            }
        }

        Quorlin.Log($"Gacha weights: {LogUtils.GetString(Board.Rewards().Select(reward => reward.Rate))}");
        switchCardNotification.Active = false;
        guaranteeBar.UpdateGuaranteeSlider(gachaData);
        isInit = true;
        ShowOffer();
    }

    /// <summary>Shows what can be won, at what price, and the buttons to pay it with.</summary>
    private void ShowOffer()
    {
        var rewards = Board.Rewards();
        foreach (var reward in rewards)
        {
            cards[reward.Slot].Card.UpdateCardAmount(reward.Amount);
            cards[reward.Slot].ShowHalo(true);
        }

        recruitButtons.Active = rewards.Count == GachaBoard.Slots;
        tryAgainButtons.Active = !recruitButtons.Active;
        recruitPriceText.Text = rollOneMorePriceText.Text = Price.ToString();
        adsLeftText.Text = $"{gachaData.rollAgainTimesLeft}/{GachaBoard.AdRollsPerDay}";
        ShowMultiplier(gachaData.GachaCardMultiplier);
        ShowRollAgainButtons();
        PointAtNextLesson();
    }

    private void ShowRollAgainButtons()
    {
        oneMoreTimeTutorialBtn.Active = IsTeaching;
        oneMoreTimeAdsBtn.Active = !IsTeaching && gachaData.rollAgainTimesLeft > 0 && NewUserData.Cache.gemNum < Price;
        oneMoreTimeGemBtn.Active = !IsTeaching && !oneMoreTimeAdsBtn.Active;
    }

    private void ShowGems()
    {
        currentGem.Value = NewUserData.Cache.gemNum;
        if (!IsRolling)
        {
            ShowRollAgainButtons();
        }
    }

    /// <summary>The board gives way to the offer to switch it, which stands over it.</summary>
    protected override Widget Look => frame;

    private void ShowSwitchOffer(bool show)
    {
        switchCardNotification.Active = show;
        CheckSwitchAdLeft();
    }

    private void CheckSwitchAdLeft()
    {
        var left = Math.Clamp(MAX_SWITCH_TIME_PER_DAY - PurchaseData.Cache.switchGachaCardAdWatched, 0, MAX_SWITCH_TIME_PER_DAY);
        switchAdLeftText.Text = $"({left}/{MAX_SWITCH_TIME_PER_DAY})";
    }

    private void Back()
    {
        HidePopup();
        UIManager.I.TutorialUI.TriggerTutorial();
    }
}
