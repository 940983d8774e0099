using Underleaf.Records;
using Underleaf.Tutorial;
using Underleaf.UiKit;

namespace Underleaf.Campaign;

/// <summary>Leads a new player into their first stage, one button at a time under a mask.</summary>
public sealed class CampaignTutorial : Node
{
    /// <summary>The team-up panel and its buttons take this long to come in.</summary>
    private const float PanelOpeningTime = 1.1f;

    /// <summary>From a button's right edge to the fingertip: past the end of its words, yet clear of the screen's edge.</summary>
    private const float HandInset = 44;

    private readonly ColorBox tutorialMask = new ColorBox(Palette.Dim).Filling(-Screen.Height).Blocking().Hidden();

    public CampaignTutorial() => this.With(tutorialMask, new SafeSpaceTutorial());

    public static bool IsOn => NewUserData.Cache.tutorialStep == TutorialSteps.Campaign && !CampaignManager.Instance.IsSandbox;

    /// <summary>Ends the tutorial. Only the win screen does, so that nobody leaves it without the first stage.</summary>
    public static void OnReturnToMain()
    {
        if (IsOn)
        {
            var user = NewUserData.Load();
            user.TutorialStep = TutorialSteps.Finished;
            user.Save();
        }
    }

    /// <summary>After the lesson's battle, shows the way on.</summary>
    public static void PointAt(Button button)
    {
        if (IsOn)
        {
            SafeSpaceTutorial.I.Show(button);
        }
    }

    public void ShowTut(Button viewTeamBtn, Button autoTeamBtn, Button saveTeamBtn, Button startBattleBtn)
    {
        if (IsOn)
        {
            StartRoutine(InitTutorial());
        }

        IEnumerator<Wait> InitTutorial()
        {
            tutorialMask.Active = true;
            yield return Wait.For(OnViewTeamStep());
            yield return Wait.For(OnSelectBugStep());
            yield return Wait.For(OnSaveTeamStep());
            yield return Wait.For(OnStartBattle());
            tutorialMask.Active = false;
        }

        IEnumerator<Wait> OnViewTeamStep() => ShowTutorialButton(viewTeamBtn);

        IEnumerator<Wait> OnSelectBugStep()
        {
            tutorialMask.Alpha = 0;
            yield return Wait.Seconds(PanelOpeningTime);
            tutorialMask.Alpha = 1;
            yield return Wait.For(ShowTutorialButton(autoTeamBtn));
        }

        IEnumerator<Wait> OnSaveTeamStep() => ShowTutorialButton(saveTeamBtn);

        IEnumerator<Wait> OnStartBattle() => ShowTutorialButton(startBattleBtn);
    }

    /// <summary>Points a beginner who has lost at another try or, before the lesson of the nest, back to that.</summary>
    public static void OnCampaignLose(Button tryAgainBtn, Button returnMainBtn)
    {
        PointAt(tryAgainBtn);
        if (NewUserData.Cache.tutorialStep == TutorialSteps.Nest)
        {
            SafeSpaceTutorial.I.Show(returnMainBtn);
        }
    }

    protected override void OnCreate() => ResetTutorial();

    /// <summary>Every attempt at the lesson starts from an empty field.</summary>
    private static void ResetTutorial()
    {
        if (IsOn)
        {
            var campaign = CampaignData.Load();
            campaign.campaignTeamUp.Clear();
            campaign.Save();
        }
    }

    /// <summary>Lifts a button out of the mask and points at it until it is pressed.</summary>
    private static IEnumerator<Wait> ShowTutorialButton(Button button)
    {
        var hand = button.Add(new TutorialHand().Docked(Anchor.Right, HandInset));
        button.Raised = true;
        button.Clicked += ResetButton;
        yield return Wait.Until(() => !button.Raised);

        void ResetButton()
        {
            button.Clicked -= ResetButton;
            button.Raised = false;
            hand.DestroyNow();
        }
    }
}
