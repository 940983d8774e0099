/*
 * Builds the widgets of the gacha screen and keeps the fields through which the rest of the class
 * drives them. Build puts the gem counter, the popup and the hidden switch offer side by side, and
 * the helpers below it fill the popup with the stage and two sets of buttons that share one space.
 * ShowOffer later picks the set: the recruit buttons while all three cards are left, the others
 * after the first pick. The fields that Build assigns are null before it runs, so code that
 * touches them, such as the IsRolling setter, must come after it.
 */
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Collection;

public sealed partial class GeneralGachaUI
{
    private const float ButtonWidth = 680;
    private const float ButtonHeight = 156;
    private const float StageHeight = 690;

    // The last card of a board is its rarest, and has the place of honour between the other two.
    private readonly GachaCardContainer[] cards =
    [
        new GachaCardContainer(240).At(-278, -34).Turned(4),
        new GachaCardContainer(240).At(278, -34).Turned(-4),
        new GachaCardContainer(300).At(0, -34),
    ];

    private readonly GuaranteeBar guaranteeBar = new();
    private readonly Amount currentGem = Kit.Counter(Icon.Gem, 280);
    private readonly Amount recruitPriceText = Kit.Price(Icon.Gem);
    private readonly Amount rollOneMorePriceText = Kit.Price(Icon.Gem);
    private readonly Label timeLeftText = new Label("", 42) { Color = Palette.Enemy, Align = Anchor.Left }.Sized(190, 52);
    private readonly Label adsLeftText = Kit.Text("", 46);
    private readonly Label switchAdLeftText = Kit.Text("", 46);
    private readonly TutorialHand recruitHand = new TutorialHand().At(270, -24);
    private readonly TutorialHand rollHand = new TutorialHand().At(270, -24);
    /// <summary>
    /// Empty until BuildRecruitButtons runs. The position matters: ShowMultiplier takes the button
    /// at index 0 for times one.
    /// </summary>
    private TextButton[] multiplyRewardBtns = [];
    private Widget frame = null!;
    private Widget stage = null!;
    private Widget recruitButtons = null!;
    private Widget tryAgainButtons = null!;
    private Widget switchCardNotification = null!;
    private GuidedCross backBtn = null!;
    private Button recruitBtn = null!;
    private Button oneMoreTimeGemBtn = null!;
    private Button oneMoreTimeAdsBtn = null!;
    private Button oneMoreTimeTutorialBtn = null!;

    protected override Node Build()
    {
        var screen = new Widget(
            currentGem.Docked(Anchor.TopRight, 18, 150),
            frame = Kit.Popup("Recruit Bugs",
                backBtn = new GuidedCross(Back),
                Kit.Row(Kit.Image(Icon.Clock, 60), Kit.PaperText("New bugs in", 42), timeLeftText).Spaced(14),
                stage = BuildStage(),
                guaranteeBar,
                new Widget(recruitButtons = BuildRecruitButtons(), tryAgainButtons = BuildTryAgainButtons()).Sized(null, 300))
                .At(0, -134),
            switchCardNotification = BuildSwitchOffer().Hidden()).Filling();
        // Gems decide more than the counter: ShowGems also chooses again between the gem button
        // and the ad button, unless a roll is being shown.
        screen.Listen(EventID.OnGemUpdate, ShowGems);
        return screen;
    }

    /// <summary>
    /// Wraps an action so that the click sounds first. SwitchCard is passed without it because it
    /// plays the click itself.
    /// </summary>
    private static Action WithClick(Action action) => () =>
    {
        AudioManager.I.PlayClickBtn();
        action();
    };

    private static TextButton Large(TextButton button, string name)
    {
        button.Label.FontSize = 62;
        return button.Sized(ButtonWidth, ButtonHeight).Named(name);
    }

    private Widget BuildStage()
    {
        var behindPicture = new Vector2(0, 60);
        // The halos are taken out of their cards into one clipped layer, which is given to the
        // stage ahead of the cards. Each copies its card's position plus 60 upwards, so the card
        // at (278, -34) has its halo at (278, 26). A card that is moved later does not take its
        // halo along.
        var halos = new Widget([.. cards.Select(slot => slot.Halos.At(slot.LocalPosition + behindPicture))]) { Clips = true };
        var window = Kit.Stage(StageHeight, [halos.Filling(10), .. cards]);
        // This relies on Kit.Stage having put a LightEffect in the window; if there were none, the
        // line would throw.
        window.Find<LightEffect>()!.Scaled(1.5f).Alpha = 0.6f;
        return window;
    }

