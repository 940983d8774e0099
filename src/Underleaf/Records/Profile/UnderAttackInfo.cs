using Underleaf.Design;

namespace Underleaf.Records;

/// <summary>A pending attack as the older defence panel keeps it in the profile.</summary>
public sealed class UnderAttackInfo(
    int resourceReward,
    long ricePenalty,
    long weedPenalty,
    BugsEnum bugRewardID,
    int bugRewardNum,
    string enemyName,
    BugsEnum enemyAvatar,
    int enemyAntsNum,
    Dictionary<BugsEnum, int> enemyBugs)
{
    public int ResourceReward = resourceReward;
    public long RicePenalty = ricePenalty;
    public long WeedPenalty = weedPenalty;
    public BugsEnum BugRewardID = bugRewardID;
    public int BugRewardNum = bugRewardNum;
    public string EnemyName = enemyName;
    public BugsEnum EnemyAvatar = enemyAvatar;
    public int EnemyAntsNum = enemyAntsNum;

    /// <summary>The attacker's general bugs and their levels.</summary>
    public Dictionary<BugsEnum, int> EnemyBugs = enemyBugs;
}
