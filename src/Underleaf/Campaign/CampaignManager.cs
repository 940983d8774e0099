using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Campaign;

public static class CampaignProperties
{
    /// <summary>The freezes that ads can pay for in a day.</summary>
    public const int MAX_BUFF_PER_DAY = 5;
}

/// <summary>The calls between a campaign scene's screens and its battlefield.</summary>
public sealed class CampaignChannels
{
    public VoidEvent StartBattle { get; } = new();
    public VoidEvent SaveTeamUp { get; } = new();

    /// <summary>An empty slot of the player's has been pressed.</summary>
    public VoidEvent CheckAvailableBug { get; } = new();

    /// <summary>Carries true for a win.</summary>
    public BoolEvent EndGame { get; } = new();

    public BugItemEvent SelectBug { get; } = new();
}

/// <summary>Opens a campaign scene on the player's next stage: a team of bugs or, every tenth, a boss.</summary>
/// <param name="isSandbox">Whether this is the sandbox, whose battles pay nothing and change no record.</param>
public sealed class CampaignManager(
    LevelGamePlayController levelGamePlayController,
    BossGamePlayController bossGamePlayController,
    CampaignUIController campaignUIController,
    bool isSandbox) : Singleton<CampaignManager>
{
    private const float CoolDownTime = 1;

    private double coolDownEnd;

    public static CampaignManager Instance => I;

    /// <summary>The stages of the map on which the scene was opened.</summary>
    public LevelCampaignDataManagerSO dataLevelManager { get; } =
        GameDesign.WorldMaps.SelectWorldmap(CampaignData.Cache.WorldMapStatus[0]);

    public bool IsSandbox => isSandbox;

    /// <summary>While the screen is changing its view, the slots ignore presses.</summary>
    public bool isCoolDown => Time.Real < coolDownEnd;

    public void StartCoolDown() => coolDownEnd = Time.Real + CoolDownTime;

    protected override void OnStart()
    {
        CampaignDataSO.Current.ResetData();
        var campaign = CampaignData.Cache;
        if (campaign.IsBossStage && !isSandbox)
        {
            bossGamePlayController.Show();
            bossGamePlayController.Setup(dataLevelManager.GetLevelBossData(campaign.currentBossLevel - 1));
        }
        else
        {
            levelGamePlayController.Show();
            levelGamePlayController.Setup(
                isSandbox ? EnemySelect.Team : dataLevelManager.GetLevelCampaignData(campaign.currentCampaignLevel));
        }

        campaignUIController.Show();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        CampaignDataSO.Current.ResetData();
    }
}
