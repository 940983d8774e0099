/*
 * Displays a win that CampaignProgress has already booked; nothing here pays or advances the
 * campaign. Show stores the stage and opens the popup, and LoadData fills in the labels from it.
 * Both exits notify the tutorial first and then change the scene.
 */
using Underleaf.Design;
using Underleaf.MainScreen;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Campaign;

/// <summary>Shows what a won stage paid, and leads to the next stage or home.</summary>
public sealed class WinCampaignController : PopupSingleton<WinCampaignController>
{
    private const float PrizeWidth = 198;

    private readonly Label stageTxt = Kit.PaperText("", 48);
    private readonly Amount exp = Kit.Prize(Icon.Larva, PrizeWidth);
    private readonly Amount rice = Kit.Prize(Icon.Rice, PrizeWidth);
    private readonly Amount weed = Kit.Prize(Icon.Weed, PrizeWidth);
    private readonly Amount gem = Kit.Prize(Icon.Gem, PrizeWidth);
    private readonly BugTile iconFragment = new(size: 170);
    private readonly Label fragmentName = Kit.PaperText("", 44).Within(380);
    private readonly Label fragmentTxt = Kit.Text("", 68);
    private readonly Button homeBtn = EndGameController.HomeButton(OnReturnMain);
    private Widget fragmentGO = null!;
    private WonStage? won;

    /// <summary>Shows a stage whose win has been booked.</summary>
    public void Show(WonStage stage)
    {
        // Must be set before ShowPopup, because LoadData reads it. The record is needed because
        // booking has moved the campaign on: with currentLevel at 6 the stage won is number 7,
        // while CampaignProgress.Reward now describes the stage after it.
        won = stage;
        ShowPopup();
    }

    protected override Node Build() => EndGameController.Outcome(isWin: true,
        stageTxt,
        Kit.Row(exp, rice, weed, gem).Spaced(16),
        fragmentGO = Kit.Inset(Kit.Row(iconFragment, fragmentName, fragmentTxt)).Sized(Kit.PopupContentWidth, null),
        Kit.Row(
            homeBtn,
            new TextButton("Next", ButtonStyle.Primary, "icons/play").Sized(400, 140)
                .Named("next-stage").OnClick(OnNextCampaign)));

    protected override void LoadData()
    {
        if (won is not null)
        {
            ShowReward(won);
        }

        CampaignTutorial.PointAt(homeBtn);
    }

    private static void OnNextCampaign()
    {
        CampaignTutorial.OnReturnToMain();
        // Booking a map's last stage sets WorldMapStatus to the next map with 0 as its second
        // entry, which makes this false. The route then leads through the main scene, whose
        // gameplay UI opens the campaign once loaded, and shows no interstitial here.
        if (CampaignProgress.IsNextStageOpen)
        {
            EndGameController.Leave("next_level_campaign", GameSceneManager.I.LoadCampaignScene);
        }
        else
        {
            AudioManager.I.PlayClickBtn();
            GameSceneManager.I.LoadMainScene(() => UIManager.I.MainGameplayUI.LoadCampaignScene());
        }
    }

    private static void OnReturnMain()
    {
        CampaignTutorial.OnReturnToMain();
        EndGameController.Leave("inter_win_campaign", () => GameSceneManager.I.LoadMainScene());
    }

    private void ShowReward(WonStage stage)
    {
        var reward = stage.Reward;
        stageTxt.Text = $"Stage {stage.Number} cleared!";
        ShowResource(reward);
        ShowBugFragment(reward.BugFragment);
    }

    private void ShowResource(CampaignRewardModel reward)
    {
        exp.ShowIfAny(reward.Exp);
        rice.ShowIfAny(reward.Rice);
        weed.ShowIfAny(reward.Weed);
        gem.ShowIfAny(reward.Gem);
    }

    private void ShowBugFragment(BugFragmentModel fragment)
    {
        var (bug, cards) = fragment;
        // The same two conditions decide in CampaignProgress whether cards are paid, so keep them
        // in step. The bug's model is looked up just when they hold, never for None.
        fragmentGO.Active = bug != BugsEnum.None && cards > 0;
        if (fragmentGO.Active)
        {
            iconFragment.Show(bug);
            (fragmentName.Text, fragmentTxt.Text) = (GameDesign.Bugs.GetBugModel(bug).Name, $"×{cards}");
        }
    }
}
