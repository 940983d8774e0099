/*
 * Fills a popup with two groups of bug cards, split by the bug levels in the saved profile, and
 * opens the panel of one bug over them when its card is chosen. Build makes the widgets and wires
 * their events, and LoadData then refills both groups, rewinds the list and sets the tutorial
 * marks, so it needs what Build has assigned. The saved tutorial step decides whether the
 * tutorial's card or the cross is pointed at.
 */
using Underleaf.Design;
using Underleaf.MainScreen;
using Underleaf.Records;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Collection;

/// <summary>The collection: every bug's card, those that the player has first.</summary>
public sealed class GeneralUI : PopupSingleton<GeneralUI>
{
    /// <summary>The bug that the tutorial has the player raise.</summary>
    internal const BugsEnum TutorialBug = BugsEnum.TankerAnt;

    private readonly GeneralCardContainer ownedCardContainer = new();
    private readonly GeneralCardContainer notCollectedCardContainer = new();
    private readonly GeneralStatUI generalStatUI = new();
    private GuidedCross closeBtn = null!;
    private ScrollView scrollRect = null!;
    private Widget frame = null!;

    private static bool IsTeaching => NewUserData.Cache.tutorialStep == TutorialSteps.LevelUp;
    /// <summary>
    /// Both ends are excluded: at LevelUp the lesson is on this popup's own card, and from Finished
    /// on the cross needs no hand.
    /// </summary>
    private static bool LessonIsElsewhere =>
        NewUserData.Cache.tutorialStep is > TutorialSteps.LevelUp and < TutorialSteps.Finished;

    public void OpenGeneralStatPanel(BugsEnum bug)
    {
        generalStatUI.Show(bug);
        // Opening the panel of any bug lowers the tutorial's card. Closing the panel does not
        // raise it again; that waits for the next LoadData.
        PointAtTutorialCard(false);
    }

    public void Close()
    {
        AudioManager.I.PlayClickBtn();
        closeBtn.Point(false);
        if (NewUserData.Cache.tutorialStep == TutorialSteps.FirstBattle)
        {
            UIManager.I.TutorialUI.TriggerTutorial();
        }

        HidePopup();
    }

    /// <summary>
    /// Hiding by a way other than Close skips the click sound and the tutorial trigger, but still
    /// asks for the interstitial.
    /// </summary>
    public override void HidePopup()
    {
        base.HidePopup();
        AdsManager.I.ShowPopupInterstitial("general_bug_popup");
    }

    protected override Node Build()
    {
        var groups = Kit.Column(ownedCardContainer, notCollectedCardContainer).Spaced(36).Padded(0, 20);
        scrollRect = new ScrollView(groups).Filling(6);
        scrollRect.Scrolled += KeepTutorialCardInView;
        // The step is read when the panel closes, so the hand appears on the cross if the step has
        // moved past LevelUp while the panel was open.
        generalStatUI.Closed += () => closeBtn.Point(LessonIsElsewhere);
        return new Widget(
            frame = Kit.Popup("My Bugs",
                closeBtn = new GuidedCross(Close),
                new Widget(Kit.Background("ui/inset"), scrollRect).Sized(Kit.PopupContentWidth + 24, 1360)).At(0, -36),
            generalStatUI).Filling();
    }

    /// <summary>The panel of one bug stands over the collection, which gives way to it.</summary>
    protected override Widget Look => frame;

    protected override void LoadData()
    {
        UIManager.I.MainGameplayUI.DisableCheckUserActiveTut();
        generalStatUI.Active = false;
        // Level 0 counts as collected and a negative level does not. A lookup gives an empty
        // sequence for a missing key, so a player with no bugs gets an empty first group, not an
        // exception.
        var isCollected = NewUserData.Cache.BugLevels.ToLookup(entry => entry.Value >= 0, entry => entry.Key);
        ownedCardContainer.InitByName(isCollected[true], "Collected", OpenGeneralStatPanel);
        notCollectedCardContainer.InitByName(isCollected[false], "Not Collected", OpenGeneralStatPanel);
        scrollRect.Offset = 0;
        // This must follow InitByName, because the card is searched for among those that the owned
        // group now holds.
        PointAtTutorialCard(IsTeaching);
        closeBtn.Point(LessonIsElsewhere);
    }

    private void PointAtTutorialCard(bool point)
    {
        // Only owned cards are searched, so nothing is raised or lowered while the tutorial's bug
        // is not collected.
        if (ownedCardContainer.CardList.FirstOrDefault(card => card.BugName == TutorialBug) is { } card)
        {
            card.Raised = point;
            card.ShowTutorialHand(point);
        }
    }

    /// <summary>
    /// Under the mask the list can be dragged only by that card, so once flung away it could not be brought back.
    /// </summary>
    private void KeepTutorialCardInView()
    {
        if (IsTeaching)
        {
            scrollRect.Offset = 0;
        }
    }
}
