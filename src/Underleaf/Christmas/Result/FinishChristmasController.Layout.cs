/*
 * Builds the end-of-run popup: a ribbon, three lines of numbers and the buttons. Build stores the
 * changing widgets in fields as it nests them. Show then fills in the texts and hides the buttons,
 * CheckNoAd sets the ad icon and the no-ads button, and CountUp brings the buttons back once the
 * numbers have settled.
 */
using Underleaf.UiKit;

namespace Underleaf.Christmas;

public sealed partial class FinishChristmasController
{
    /// <summary>
    /// These fields are null until Build has run, so Show calls ShowPopup before it touches any of
    /// them.
    /// </summary>
    private Ribbon title = null!;
    private Label scoreText = null!;
    private Label bonusCaption = null!;
    private Label bonusText = null!;
    private Label rewardText = null!;
    private TextButton tryAgainBtn = null!;
    private Image adIcon = null!;
    private Widget buttons = null!;
    private TextButton noAdBtn = null!;

    protected override Node Build()
    {
        tryAgainBtn = new TextButton("Try Again", ButtonStyle.Primary, "icons/ad").Sized(480, 150).Named("try-again").OnClick(OnTryAgain);
        adIcon = tryAgainBtn.Content.Find<Image>()!;
        tryAgainBtn.Label.FontSize = 44;
        // This title is only a starting text; Show replaces it according to how the run ended.
        return Kit.Popup(title = Kit.Ribbon("Time's up!", "ui/ribbon-gold"),
            Kit.Stage(260, Kit.Image("icons/candies", 230)),
            Kit.Inset(
                Line(Kit.PaperText("Score", 46), scoreText = Kit.PaperText("", 52)),
                Line(bonusCaption = Kit.PaperText("", 46), Kit.Row(Kit.Image(Icon.Candy, 56), bonusText = Kit.PaperText("", 52)).Spaced(8)),
                Line(Kit.PaperText("Candy won", 46), Kit.Row(Kit.Image(Icon.Candy, 72), rewardText = Kit.Text("", 64)).Spaced(8)))
                .Sized(Kit.PopupContentWidth, null),
            // The buttons come after the counting; their place is kept so that nothing jumps.
            new Widget(buttons = Kit.Column(
                Kit.Row(
                    tryAgainBtn,
                    new TextButton("Home", ButtonStyle.Blue, "icons/home").Sized(336, 150).Named("home").OnClick(OnReturnToMain)),
                noAdBtn = new TextButton("No ads at all", ButtonStyle.Secondary, "icons/no-ads-all").Sized(560, 130).Named("no-ads")
                    .OnClick(OnPurchaseNoAds))).Sized(null, 310));
    }

    /// <summary>
    /// The spacer between the two takes up the free width, which keeps captions at one edge and
    /// values at the other.
    /// </summary>
    private static Stack Line(Widget caption, Widget value) => Kit.Row(caption, Kit.Spacer(), value).Stretched();
}
