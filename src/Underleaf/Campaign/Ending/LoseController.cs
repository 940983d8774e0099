/*
 * Offers the ways on after a defeat. Try again and Home both go through EndGameController.Leave,
 * which plays the click and shows an interstitial before loading a scene; the two shortcuts go to
 * CampaignUIController instead.
 */
using Underleaf.Records;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Campaign;

/// <summary>After a lost stage: another try, the way home, and two ways to grow stronger.</summary>
public sealed class LoseController : PopupSingleton<LoseController>
{
    /// <summary>
    /// Handlers passed in field initializers must be static, because C# allows no reference to the
    /// instance there.
    /// </summary>
    private readonly Button homeBtn = EndGameController.HomeButton(OnReturnMain);
    private readonly Button tryAgainBtn = Kit.Button("Try again", OnTryAgain).Sized(400, 140).Named("try-again");
    private Widget shortcuts = null!;

    protected override Node Build() => EndGameController.Outcome(isWin: false,
        Kit.PaperText("Grow stronger and try again!", 48),
        shortcuts = Kit.Row(
            Shortcut("icons/egg", "Hatch bugs", CampaignUIController.OnOpenBugEgg).Named("bug-egg"),
            Shortcut("icons/cards", "Level up", CampaignUIController.OnOpenBugCard).Named("bug-cards")),
        Kit.Row(homeBtn, tryAgainBtn));

    protected override void LoadData()
    {
        // A player whose step is still Egg, or earlier, sees no shortcuts; they appear from the
        // step after it.
        shortcuts.Active = NewUserData.Cache.tutorialStep > TutorialSteps.Egg;
        CampaignTutorial.OnCampaignLose(tryAgainBtn, homeBtn);
    }

    private static Button Shortcut(Picture icon, string caption, Action onClick) => new Button(
        Kit.Background(ButtonStyle.Paper.Picture()),
        Kit.Column(Kit.Image(icon, 170), Kit.PaperText(caption, 44)).Spaced(4).At(0, 8)).Sized(400, 300).OnClick(onClick);

    private static void OnTryAgain() => EndGameController.Leave("try_again_level_campaign", GameSceneManager.I.LoadCampaignScene);

    private static void OnReturnMain() =>
        EndGameController.Leave("inter_lose_campaign", () => GameSceneManager.I.LoadMainScene());
}
