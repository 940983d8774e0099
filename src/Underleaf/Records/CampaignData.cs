using Underleaf.Design;

namespace Underleaf.Records;

/// <summary>The player's progress through the campaign, their chosen team and the idle reward's clock.</summary>
public sealed class CampaignData : BaseData<CampaignData>
{
    private const int StagesPerBoss = 10;

    /// <summary>The next stage over all maps, from 0.</summary>
    public int currentLevel;

    /// <summary>The next boss stage of the present map, from 1.</summary>
    public int currentBossLevel = 1;

    /// <summary>The next normal stage of the present map, from 0.</summary>
    public int currentCampaignLevel;

    /// <summary>Idle larvae carried over from before the last stage win.</summary>
    public int currentIdleEarn;

    public string worldMapStatus = "0,0";
    public bool isUseFirstFrozen;
    public int totalBattlePlayed;
    public List<BugItemModel> campaignTeamUp = [];
    public long previousTimeClaimIdle;

    /// <summary>Whether the next stage is a boss stage.</summary>
    public bool IsBossStage => (currentLevel + 1) % StagesPerBoss == 0;

    /// <summary>The present map's index, and 1 once that map has been opened. A copy: assign it back after a change.</summary>
    public int[] WorldMapStatus
    {
        get => Stored.Numbers(worldMapStatus, MapShape);
        set => worldMapStatus = Stored.Text(value);
    }

    internal static Bounded[] MapShape => [new(0, 0, GameDesign.WorldMaps.Maps.Length - 1), new(0, 0, 1)];

    public DateTime PreviousTimeClaimIdle
    {
        get => Stored.Date(ref previousTimeClaimIdle);
        set => previousTimeClaimIdle = value.Ticks;
    }
}
