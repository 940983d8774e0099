/*
 * Gives the main screen its part in the tutorial: a delayed hint on the tabs, and the start of a
 * stage when its button is pressed.
 */
using Underleaf.Records;
using Underleaf.Tutorial;

namespace Underleaf.MainScreen;

public sealed partial class MainGameplayUI
{
    private const float IdleHintDelay = 5;

    private DisposableCoroutine? checkUserActiveCor;

    /// <summary>Points a player who idles at the egg's stage to a bug that can level up, or else to the campaign.</summary>
    public void CheckUserActiveTut()
    {
        if (Step == TutorialSteps.Egg && CampaignData.Cache.currentLevel < TutorialUI.REQUIRED_CAMPAIGN_STAGE)
        {
            // A repeated call restarts the wait instead of leaving two timers running.
            checkUserActiveCor?.Dispose();
            checkUserActiveCor = this.Delay(IdleHintDelay, () =>
            {
                // The badge is read when the time is up, so exactly one hand shows.
                GeneralBugTab.Hand.Active = GeneralBugTab.Badge.Active;
                CampaignTab.Hand.Active = !GeneralBugTab.Badge.Active;
            });
        }
    }

    public void DisableCheckUserActiveTut()
    {
        // The field stays set after the timer has fired, so this also clears hands already
        // showing.
        if (checkUserActiveCor is not null)
        {
            checkUserActiveCor.Dispose();
            checkUserActiveCor = null;
            GeneralBugTab.Hand.Active = CampaignTab.Hand.Active = false;
        }
    }

    private static void BeginStageIf(bool isItsStage)
    {
        if (isItsStage)
        {
            Tutorial.StartTutorial();
        }
    }
}
