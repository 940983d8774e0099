using Underleaf.Records;
using Underleaf.UiKit;

namespace Underleaf.Colony;

/// <summary>
/// The inside of the nest's and the mines' popups. It offers the next level as a dark shape beside the present one, and
/// brings it into the light once it is paid for.
/// </summary>
public sealed partial class UpgradePanel : Widget
{
    private const float RevealTime = 1;

    private Tween[] reveal = [];
    private int price;

    /// <param name="figures">Rows that compare the two levels, shown with the offer.</param>
    public UpgradePanel(Action upgrade, Action close, params ReadOnlySpan<Node> figures)
    {
        Build(upgrade, close, figures);
        this.Listen(EventID.OnRiceUpdate, ColorPrices);
        this.Listen(EventID.OnWeedUpdate, ColorPrices);
    }

    public TextButton UpgradeButton { get; private set; } = null!;
    public TextButton DoneButton { get; private set; } = null!;

    public void Offer(int level, Picture current, Picture next, string description, int priceOfNext)
    {
        GameUtilities.KillTween(reveal);
        (currentImage.Picture, nextImage.Picture) = (current, next);
        (currentLevelText.Text, nextLevelText.Text) = ($"Level {level}", $"Level {level + 1}");
        descriptionText.Text = description;
        ricePrice.Value = weedPrice.Value = price = priceOfNext;
        ColorPrices();
        nextImage.At(NextPlace).Scaled(1).Color = Color.Black;
        finalTitleText.Text = finalDescriptionText.Text = "";
        DoneButton.Active = false;
        ShowAsBought(false);
    }

    public void Reveal(string title)
    {
        ShowAsBought(true);
        reveal =
        [
            finalTitleText.TypeText(title, RevealTime),
            finalDescriptionText.TypeText(descriptionText.Text, RevealTime),
            nextImage.MoveLocalTo(Vector2.Zero, RevealTime),
            nextImage.ScaleTo(RevealedScale, RevealTime),

            // Not at once, or a double tap on the price would skip the show.
            nextImage.ColorTo(Color.White, RevealTime).Then(() => DoneButton.Active = true),
        ];
    }

    private void ShowAsBought(bool isBought)
    {
        comparison.Active = questionMark.Active = offer.Active = !isBought;
        lightEffect.Active = result.Active = isBought;
    }

    private void ColorPrices()
    {
        ricePrice.Label.Color = NewUserData.Cache.riceNum < price ? Color.Red : Color.White;
        weedPrice.Label.Color = NewUserData.Cache.weedNum < price ? Color.Red : Color.White;
    }
}
