using Underleaf.Design;
using Underleaf.MainScreen;
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Campaign;

/// <summary>The road through a land's stages, with the ways to the idle reward, the world map and the sandbox.</summary>
public sealed partial class LevelCampaignController : PopupSingleton<LevelCampaignController>
{
    protected override PopupShowMode ShowMode => PopupShowMode.FlyLeft;

    /// <summary>A map's stages in chapters of ten, between two empty chapters that give the road's ends some scenery.</summary>
    public static List<LevelChapterModel> InitLevelData(int map, int currentLevel)
    {
        const int ChapterLength = WorldMapManagerSO.StagesPerBoss;
        var first = GameDesign.WorldMaps.AllLevel(map - 1);
        var stages = Enumerable.Range(0, GameDesign.WorldMaps.SelectWorldmap(map).GetQuantityLevel()).Select(Stage);
        return [Chapter([]), .. stages.Chunk(ChapterLength).Select(Chapter), Chapter([])];

        LevelChapterModel Chapter(LevelItemModel[] items) =>
            new() { Background = Land.All[map].Trail, LevelItemLst = [.. items] };

        LevelItemModel Stage(int inMap)
        {
            var isBoss = WorldMapManagerSO.IsBossStage(inMap);
            return new()
            {
                Name = first + inMap,
                IsLevelBoss = isBoss,
                Level = isBoss ? inMap / ChapterLength : inMap - inMap / ChapterLength,
                Icon = (first + inMap - currentLevel, isBoss) switch
                {
                    ( > 0, true) => "campaign/stage-boss-locked",
                    (_, true) => "campaign/stage-boss",
                    ( > 0, _) => "campaign/stage-locked",
                    (0, _) => "campaign/stage-current",
                    _ => "campaign/stage-done",
                },
            };
        }
    }

    /// <summary>Leads back to the colony, also when the world map is still waiting behind this page as it flies in.</summary>
    public override void HidePopup()
    {
        base.HidePopup();
        if (WorldMapPopup.Live is { IsShown: true } worldMap)
        {
            worldMap.HidePopupImmediately();
        }
    }

    protected override void LoadData()
    {
        var campaign = CampaignData.Cache;

        // Past the last land that can be played, its stages stay here, all of them won.
        var map = Land.ShownOnStageList(campaign.WorldMapStatus[0]);
        title.Label.Text = Land.All[map].Name;
        ShowIdleLarvae();
        stageList.Setup(InitLevelData(map, campaign.currentLevel));
        var stages = GameDesign.WorldMaps.SelectWorldmap(map).GetQuantityLevel();
        stageList.ScrollToStage(Math.Min(campaign.currentLevel - GameDesign.WorldMaps.AllLevel(map - 1), stages - 1));
        stageList.CanScroll = NewUserData.Cache.tutorialStep != TutorialSteps.Campaign;
    }

    // The world map stays behind while this page flies in, unless the player has already turned back to it.
    protected override void OnShowComplete()
    {
        if (Panel.Interactable && WorldMapPopup.Live is { IsShown: true } worldMap)
        {
            worldMap.HidePopupImmediately();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        idlePopupController.onHidePopupAction += ShowIdleLarvae;
    }

    private static void OnEnterCreativeScene()
    {
        AudioManager.I.PlayClickBtn();
        GameSceneManager.I.LoadCreativeScene();
    }

    private void ShowIdleLarvae() => earnCampaignTxt.Value = IdleReward.CheckEarnReward();

    private void OnShowIdlePopup()
    {
        AudioManager.I.PlayClickBtn();
        ShowIdleLarvae();
        idlePopupController.ShowPopup();
    }

    private void OnShowWorldMap()
    {
        AudioManager.I.PlayClickBtn();
        Panel.Interactable = false;
        UIMainManager.I.ShowWorldMapPopup();
    }
}
