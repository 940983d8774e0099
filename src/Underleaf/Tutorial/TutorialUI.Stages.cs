using Underleaf.Colony;
using Underleaf.Design;
using Underleaf.MainScreen;
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Tutorial;

public sealed partial class TutorialUI
{
    private const int FirstGemNum = 100;

    /// <summary>Sets up the present stage from the saved profile alone, so it may run any number of times.</summary>
    public void TriggerTutorial()
    {
        // Before the start there are no stages yet; the start triggers by itself.
        if (gameObjectTutorials.Length == 0)
        {
            return;
        }

        var user = NewUserData.Load();
        switch (user.tutorialStep)
        {
            case TutorialSteps.Breeding:
                SetUpBreeding(user);
                break;
            case TutorialSteps.LevelUp when !user.isClaimTutorialReward:
                OfferFirstBug(user);
                break;
            case TutorialSteps.LevelUp or TutorialSteps.FirstBattle:
                ShowGameObjects(user.tutorialStep);
                break;
            case TutorialSteps.Campaign:
                // Back from the egg's close-up, which leaves the nest half off the screen.
                ShowGameObjects(user.tutorialStep);
                CameraManager.I.MoveCamera(ColonyPlan.HomeView, 1);
                break;
            case TutorialSteps.SecondBattle:
                ShowGameObjects(TutorialSteps.Breeding);
                line.Text = "Battles cost ants. Breed new ones to fill the ranks!";
                Main.AntBreedUI.CheckForthTutorial();
                break;
            case TutorialSteps.Nest:
                MakeNestAffordable(user);
                ShowOnMap(TutorialSteps.Nest, GameManager.Instance.Nest.Position, travelTime: 1);
                break;
            case TutorialSteps.Egg:
                ShowOnMap(TutorialSteps.Egg, GameManager.Instance.BugEgg.Position + new Vector2(0, 3), travelTime: 1.5f);
                break;
        }
    }

    public void ClaimTutorialReward()
    {
        rewardPopup.HidePopup();
        AudioManager.I.PlayGetResource();
        var user = NewUserData.Load();
        user.AddGeneralBugCard(TutorialRewardPopup.Bug, TutorialRewardPopup.Cards);
        user.LarvalNum += TutorialRewardPopup.Larvae;
        user.IsClaimTutorialReward = true;
        user.Save();
        ShowGameObjects(TutorialSteps.LevelUp);
    }

    /// <summary>The second half of the fourth stage: the breeding is done, and the arena is next.</summary>
    public void StartForthTutorial() => ShowGameObjects(TutorialSteps.SecondBattle);

    public void StartBugEggTutorial()
    {
        ingameTutorialMask.Hand.Active = false;
        ShowIngameTutorialMask(true);
        this.Delay(1, TriggerTutorial);
    }

    /// <summary>A lost battle pays too little for the upgrade, and the stage asks for nothing else.</summary>
    private static void MakeNestAffordable(NewUserData user)
    {
        var price = AntManager.GetUpgradePrice(user.level);
        (user.RiceNum, user.WeedNum) = (Math.Max(user.riceNum, price), Math.Max(user.weedNum, price));
        user.Save();
    }

    private void SetUpBreeding(NewUserData user)
    {
        var worker = AntStatSheet.Get(0);
        (user.Level, user.GemNum) = (1, FirstGemNum);
        user.RiceAntNum = user.WeedAntNum = worker.firstNum;
        user.RiceNum = user.WeedNum = worker.firstResource;
        user.Save();
        if (!nameSelectPopup.IsShown)
        {
            ShowGameObjects(TutorialSteps.Breeding);
            Main.AntBreedUI.CheckDoneFirstTutorial();
        }
    }

    private void OfferFirstBug(NewUserData user)
    {
        user.UpdateGeneralBugCard(TutorialRewardPopup.Bug, 0);
        user.LarvalNum = 0;
        user.Save();
        LowerAll();
        if (!rewardPopup.IsShown)
        {
            rewardPopup.ShowPopup();
        }
    }

    private void ShowOnMap(int step, Vector2 cameraAt, float travelTime)
    {
        HideButtonsManager.I.HideButton();
        ShowGameObjects(step);
        ingameTutorialMask.Hand.Active = false;
        CameraManager.I.CanDragCamera(false);
        CameraManager.I.MoveCamera(cameraAt, travelTime);

        // Not the end of the move: another move can cut that one short.
        this.Delay(travelTime, () => ingameTutorialMask.Hand.Active = true);
    }
}
