using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Campaign;

/// <summary>Counts a finished battle and shows its screens: the dropped cards first, if any, and then the outcome.</summary>
public sealed class EndGameController : Node
{
    private readonly CardCollectController cardCollectController = new();
    private readonly WinCampaignController winController = new();
    private readonly LoseController loseController = new();
    private readonly SandboxResultPopup sandboxResult = new();

    public EndGameController() => this.With(cardCollectController, winController, loseController, sandboxResult);

    /// <param name="won">The stage as booked when the battle ended; null after a loss or in the sandbox.</param>
    public void Show(bool isWin, WonStage? won)
    {
        AudioManager.I.OnEndGame(isWin);
        if (CampaignManager.Instance.IsSandbox)
        {
            sandboxResult.Show(isWin);
            return;
        }

        Action showOutcome = won is not null ? () => winController.Show(won) : loseController.ShowPopup;
        if (CampaignDataSO.Current.dropBugList.Count == 0)
        {
            showOutcome();
        }
        else
        {
            cardCollectController.Show(showOutcome);
        }
    }

    /// <summary>The look that all outcomes share: an emblem standing on a popup.</summary>
    internal static Widget Outcome(bool isWin, params ReadOnlySpan<Node> content) => Kit.Column(
        new Widget(new LightEffect(1100) { Active = isWin }, new Image(isWin ? "ui/banner-victory" : "ui/banner-defeat"))
            .Sized(null, 470),
        Kit.Popup(isWin ? Kit.Ribbon("Victory", "ui/ribbon-gold") : Kit.Ribbon("Defeat", "ui/ribbon-grey"), content));

    internal static TextButton HomeButton(Action onClick) =>
        new TextButton("Home", ButtonStyle.Blue, "icons/home").Sized(400, 140).Named("home").OnClick(onClick);

    /// <summary>Leaves an outcome by way of an interstitial.</summary>
    internal static void Leave(string placement, Action load)
    {
        AudioManager.I.PlayClickBtn();
        AdsManager.I.ShowInterstitial(placement);
        load();
    }
}
