using Underleaf.Battles;
using Underleaf.Colony;
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Shopping;

/// <summary>
/// The offer of gems for an ad. Its clock switches it on and off every two minutes, but it shows itself only once; the
/// player can open it at any time. It belongs on the canvas just behind the main popups.
/// </summary>
public sealed class GemPackManager : Singleton<GemPackManager>
{
    private const int GemsPerPack = 200;
    private const double PhaseMinutes = 2;

    private readonly GemPackPopup popUp = new();
    private readonly SafeArea layer;
    private bool canShow;
    private bool firstShow;

    public GemPackManager() => layer = Add(new SafeArea(popUp));

    public long GemNum { get; private set; }

    /// <summary>Whether the offer's button is on the main screen.</summary>
    public static bool IsOffered => NewUserData.Cache.tutorialStep >= TutorialSteps.Campaign && AdPack.Gems.IsAvailable;

    /// <summary>
    /// Whether a lesson is running. The offer does not show itself over one, whose guide would stand over its button and
    /// whose hand points elsewhere; it does at the first showing after the lessons.
    /// </summary>
    private static bool IsTeaching => NewUserData.Cache.tutorialStep < TutorialSteps.Finished;

    public static long SecondsLeft => TimedPackButtons.SecondsUntil(PackedTime.Unpack(NewUserData.Cache.GemPackLastTriggerTime), PhaseMinutes);

    /// <summary>Fills the offer, and says with how many gems.</summary>
    public long GetNewPack()
    {
        GemNum = (long)(FirebaseManager.RewardRatio * GemsPerPack);
        popUp.ShowAmount(GemNum);
        return GemNum;
    }

    public void UpdateClock()
    {
        if (!IsOffered || RareBugAttackManager.I.IsBattling)
        {
            return;
        }

        if (SecondsLeft == 0)
        {
            SwitchIn(PhaseMinutes);
            canShow = !canShow;
            if (!canShow)
            {
                popUp.Withdraw();
            }
            else if (!firstShow && GameManager.Instance.GameMode == GameMode.Main && !IsTeaching)
            {
                Show(overPopups: false);
            }
        }

        popUp.ShowTimeLeft(SecondsLeft);
    }

    public void OpenPopUp()
    {
        if (AdPack.Gems.IsAvailable)
        {
            AudioManager.I.PlayClickBtn();
            Show(overPopups: false);
        }
    }

    /// <summary>Offers gems to a player who is short of them, unless today's are used up.</summary>
    public bool OpenNotEnoughGemPopup()
    {
        if (!AdPack.Gems.IsAvailable)
        {
            return false;
        }

        AudioManager.I.PlayClickBtn();
        canShow = true;
        SwitchIn(PhaseMinutes);
        Show(overPopups: true);
        return true;
    }

    public void GetNow() => AdPack.Gems.Take(new(Gems: GemNum), () =>
    {
        popUp.Withdraw();
        ShowGemButton();
    });

    /// <summary>Ends the present phase.</summary>
    public static void ShowGemButton() => SwitchIn(0);

    protected override void OnStart()
    {
        SwitchIn(PhaseMinutes);
        StartRoutine(TimedPackButtons.Tick(UpdateClock));
    }

    private static void SwitchIn(double minutes)
    {
        var user = NewUserData.Load();
        user.GemPackLastTriggerTime = PackedTime.Pack(Clock.Now.AddMinutes(minutes));
        user.Save();
    }

    private void Show(bool overPopups)
    {
        GetNewPack();
        (firstShow, layer.Raised) = (true, overPopups);
        popUp.ShowTimeLeft(SecondsLeft);
        popUp.ShowPopup();
    }
}
