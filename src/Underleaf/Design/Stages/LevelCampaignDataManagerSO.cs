using System.Collections.Immutable;

namespace Underleaf.Design;

/// <summary>The stages of one world map, each kind in the order of play, and the stage that its sandbox starts with.</summary>
public sealed record LevelCampaignDataManagerSO(
    ImmutableArray<LevelCampaignDataSO> CampaignDatas,
    ImmutableArray<LevelBossDataSO> BossDatas,
    LevelCampaignDataSO levelTest)
{
    public LevelCampaignDataSO GetLevelCampaignData(int index) => CampaignDatas[index];

    public LevelBossDataSO GetLevelBossData(int index) => BossDatas[index];

    public int GetQuantityLevel() => CampaignDatas.Length + BossDatas.Length;
}
