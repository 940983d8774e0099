/*
 * Builds the battle screen for both the campaign and the sandbox: the versus view with its
 * buttons, the team-up panel, the popups and the tutorial. Build creates the nodes and stores
 * those that other methods later show, hide or move, so it has to run before any of them is used.
 * Whether an EnemySelect is passed in decides between the two kinds of battle. The filter tabs
 * handle their own presses through OnFilter; the other buttons call the controller's handlers.
 */
using Underleaf.Design;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Campaign;

public sealed partial class CampaignUIController
{
    /// <summary>From the top of the screen to the team-up panel: just below the player's back row.</summary>
    private const float PanelTop = 970;

    /// <summary>
    /// This and selectBugController have no initializer, so the constructor must set them before
    /// Build puts them into the tree.
    /// </summary>
    private readonly VSPanelController vSPanelController;
    private readonly SelectBugController selectBugController;
    private readonly InGameCampaignController inGameCampaignController = new();
    private readonly EndGameController endGameController = new();
    private readonly CampaignTutorial campaignTutorial = new();
    private SettingPopupController settings = null!;
    private readonly Image noticeTeamUp = Kit.Badge();
    private readonly Stack filterContainer = Kit.Row().Spaced(16);
    private SurrenderPopup surrenderPopup = null!;
    private Widget tabUITrans = null!;
    private Stack versusButtons = null!;
    private Button teamUpBtn = null!;
    private Button fightBtn = null!;
    private Button autoTeamBtn = null!;
    private Button saveTeamBtn = null!;
    private Button backBtn = null!;
    private Button surrenderBtn = null!;

    /// <summary>
    /// The back and surrender buttons share this corner, so only one of them should show at a time;
    /// surrender starts hidden.
    /// </summary>
    private static Button CornerButton(Picture icon, Action onClick) =>
        Kit.IconButton(icon, onClick).Docked(Anchor.TopLeft, Kit.Margin, 36);

    /// <summary>
    /// Pass null for a campaign battle; an EnemySelect adds the sandbox's edit button and popup.
    /// </summary>
    private void Build(EnemySelect? enemySelect)
    {
        // Order matters, as later children lie in front: the panel covers the versus view, the
        // popups cover the panel, and the tutorial's mask covers them all.
        var screen = Add(new SafeArea(
            vSPanelController,
            inGameCampaignController,
            tabUITrans = TeamUpPanel(),
            versusButtons = Kit.Row(
                teamUpBtn = new TextButton("Team", ButtonStyle.Blue, "icons/bugs").Sized(null, 160).With(noticeTeamUp)
                    .Named("team-up").OnClick(OnTeamUp),
                fightBtn = new TextButton("Fight", ButtonStyle.Primary, "icons/swords")
                    .Sized(enemySelect is null ? 480 : null, 160).Named("fight").OnClick(StartBattle))
                .Spaced(16).Docked(Anchor.Bottom, 0, 48),
            backBtn = CornerButton("icons/back", OnReturnMain).Named("back"),
            surrenderBtn = CornerButton("icons/flag-white", ShowSurrenderPopup).Named("surrender").Hidden(),
            settings = new SettingPopupController(() => inGameCampaignController.Active),
            surrenderPopup = new SurrenderPopup(OnSurrender),
            endGameController,
            campaignTutorial));
        if (enemySelect is not null)
        {
            // Index 1 puts the button between Team and Fight. The fight button gives up its fixed
            // width of 480 above to make room for three.
            var editBtn = Kit.Button("Enemy", enemySelect.Show, ButtonStyle.Red).Sized(null, 160).Named("edit-enemy");
            versusButtons.Add(editBtn).SiblingIndex = 1;
            screen.Add(enemySelect);
        }
    }

    /// <summary>
    /// The panel starts transparent, hidden and one screen height below its place. The filters,
    /// Auto and Save are hidden separately, so opening the panel means activating them as well.
    /// </summary>
    private Widget TeamUpPanel()
    {
        filterContainer.With(Filter("All", null), Filter("Tanker", BugClass.Tanker), Filter("Assassin", BugClass.Assassin),
            Filter("Archer", BugClass.Archer));
        // The filters are 120 high from the top edge, so they overlap the panel picture, which
        // begins at 56, and end 16 above the bug list at 136. Auto and Save, 420 wide and 226 to
        // either side of the middle, leave a gap of 32.
        return new Widget(
            new Image("ui/panel").Filling(-8, 56, -8, -200).Blocking(),
            selectBugController.Filling(40, 136, 40, 180),
            filterContainer.Docked(Anchor.Top).Hidden(),
            autoTeamBtn = new TextButton("Auto", ButtonStyle.Secondary, "icons/auto").Sized(420, 140).Named("auto-team")
                .OnClick(OnAutoTeamUp).Docked(Anchor.Bottom, -226, Kit.Margin).Hidden(),
            saveTeamBtn = new TextButton("Save", ButtonStyle.Primary, "icons/check").Sized(420, 140).Named("save-team")
                .OnClick(OnSaveTeam).Docked(Anchor.Bottom, 226, Kit.Margin).Hidden())
        { Alpha = 0 }.Filling(0, PanelTop, 0, 0).At(0, -Screen.Height).Hidden();
    }

    /// <summary>
    /// A null class stands for all bugs. That tab starts in the Secondary style and the others in
    /// Wood, which matches what OnFilter sets for a chosen tab.
    /// </summary>
    private TextButton Filter(string text, BugClass? bugClass)
    {
        var tab = bugClass is { } kind
            ? new TextButton(text, ButtonStyle.Wood, Icon.Of(kind)).Padded(24, 0, 28, 14)
            : new TextButton(text, ButtonStyle.Secondary).Padded(52, 0, 52, 14);
        tab.Label.FontSize = 36;
        // The "All" tab is made without an icon, so there may be no image to resize.
        tab.Content.Spaced(6).Find<Image>()?.Sized(56);
        return tab.Sized(null, 120).Named($"filter-{text.ToLowerInvariant()}").OnClick(() => OnFilter(tab, bugClass));
    }

    private void OnFilter(TextButton chosen, BugClass? bugClass)
    {
        AudioManager.I.PlayClickBtn();
        selectBugController.FilterBug(bugClass);
        // Restyles every tab, so that the one chosen before loses its highlight without having to
        // be remembered.
        foreach (var tab in filterContainer.FindAll<TextButton>())
        {
            tab.Style = tab == chosen ? ButtonStyle.Secondary : ButtonStyle.Wood;
        }
    }
}
