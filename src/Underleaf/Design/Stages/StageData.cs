using System.Collections.Immutable;

namespace Underleaf.Design;

/// <summary>A normal stage. Entry i of the team stands in enemy slot i, and one of no bug leaves its slot empty.</summary>
public sealed record LevelCampaignDataSO(ImmutableArray<BugDataLevelModel> EnemyTeams, CampaignRewardModel Reward)
{
    public const int Slots = 6;
}

/// <summary>A boss stage.</summary>
public sealed record LevelBossDataSO(BossDataLevelModel BossData, CampaignRewardModel Reward);

/// <summary>A bug at a level.</summary>
public sealed record BugDataLevelModel(BugsEnum BugsEnum, int Level);

/// <summary>A boss at a level.</summary>
public sealed record BossDataLevelModel(BossEnum BossEnum, int Level);

/// <summary>What a stage pays. <paramref name="Exp"/> is larvae.</summary>
public sealed record CampaignRewardModel(int Exp, int Gem, int Weed, int Rice, BugFragmentModel BugFragment);

/// <summary>Some cards of one bug; by default none.</summary>
public sealed record BugFragmentModel(BugsEnum NameBug = BugsEnum.None, int Quantity = 0);