    /// <summary>
    /// These show only while the board is full, so the multiplier is fixed from the first pick
    /// until a new board resets it to 1. It raises every price of the board: at times three the
    /// picks cost 300, 600 and 900 gems.
    /// </summary>
    private Stack BuildRecruitButtons()
    {
        multiplyRewardBtns =
        [
            .. Enumerable.Range(1, 3).Select(times => Kit.Button($"×{times}", WithClick(() => MultiplyRewards(times)))
                .Sized(172, 120).Padded(0, 0, 0, 14).Named($"times-{times}")),
        ];
        // This only opens the offer. The board is replaced after the ad, in SwitchCard.
        var openSwitchNotiPopup = Kit.Button("", WithClick(() => ShowSwitchOffer(true)), ButtonStyle.Blue)
            .Sized(120).With(Kit.Image("icons/refresh", 76).Docked(Anchor.Center, 0, 7));
        return Kit.Column(
            Kit.Row([.. multiplyRewardBtns, openSwitchNotiPopup.Named("switch-board")]).Spaced(14),
            recruitBtn = Large(Kit.Button("Recruit", Recruit), "recruit").Showing(recruitPriceText).With(recruitHand));
    }

    /// <summary>
    /// ShowRollAgainButtons leaves one of the first three active. With one card taken at times one
    /// the price is 200: a player with 150 gems sees the ad button while ad rolls are left, and
    /// otherwise the gem button, which then reports the shortage. Giving up drops the cards that
    /// remain and deals a new board at once.
    /// </summary>
    private Stack BuildTryAgainButtons() => Kit.Column(
        oneMoreTimeGemBtn = Large(Kit.Button("Roll again", RollOneMoreTimeGem), "roll-again").Showing(rollOneMorePriceText),
        oneMoreTimeAdsBtn = Large(Kit.AdButton("Roll again", RollOneMoreTimeAds), "roll-again-ad").Showing(adsLeftText),
        oneMoreTimeTutorialBtn = Large(Kit.Button("Free roll", RollOneMoreTimeTutorial), "roll-again-free").With(rollHand),
        Kit.Button("Give up", WithClick(GetNewCard), ButtonStyle.Paper).Sized(360, 120).Named("give-up"));

    /// <summary>
    /// The negative margin stretches the dimmed box a screen's height past its parent on each side,
    /// and Blocking keeps presses from the popup beneath. The three cards are given no bug here and
    /// are not those of the board. The offer stands outside frame, so the IsRolling setter does not
    /// reach its buttons.
    /// </summary>
    private Widget BuildSwitchOffer() => new PanelOverPopup(
        new ColorBox(Palette.Dim).Filling(-Screen.Height).Blocking(),
        Kit.Popup("New bugs",
            Kit.CloseButton(WithClick(() => ShowSwitchOffer(false))),
            Kit.Stage(440,
                new BugCard(width: 200).At(-200, -14).Turned(12),
                new BugCard(width: 200).At(200, -14).Turned(-12),
                new BugCard(width: 240).At(0, 14)),
            Kit.PaperText("Swap these three for new bugs?", 46),
            Large(Kit.AdButton("Switch", SwitchCard), "switch-for-ad").Showing(switchAdLeftText))).Filling();

    private void ShowMultiplier(int multiplier)
    {
        foreach (var (index, button) in multiplyRewardBtns.Index())
        {
            // With multiplier 2 the button at index 1 is highlighted and deaf to the pointer, and
            // the other two can be pressed. IgnoresPointer is used because the IsRolling setter
            // writes Interactable on all buttons of the frame and would undo a choice kept there.
            var isChosen = index + 1 == multiplier;
            (button.Style, button.IgnoresPointer) = (isChosen ? ButtonStyle.Secondary : ButtonStyle.Paper, isChosen);
        }
    }
}
