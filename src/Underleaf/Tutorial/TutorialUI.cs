using Underleaf.Colony;
using Underleaf.MainScreen;
using Underleaf.Records;
using Underleaf.UiKit;

namespace Underleaf.Tutorial;

/// <summary>
/// Leads a new player through the colony. Each stage shows what it introduces above a mask, points at it and says what to
/// do. The screen in which that is done moves <see cref="NewUserData.tutorialStep"/> on.
/// </summary>
public sealed partial class TutorialUI : Node
{
    public const int REQUIRED_CAMPAIGN_STAGE = 3;

    /// <summary>As long as a popup takes to dim the screen, so that the darkness hands over from one to the other.</summary>
    private const float MaskFadeTime = PopupSingleton<NameSelectUI>.ANIM_TIME;

    private const float GuideLift = 490;
    private const float GuideHeight = 170;

    internal static readonly Color Shade = Palette.Dim.WithAlpha(0.6f);

    private readonly ColorBox uiTutorialMask = new ColorBox(Shade) { Alpha = 0 }.Filling().Blocking().Hidden();
    private readonly SpotlightMask ingameTutorialMask = new();
    private readonly Label line = Kit.PaperText("", 44).Wrapped(700);
    private readonly Widget guide;
    private readonly NameSelectUI nameSelectPopup = new();
    private readonly TutorialRewardPopup rewardPopup;
    private GameObjectTutorial[] gameObjectTutorials = [];

    /// <summary>Whether the player has begun acting on the stage that is shown.</summary>
    private bool startTutorial;

    /// <summary>Whether the screen mask is up. Over a popup it blocks without darkening, see <see cref="OnLateUpdate"/>.</summary>
    private bool isMaskShown;

    /// <summary>The band of the canvas in which the guide speaks, and the speaker's head sticks up out of it.</summary>
    public static Rect GuideBand => new(
        new(Screen.SafeArea.Min.X, Screen.SafeArea.Min.Y + GuideLift),
        new(Screen.SafeArea.Max.X, Screen.SafeArea.Min.Y + GuideLift + GuideHeight + 40));

    public TutorialUI()
    {
        var speaker = Kit.Image("icons/worker-weed", 210).Docked(Anchor.Left, -70, 20);
        guide = new Widget(Kit.Background("ui/bubble"), line, speaker).Sized(null, GuideHeight).Padded(150, 0, 36, 10).Hidden();
        rewardPopup = new(ClaimTutorialReward);
        nameSelectPopup.onHidePopupAction += TriggerTutorial;
        this.With(uiTutorialMask, ingameTutorialMask, new SafeSpaceTutorial());
        Add(new SafeArea(guide.Docked(Anchor.Bottom, 30, GuideLift), nameSelectPopup, rewardPopup));
    }

    private static MainGameplayUI Main => UIManager.I.MainGameplayUI;
    private static int Step => NewUserData.Cache.tutorialStep;

    /// <summary>Brings in what a stage introduces, above its mask.</summary>
    public void ShowGameObjects(int step)
    {
        var stage = gameObjectTutorials[step - 1];
        LowerAll();
        stage.SetActive(true);
        stage.EnableOverrideSorting(true);
        ingameTutorialMask.Target = stage.InWorld;
        ShowIngameTutorialMask(stage.InWorld is not null);
        ShowUITutorialMask(stage.InWorld is null);
        (line.Text, guide.Active, startTutorial) = (stage.Line, true, false);
    }

    /// <summary>The player has pressed what the stage points at.</summary>
    public void StartTutorial()
    {
        if (startTutorial)
        {
            return;
        }

        // The first stage goes on where it began, with the colony in full view; the others go on in a popup.
        var goesOnHere = Step == TutorialSteps.Breeding;
        if (!goesOnHere)
        {
            LowerAll();
        }

        ShowIngameTutorialMask(false);
        ShowUITutorialMask(!goesOnHere);
        startTutorial = true;
    }

    public void ShowUITutorialMask(bool show)
    {
        isMaskShown = show;
        startTutorial &= show;
        OnLateUpdate();
    }

    public void ShowIngameTutorialMask(bool show) => ingameTutorialMask.Active = show;

    public void FinishAllTutorial()
    {
        LowerAll();
        Array.ForEach(gameObjectTutorials, stage => stage.SetActive(true));
        ShowIngameTutorialMask(false);
        ShowUITutorialMask(false);
    }

    protected override void OnCreate()
    {
        var user = NewUserData.Load();
        if (user.tutorialStep < TutorialSteps.Finished && CampaignData.Load().currentLevel > 0)
        {
            user.TutorialStep = TutorialSteps.Finished;
            user.Save();
        }
    }

    protected override void OnStart()
    {
        var colony = GameManager.Instance;
        gameObjectTutorials =
        [
            new("Breed five ants of each kind to gather food!", Main.AntBreedUI),
            new("Open your bugs and level up the Tanker Ant!", Main.GeneralBugTab),
            new("Your ants are ready. Take them to the arena!", Main.LeaderBoardTab),
            new("Back at full strength. On to the next battle!", Main.LeaderBoardTab),
            new("Tap the nest and upgrade it to house more ants!", Main.NestTab, colony.Nest),
            new("Something stirs! Tap the egg to recruit new bugs.", colony.BugEgg, colony.BugEgg),
            new("Now lead your bugs out on their first campaign!", Main.CampaignTab),
        ];
        if (Step >= TutorialSteps.Finished)
        {
            return;
        }

        // Backwards, because the two battles share their tab and the earlier one decides.
        for (var step = gameObjectTutorials.Length; step > 0; step--)
        {
            gameObjectTutorials[step - 1].SetActive(step <= Step);
        }

        if (Step == TutorialSteps.Breeding)
        {
            nameSelectPopup.ShowPopup();
        }

        TriggerTutorial();
    }

    /// <summary>
    /// Even while it is not seen, the mask keeps a beginner from wandering off between two steps. A popup that the lesson
    /// goes on in dims the screen itself, so the mask then darkens nothing, and the popup that it points into stays
    /// bright; it only blocks, all but what the stage lifts above it.
    /// </summary>
    protected override void OnLateUpdate()
    {
        uiTutorialMask.Active = Step < TutorialSteps.Finished && (isMaskShown || (Main.Active && !ingameTutorialMask.Active));
        var darkness = isMaskShown && !PopupStack.Current.IsAnyShown ? 1 : 0;
        uiTutorialMask.Alpha = Math.Clamp(darkness, uiTutorialMask.Alpha - Time.Delta / MaskFadeTime, uiTutorialMask.Alpha + Time.Delta / MaskFadeTime);
    }

    private void LowerAll()
    {
        Array.ForEach(gameObjectTutorials, stage => stage.EnableOverrideSorting(false));
        guide.Active = false;
    }
}
