/*
 * Shows one bug's stats and the price of its next level, and sells that level. Show picks the bug
 * and fills the panel; Upgrade asks BugUpgrade what stands in the way, then either buys or
 * explains the refusal. Buying does not redraw the panel directly: UpdateUI does so when the level
 * event names the bug on show. The same panel also carries one tutorial step, which ends once the
 * tutorial's bug has reached the target level.
 */
using Underleaf.Design;
using Underleaf.MainScreen;
using Underleaf.Records;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Collection;

/// <summary>The panel over the collection in which one bug is looked at and raised a level at a time.</summary>
public sealed partial class GeneralStatUI : PanelOverPopup
{
    private const int TutorialTargetLevel = 3;

    /// <summary>
    /// The bug on show, or None before the first Show. UpdateEXP and Upgrade act on it, and
    /// UpdateUI ignores events about any other bug.
    /// </summary>
    private BugsEnum id = BugsEnum.None;
    private Tween? shakeTween;
    private Tween? cheerTween;

    public GeneralStatUI()
    {
        this.Filling().Hidden();
        Build();
        this.Listen<BugsEnum>(EventID.OnUpdateGeneralLevel, UpdateUI);
    }

    public event Action? Closed;

    private static AntData data => GameDesign.AntData;

    public void Show(BugsEnum bug)
    {
        // Must be set before UpdateUI, which returns early for a bug that is not this one.
        id = bug;
        card.Init(bug);
        ShowKind(GameDesign.Bugs.GetBugModel(bug));
        UpdateUI(bug);
        PointAtUpgrade(NewUserData.Cache.tutorialStep == TutorialSteps.LevelUp);
        closeBtn.Point(false);
        Active = true;
        frame.Scaled(0.85f).ScaleTo(1, GeneralUI.ANIM_TIME).Eased(Ease.OutBack);
    }

    public void UpdateUI(BugsEnum bug)
    {
        if (bug != id)
        {
            return;
        }

        var user = NewUserData.Cache;
        var level = user.GetBugLevel(bug);
        var isMaxLevel = BugUpgrade.IsMax(level);
        ShowStat("ATK", ATK, nextATK, data.GetDamage);
        ShowStat("HP", HP, nextHP, data.GetHP);
        CP.Text = $"CP {GameUtilities.FormatNumber(data.GetCP(bug, level))}";
        // At the top level BugUpgrade gives a price of 0, which would read as a cost already met,
        // so "MAX" replaces it.
        requiredCardPanel.Text = isMaxLevel ? "MAX" : CostText(user.GetBugCards(bug), BugUpgrade.Cards(level));
        UpdateEXP();
        // Level 0 or below means the bug is not active yet. Its first level is bought like any
        // other, at the price in row 1.
        upgradeBtn.Text = level <= 0 ? "Activate" : isMaxLevel ? "Max Level" : "Upgrade";
        upgradeBtn.Style = BugUpgrade.Obstacle(user, bug) == UpgradeObstacle.None ? ButtonStyle.Primary : ButtonStyle.Disabled;

        // The gain is the difference between two levels: 120 now and 135 at the next shows "+ 15".
        // At the top level the next one is never looked up.
        void ShowStat(string name, Label now, Label gain, Func<BugsEnum, int, int> statAt)
        {
            now.Text = $"{name} {GameUtilities.FormatNumber(statAt(bug, level))}";
            gain.Text = isMaxLevel ? " MAX" : $"+ {GameUtilities.FormatNumber(statAt(bug, level + 1) - statAt(bug, level))}";
        }
    }

    /// <summary>
    /// Refreshes the larva price alone, for when only the larva count has changed.
    /// </summary>
    public void UpdateEXP()
    {
        var user = NewUserData.Cache;
        var level = user.GetBugLevel(id);
        requiredLarvalPanel.Text = BugUpgrade.IsMax(level) ? "MAX" : CostText(user.larvalNum, BugUpgrade.Larvae(level));
    }

    public void Upgrade()
    {
        AudioManager.I.PlayClickBtn();
        var user = NewUserData.Cache;
        // Obstacles are tested in the order level, cards, larvae, so a player short of both cards
        // and larvae hears only about cards. Buy checks nothing itself and must stay behind this
        // test.
        switch (BugUpgrade.Obstacle(user, id))
        {
            case UpgradeObstacle.MaxLevel:
                NotificationPopup.Show("Bug have reached max level!", "icons/bugs");
                break;
            case UpgradeObstacle.Cards:
                Refuse("Not enough bug card!", "icons/cards", requiredCardPanel);
                break;
            case UpgradeObstacle.Larvae:
                Refuse("Not enough Larval!", Icon.Larva, requiredLarvalPanel);
                break;
            default:
                BugUpgrade.Buy(user, id);
                Cheer();
                break;
        }

        // One save for the level and the step: a quit between the two would leave a lesson that cannot be paid for.
        AdvanceTutorial(user);
        user.Save();
    }

    /// <summary>
    /// Only the held amount is coloured, and holding exactly the price counts as enough: 20/20
    /// takes the upgradable colour, 19/20 the other.
    /// </summary>
    private static string CostText(long held, long needed) =>
        $"<color=#{(held < needed ? NonUpgradableColor : UpgradableColor)}>{GameUtilities.FormatNumber(held)}</color>"
        + $"/{GameUtilities.FormatNumber(needed)}";

    private void Refuse(string reason, Picture icon, Widget lacking)
    {
        NotificationPopup.Show(reason, icon);
        // Finishing the last shake puts the counter back in place first. Otherwise quick taps
        // would start a new shake from a shifted position and leave the counter off its spot.
        shakeTween?.Complete();
        shakeTween = lacking.Shake(strength: 10, duration: 0.5f, vibrato: 20);
    }

    private void Cheer()
    {
        cheerTween?.Complete();
        cheerTween = card.PunchScale(0.14f, 0.4f, vibrato: 5);
        sparks.Play();
    }

    private void AdvanceTutorial(NewUserData user)
    {
        // Runs after every press, refused ones too, and looks at the tutorial's bug rather than
        // the one on show. Raising the step makes the condition false, so the lesson ends only
        // once.
        if (user.tutorialStep == TutorialSteps.LevelUp && user.GetBugLevel(GeneralUI.TutorialBug) >= TutorialTargetLevel)
        {
            PointAtUpgrade(false);
            closeBtn.Point(true);
            UIManager.I.TutorialUI.ShowUITutorialMask(false);
            user.TutorialStep++;
        }
    }

    /// <summary>
    /// Card, button and hand switch together, so the lesson's highlight is never left half on.
    /// </summary>
    private void PointAtUpgrade(bool point) => card.Raised = upgradeBtn.Raised = tutorialHand.Active = point;

    private void Close()
    {
        AudioManager.I.PlayClickBtn();
        Active = false;
        Closed?.Invoke();
    }
}
