using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Shopping;

/// <summary>
/// The offer of rice and weed for an ad, which runs for ten minutes, pauses for half of one, and so on. It belongs on the
/// canvas just in front of the main popups, whose shortages open it.
/// </summary>
public sealed class ResourcePackManager : Singleton<ResourcePackManager>
{
    private const double PackResetMinutes = 10;
    private const double PauseMinutes = 0.5;
    private const double OpenPopupDelayMinutes = 1;

    private readonly ResourcePackPopup popUp = new();
    private DateTime packResetTime;

    /// <summary>Before this, a shortage does not open the offer.</summary>
    private DateTime openPopupDelayTime;

    private long amount;
    private bool isShowing = true;

    public ResourcePackManager() => Add(new SafeArea(popUp));

    /// <summary>Whether the offer's button is on the main screen.</summary>
    public bool IsOffered => isShowing && IsClockRunning;

    public long SecondsLeft => TimedPackButtons.SecondsUntil(packResetTime, PackResetMinutes);

    private static bool IsClockRunning => NewUserData.Cache.tutorialStep >= TutorialSteps.Egg && AdPack.Resources.IsAvailable;

    /// <summary>Fills the offer for the present nest, and says with how much rice; it holds as much weed.</summary>
    public long GetNewPack()
    {
        amount = (long)(FirebaseManager.RewardRatio * PackContents.ResourceUnit);
        popUp.ShowAmount(amount);
        return amount;
    }

    public void UpdateClock()
    {
        if (!IsClockRunning)
        {
            return;
        }

        if (SecondsLeft == 0 && isShowing)
        {
            Pause();
            openPopupDelayTime = Clock.Now;
        }
        else if (SecondsLeft == 0)
        {
            StartOffer();
        }

        popUp.ShowTimeLeft(SecondsLeft);
    }

    /// <summary>Shows the offer if it is running, and says whether it did.</summary>
    public bool OpenPopUp()
    {
        if (!isShowing || !AdPack.Resources.IsAvailable)
        {
            return false;
        }

        AudioManager.I.PlayClickBtn();
        GetNewPack();
        popUp.ShowTimeLeft(SecondsLeft);
        popUp.ShowPopup();
        return true;
    }

    /// <summary>Offers the pack to a player who is short of rice or weed, unless it is too soon or today's are used up.</summary>
    public bool OpenNotEnoughResourcePopup()
    {
        var isTooSoon = NewUserData.Cache.tutorialStep < TutorialSteps.Campaign
            || Records.Stored.NoLaterThan(openPopupDelayTime, Clock.Now, TimeSpan.FromMinutes(OpenPopupDelayMinutes)) > Clock.Now;
        if (isTooSoon || !AdPack.Resources.IsAvailable)
        {
            return false;
        }

        openPopupDelayTime = Clock.Now.AddMinutes(OpenPopupDelayMinutes);
        StartOffer();
        return OpenPopUp();
    }

    public void GetNow() => AdPack.Resources.Take(new(Resources: amount), () =>
    {
        Pause();
        openPopupDelayTime = packResetTime;
    });

    protected override void OnStart()
    {
        StartOffer();
        StartRoutine(TimedPackButtons.Tick(UpdateClock));
    }

    private void StartOffer() => (isShowing, packResetTime) = (true, Clock.Now.AddMinutes(PackResetMinutes));

    private void Pause()
    {
        (isShowing, packResetTime) = (false, Clock.Now.AddMinutes(PauseMinutes));
        popUp.Withdraw();
    }
}
