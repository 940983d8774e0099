/*
 * Lays out the panel as a stage of pictures above a slot that holds either the offer or the
 * result. Build runs once, from the constructor, and sets the widgets and the two buttons that
 * Offer, Reveal and the popups then use. The parts are grouped by when they are seen, so that
 * ShowAsBought can swap the whole panel by switching a few groups.
 */
using Underleaf.UiKit;

namespace Underleaf.Colony;

public sealed partial class UpgradePanel
{
    private const float ContentWidth = Kit.PopupContentWidth;
    private const float PictureSize = 330;
    /// <summary>
    /// At this scale the picture measures 330 × 1.35 = 445.5, which fits the stage's height of 520.
    /// </summary>
    private const float RevealedScale = 1.35f;

    private static readonly Vector2 NextPlace = new(215, 36);
    private static readonly Vector2 CurrentPlace = new(-215, 36);

    private readonly Image currentImage = Kit.Image(null, PictureSize * 0.88f).At(CurrentPlace);
    /// <summary>
    /// Has no place of its own here: Offer puts it at NextPlace, and Reveal moves it to the middle.
    /// </summary>
    private readonly Image nextImage = Kit.Image(null, PictureSize);
    private readonly Label questionMark = Kit.Text("?", 150).Tinted(Palette.Gold).At(NextPlace);
    private readonly Label currentLevelText = Kit.Text("", 50).At(CurrentPlace.X, -184);
    private readonly Label nextLevelText = Kit.Text("", 50).Tinted(Palette.Green).At(NextPlace.X, -184);
    private readonly LightEffect lightEffect = new(ContentWidth * 1.1f);
    private readonly Label descriptionText = Kit.PaperText("", 38).Within(ContentWidth).Sized(null, 110);
    private readonly Amount ricePrice = Kit.Amount(Icon.Rice, 54);
    private readonly Amount weedPrice = Kit.Amount(Icon.Weed, 54);
    private readonly Label finalTitleText = Kit.Text("", 68).Tinted(Palette.Gold).Sized(ContentWidth, 90);
    private readonly Label finalDescriptionText = Kit.PaperText("", 38).Sized(ContentWidth, 110);
    private Widget comparison = null!;
    private Widget offer = null!;
    private Widget result = null!;

    private void Build(Action upgrade, Action close, ReadOnlySpan<Node> figures)
    {
        comparison = new Widget(
            Kit.Image("ui/glow", 560).Tinted(Color.Hex(0x7FE0FF)).At(NextPlace),
            currentImage,
            Kit.Image("icons/arrow-right", 100).At(-8, NextPlace.Y),
            currentLevelText,
            nextLevelText).Filling();
        // nextImage stands beside the comparison and not in it, because it must stay visible when
        // the comparison is hidden for the reveal. The light is wider than the stage, so it sits
        // in the widget that clips.
        var stage = new Widget(
            Kit.Background("ui/stage"),
            new Widget(lightEffect, comparison) { Clips = true }.Filling(12),
            nextImage,
            questionMark).Sized(ContentWidth, 520);
        // The caller's rows go between the description and the price. With none, as for the nest,
        // the shared slot below is 420 high instead of 590.
        offer = Kit.Column([
            descriptionText,
            .. figures,
            Kit.Inset(
                Kit.Row(ricePrice, weedPrice).Spaced(64),
                UpgradeButton = Kit.Button("Upgrade", upgrade).Named("upgrade").Sized(480, 140)).Sized(ContentWidth, null),
        ]);
        // The button stays inactive until the reveal ends; its wrapper has a fixed height, so the
        // texts above do not shift when it appears.
        result = Kit.Column(
            finalTitleText,
            finalDescriptionText,
            new Widget(DoneButton = Kit.Button("Great!", close, ButtonStyle.Secondary).Named("done").Sized(480, 140)).Sized(null, 164));

        // Offer and result share one place, so that the popup does not jump between them.
        Add(Kit.Column(stage, new Widget(offer, result).Sized(ContentWidth, figures.IsEmpty ? 420 : 590)));
    }
}
