using Underleaf.UiKit;

namespace Underleaf.Campaign;

public sealed partial class LevelCampaignController
{
    private readonly LevelChapterAdapter stageList = new();
    private readonly Ribbon title = Kit.Ribbon("");
    private readonly Amount earnCampaignTxt = Kit.Counter(Icon.Larva, 230);
    private readonly CampaignIdlePopupController idlePopupController = new();

    protected override Node Build() => new Widget(
        stageList.Sized(Screen.Width, Screen.Height).Docked(Anchor.Top),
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
