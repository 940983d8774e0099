/*
 * Lays out the stage-list page in Build and keeps as fields the pieces whose content changes.
 * LoadData fills the title, the larvae counter and the chapter list from the saved campaign, and
 * the buttons call the handlers of this class. Later children lie in front of earlier ones, so the
 * idle popup comes last to cover the list and the buttons.
 */
using Underleaf.UiKit;

namespace Underleaf.Campaign;

public sealed partial class LevelCampaignController
{
    private readonly LevelChapterAdapter stageList = new();
    private readonly Ribbon title = Kit.Ribbon("");
    /// <summary>
    /// ShowIdleLarvae sets it on loading, on a press of the chest and after the idle popup hides;
    /// in between it does not count up.
    /// </summary>
    private readonly Amount earnCampaignTxt = Kit.Counter(Icon.Larva, 230);
    private readonly CampaignIdlePopupController idlePopupController = new();

    /// <summary>The band at the top that holds the title; the list scrolls below it, so that no stage hides under the title.</summary>
    private const float TitleBand = 216;

    protected override Node Build() => new Widget(
        stageList.Filling(0, TitleBand, 0, 0),
        new ColorBox(Palette.Canopy).Sized(Screen.Width, TitleBand).Docked(Anchor.Top),
        new Image("ui/canopy-top").Docked(Anchor.Top),
        title.Sized(720, null).Docked(Anchor.Top, 0, 4),
        Kit.IconButton("icons/back", HidePopup).Docked(Anchor.TopLeft, Kit.Margin, 36).Named("close"),
        Kit.Column(
            Kit.Opener("icons/sandbox", "Sandbox", OnEnterCreativeScene).Named("sandbox"),
            Kit.Opener("icons/map", "World", OnShowWorldMap).Named("world-map"))
            .Spaced(48).Docked(Anchor.BottomRight, Kit.Margin, 56),
        new Button(new LightEffect(380), Kit.Image("icons/idle-chest", 200), earnCampaignTxt.Docked(Anchor.Bottom, 0, -48))
            .Docked(Anchor.BottomLeft, 44, 80).Named("idle-reward").OnClick(OnShowIdlePopup),
        idlePopupController).Filling();
}
