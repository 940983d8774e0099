using Underleaf.Colony;
using Underleaf.MainScreen;
using Underleaf.Records;

namespace Underleaf.Collection;

// The tutorial's lesson: one paid pick, then a free one. Where it stands is read from the saved board, so a restart resumes it.
public sealed partial class GeneralGachaUI
{
    /// <summary>The second card left: first an Uncommon one, then the Rare one.</summary>
    private const int TutorialPick = 1;

    private static bool IsTeaching => NewUserData.Cache.tutorialStep == TutorialSteps.Egg;

    public void RollOneMoreTimeTutorial()
    {
        CameraManager.I.CanDragCamera(true);
        HideButtonsManager.I.ShowButton(1, 0.25f);
        StopPointing();

        // The step is saved together with the card.
        NewUserData.Cache.TutorialStep++;
        Roll(GetCardByIndex(TutorialPick), gems: 0);
    }

    protected override void OnHideComplete()
    {
        if (NewUserData.Cache.tutorialStep == TutorialSteps.Campaign)
        {
            UIManager.I.TutorialUI.TriggerTutorial();
        }
    }

    private void PointAtNextLesson()
    {
        var isTimeToLeave = NewUserData.Cache.tutorialStep == TutorialSteps.Campaign;
        backBtn.Point(isTimeToLeave);
        stage.Raised = IsTeaching || isTimeToLeave;
        recruitBtn.Raised = oneMoreTimeTutorialBtn.Raised = IsTeaching;
        recruitHand.Active = rollHand.Active = IsTeaching;
        if (stage.Raised)
        {
            UIManager.I.TutorialUI.ShowUITutorialMask(true);
        }
    }

    private void StopPointing()
    {
        if (IsTeaching)
        {
            UIManager.I.TutorialUI.ShowUITutorialMask(false);
        }

        recruitBtn.Raised = oneMoreTimeTutorialBtn.Raised = stage.Raised = false;
        recruitHand.Active = rollHand.Active = false;
        backBtn.Point(false);
    }
}
