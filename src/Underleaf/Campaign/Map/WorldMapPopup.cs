using Underleaf.MainScreen;
using Underleaf.Records;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Campaign;

/// <summary>The pond with the campaign's three lands. The current one leads to its stage list.</summary>
public sealed class WorldMapPopup : PopupSingleton<WorldMapPopup>
{
    // Where the painted stepping stones end.
    private readonly WorldMapBtn[] maps =
    [
        new WorldMapBtn(Land.All[0]).At(-170, -520),
        new WorldMapBtn(Land.All[1]).At(170, -20),
        new WorldMapBtn(Land.All[2]).At(-160, 470),
    ];

    protected override PopupShowMode ShowMode => PopupShowMode.FlyRight;

    protected override bool HidesScreen => true;

    /// <summary>Goes on to the stage list by itself after a look at the map.</summary>
    public IEnumerator<Wait> SelectLevelDelay()
    {
        yield return Wait.Seconds(3);
        if (IsShown)
        {
            OnSelectMap();
        }
    }

    /// <summary>Leads back to the colony, also when the stage list is still waiting behind the map as it flies in.</summary>
    public override void HidePopup()
    {
        base.HidePopup();
        if (LevelCampaignController.Live is { IsShown: true } stageList)
        {
            stageList.HidePopupImmediately();
        }
    }

    protected override Node Build() => new Widget(
        new Widget([
            new Image("campaign/world-map").Sized(Screen.Width, Screen.Height).Blocking(),
            Cloud(360, 560, drift: -70),
            Cloud(-420, 40, drift: 60),
            Cloud(400, -640, drift: -50),
            .. maps.Select(map => map.OnClick(OnSelectMap)).Reverse(),
        ]).Docked(Anchor.Top),
        Kit.Ribbon("World Map").Sized(720, null).Docked(Anchor.Top, 0, 4),
        Kit.IconButton("icons/back", HidePopup).Docked(Anchor.TopLeft, Kit.Margin, 36).Named("close")).Filling();

    protected override void LoadData()
    {
        InitStatusWorldMap(CampaignData.Cache.WorldMapStatus[0]);
        maps[0].IsTaught = NewUserData.Cache.tutorialStep == TutorialSteps.Campaign;
    }

    // The stage list stays behind while this page flies in, unless the player has already turned back to it.
    protected override void OnShowComplete()
    {
        if (Panel.Interactable && LevelCampaignController.Live is { IsShown: true } stageList)
        {
            stageList.HidePopupImmediately();
        }
    }

    private static Image Cloud(float x, float y, float drift)
    {
        var cloud = new Image("campaign/cloud") { Alpha = 0.85f }.At(x, y);
        cloud.MoveLocalXTo(x + drift, 7).Eased(Ease.InOutSine).Looped(Tween.Forever, LoopMode.Yoyo);
        return cloud;
    }

    private void InitStatusWorldMap(int current)
    {
        foreach (var cleared in maps.Take(current))
        {
            cleared.OnMapClear();
        }

        maps[current].DoActiveBtn();
    }

    private void OnSelectMap()
    {
        AudioManager.I.PlayClickBtn();
        var campaign = CampaignData.Load();
        var map = campaign.WorldMapStatus[0];
        if (map >= Land.Playable)
        {
            NotificationPopup.Show("Coming Soon!");
            return;
        }

        campaign.WorldMapStatus = [map, 1];
        campaign.Save();
        maps[0].IsTaught = Panel.Interactable = false;
        UIMainManager.I.ShowLevelSelectPopup();
    }
}
