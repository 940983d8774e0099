using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Campaign;

/// <summary>What everything in a campaign battle shares: the live teams and the cards dropped so far.</summary>
public sealed class CampaignDataSO
{
    public static CampaignDataSO Current => PerRun<CampaignDataSO>.Value;

    /// <summary>The player's live bugs and minions. Every bug holds this very list, and leaves it when it dies.</summary>
    public List<Fighter> AllyTeams { get; } = [];

    /// <summary>The live enemies, minions and boss included.</summary>
    public List<Fighter> EnemyTeams { get; } = [];

    /// <summary>One entry for each drop; its level is the number of cards.</summary>
    public List<BugItemModel> dropBugList { get; } = [];

    /// <summary>The general bugs that the player has placed.</summary>
    public int AllyAmount { get; set; }

    public BugDataSO BugData => GameDesign.Bugs;
    public WorldMapManagerSO WorldMapData => GameDesign.WorldMaps;

    /// <summary>Set by the scene: shows the card that a dying enemy drops, and adds it to <see cref="dropBugList"/>.</summary>
    public Action<Node, BugItemModel>? GenerateCard { get; set; }

    public void ResetData()
    {
        AllyTeams.Clear();
        EnemyTeams.Clear();
        dropBugList.Clear();
        AllyAmount = 0;
    }
}
