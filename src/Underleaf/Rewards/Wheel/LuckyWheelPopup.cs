using Underleaf.Design;
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Rewards;

/// <summary>One free spin on each UTC day, then five for ads. A spin counts as used only when its gift is paid.</summary>
public sealed partial class LuckyWheelPopup : PopupSingleton<LuckyWheelPopup>
{
    public const int AdSpinsPerDay = NewUserData.AdSpinsPerDay;

    private const float ClaimDelay = 0.7f;

    private bool isFreeSpinUsed;
    private int adSpinsLeft;

    /// <summary>The gift that the wheel is turning to, while it turns and until it is paid.</summary>
    private RewardItemModel? drawn;

    /// <summary>The wheel has stopped and its ring is full; the gift is paid a moment later.</summary>
    private bool isRingFull;

    private Routine? spinning;

    /// <summary>Closing cuts a spin short and pays it, since the player may be about to leave the scene.</summary>
    public override void HidePopup()
    {
        base.HidePopup();
        FinishSpin();
    }

    protected override void OnQuit() => FinishSpin();

    protected override void LoadData()
    {
        if (drawn is not null)
        {
            return;
        }

        var user = NewUserData.Load();
        if (user.LastTimeSpin.Date < Clock.UtcNow.Date)
        {
            user.CurrentSpinNumber = [0, AdSpinsPerDay];
            user.Save();
        }

        (isFreeSpinUsed, adSpinsLeft) = (user.CurrentSpinNumber[0] != 0, user.CurrentSpinNumber[1]);
        wheel.Setup();
        ShowButtons();
    }

    private void ShowButtons()
    {
        spinBtn.Active = !isFreeSpinUsed;
        adSpinBtn.Active = isFreeSpinUsed;
        adSpinBtn.Interactable = adSpinsLeft > 0 && (drawn is null || isRingFull);
        adSpinBtn.Text = $"Spin ({adSpinsLeft}/{AdSpinsPerDay})";
    }

    private void DoSpinWheel()
    {
        wheel.Pulse();
        (isFreeSpinUsed, adSpinsLeft) = (true, AdSpinsPerDay);
        SpinWheel();
    }

    private void DoAdsSpinWheel()
    {
        // The last gift, if it is still waiting, is paid before another is drawn.
        FinishSpin();
        wheel.Pulse();
        adSpinBtn.Interactable = false;
        AdsManager.I.ShowRewardedAd(SpendAdSpin, RewardLogWhy.lucky_wheel);
    }

    private void SpendAdSpin()
    {
        adSpinsLeft--;
        SpinWheel();
    }

    private void SpinWheel()
    {
        var user = NewUserData.Load();
        user.LastTimeSpin = Clock.UtcNow;
        user.Save();

        var slot = LuckyWheel.GetIndexReward(Rng.Range(0, 100));
        drawn = LuckyWheelData.Get(slot).reward;
        ShowButtons();
        spinning = StartRoutine(Spin(slot));
    }

    private IEnumerator<Wait> Spin(int slot)
    {
        yield return Wait.For(wheel.TurnTo(slot));
        FillRing();
        yield return Wait.Seconds(ClaimDelay);
        ClaimReward();
    }

    private void FillRing()
    {
        isRingFull = true;
        ShowButtons();
        if (adSpinsLeft <= 0)
        {
            this.PostEvent(EventID.OnClaimSpin);
        }
    }

    private void FinishSpin()
    {
        spinning?.Stop();
        wheel.Stop();
        if (drawn is not null && !isRingFull)
        {
            FillRing();
        }

        ClaimReward();
    }

    private void ClaimReward()
    {
        if (drawn is not { } gift)
        {
            return;
        }

        (drawn, isRingFull) = (null, false);
        var user = NewUserData.Load();
        user.CurrentSpinNumber = [1, adSpinsLeft];
        Gifts.Pay(gift, user, ResourceLogWhy.lucky_wheel);
        ShowButtons();
        RewardPopupManager.I.ShowReward(gift, isExtra: false);
    }
}
