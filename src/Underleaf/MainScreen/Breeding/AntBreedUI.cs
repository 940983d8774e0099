using Underleaf.Colony;
using Underleaf.Design;
using Underleaf.Records;
using Underleaf.Services;
using Underleaf.Shopping;
using Underleaf.Tutorial;
using Underleaf.UiKit;

namespace Underleaf.MainScreen;

/// <summary>Breeds workers: a rice ant is paid in weed, and a weed ant in rice.</summary>
public sealed class AntBreedUI : Stack
{
    private const int TutorialPressesEach = 5;

    private readonly BreedButton riceAntBtn;
    private readonly BreedButton weedAntBtn;

    public AntBreedUI() : base(Axis.Horizontal)
    {
        riceAntBtn = Add(new BreedButton("Rice Ant", "icons/worker-rice", Icon.Weed, Price, ButtonStyle.Secondary, BuyRiceAnt));
        weedAntBtn = Add(new BreedButton("Weed Ant", "icons/worker-weed", Icon.Rice, Price, ButtonStyle.Primary, BuyWeedAnt));
        (riceAntBtn.Name, weedAntBtn.Name) = ("breed-rice", "breed-weed");
        this.Listen(EventID.OnMushroomAntUpdate, UpdateAntText);
        this.Listen(EventID.OnWeedAntUpdate, UpdateAntText);
        this.Listen(EventID.OnLevelUpdate, UpdateAntText);
    }

    private static int Price => AntStatSheet.Get(0).resourceRequired;
    private static int CapPerKind => AntManager.GetMaxAntAmount(NewUserData.Cache.level) / 2;
    private static TutorialUI Tutorial => UIManager.I.TutorialUI;

    public void BuyRiceAnt() => OnPressed(riceAntBtn, ResourceType.Rice);

    public void BuyWeedAnt() => OnPressed(weedAntBtn, ResourceType.Weed);

    public void UpdateAntText()
    {
        riceAntBtn.ShowCount(NewUserData.Cache.riceAntNum, CapPerKind);
        weedAntBtn.ShowCount(NewUserData.Cache.weedAntNum, CapPerKind);
    }

    /// <summary>
    /// Points at a kind that the tutorial still wants, the rice ant first when it wants both, so that a beginner sees one
    /// thing at a time. While it points, the other button rests.
    /// </summary>
    public void ShowTutorialHands(bool riceHand, bool weedHand)
    {
        weedHand &= !riceHand;
        (riceAntBtn.Hand.Active, weedAntBtn.Hand.Active) = (riceHand, weedHand);
        var isPointing = riceHand || weedHand;
        (riceAntBtn.Interactable, weedAntBtn.Interactable) = (riceHand || !isPointing, weedHand || !isPointing);
    }

    /// <summary>Points at the buttons that the first stage still wants pressed, and ends the stage when there are none.</summary>
    public bool CheckDoneFirstTutorial()
    {
        var (riceHand, weedHand) = (riceAntBtn.TutorialPresses < TutorialPressesEach, weedAntBtn.TutorialPresses < TutorialPressesEach);
        ShowTutorialHands(riceHand, weedHand);
        if (riceHand || weedHand)
        {
            return false;
        }

        var user = NewUserData.Load();
        user.TutorialStep = TutorialSteps.LevelUp;
        user.Save();
        Tutorial.TriggerTutorial();
        return true;
    }

    /// <summary>Points at the kinds that are short after the first battle and can be paid for; then the arena is next.</summary>
    public void CheckForthTutorial()
    {
        var user = NewUserData.Cache;
        var target = LevelStatSheet.Get(1).maxAnts / 2;
        var riceHand = user.riceAntNum < target && user.weedNum >= Price;
        var weedHand = user.weedAntNum < target && user.riceNum >= Price;
        ShowTutorialHands(riceHand, weedHand);
        if (!riceHand && !weedHand)
        {
            Tutorial.StartForthTutorial();
        }
    }

    protected override void OnEnable() => UpdateAntText();

    private void OnPressed(BreedButton button, ResourceType kind)
    {
        AudioManager.I.PlayClickBtn();
        Buy(kind);
        switch (NewUserData.Cache.tutorialStep)
        {
            case TutorialSteps.Breeding:
                button.TutorialPresses++;
                Tutorial.StartTutorial();
                CheckDoneFirstTutorial();
                break;
            case TutorialSteps.SecondBattle:
                CheckForthTutorial();
                break;
        }
    }

    private static void Buy(ResourceType kind)
    {
        var user = NewUserData.Load();
        var isRiceAnt = kind == ResourceType.Rice;
        if ((isRiceAnt ? user.riceAntNum : user.weedAntNum) >= CapPerKind)
        {
            NotificationPopup.Show("Ant amount has reached the limit!", "icons/warning");
        }
        else if ((isRiceAnt ? user.weedNum : user.riceNum) >= Price)
        {
            AntManager.Instance.UpdateAnt(kind, 1);
            Pay(user, isRiceAnt);
        }
        else if (!ResourcePackManager.I.OpenNotEnoughResourcePopup())
        {
            NotificationPopup.Show(isRiceAnt ? "Not enough Weed!" : "Not enough Rice!", isRiceAnt ? Icon.Weed : Icon.Rice);
        }
    }

    private static void Pay(NewUserData user, bool inWeed)
    {
        if (inWeed)
        {
            user.WeedNum -= Price;
            user.WeedBreedNum += Price;
        }
        else
        {
            user.RiceNum -= Price;
            user.RiceBreedNum += Price;
        }

        user.Save();
    }
}
