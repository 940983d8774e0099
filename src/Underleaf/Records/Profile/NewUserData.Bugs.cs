using Underleaf.Design;

namespace Underleaf.Records;

public sealed partial class NewUserData
{
    /// <summary>The level of a bug without cards. At 0 a bug has cards but is locked; from 1 on it is owned.</summary>
    public const int NotOwned = -1;

    private const int WorkerPower = 10;

    private readonly BugTableText levels = new();
    private readonly BugTableText cards = new();

    /// <summary>The levels, for reading: this copies nothing, and a later change leaves the result as it was.</summary>
    public IReadOnlyDictionary<BugsEnum, int> BugLevels => levels.Read(bugLevelDict, generalBugLevelDict);

    /// <summary>The card counts, for reading, like <see cref="BugLevels"/>.</summary>
    public IReadOnlyDictionary<BugsEnum, int> BugCards => cards.Read(bugCardDict, generalBugCardDict);

    /// <summary>A copy: assign it back after a change.</summary>
    public Dictionary<BugsEnum, int> GeneralBugLevelDict
    {
        get => new(BugLevels);
        set => bugLevelDict = JsonWrapper.ToJson(value);
    }

    /// <summary>A copy: assign it back after a change.</summary>
    public Dictionary<BugsEnum, int> GeneralBugCardDict
    {
        get => new(BugCards);
        set => bugCardDict = JsonWrapper.ToJson(value);
    }

    /// <summary>The highest <see cref="GeneralRarity"/> among the bugs raised so far. It never falls.</summary>
    public int HighestRarityBugs
    {
        get => highestRarityBugs;
        set => highestRarityBugs = Math.Max(highestRarityBugs, value);
    }

    /// <summary>The strength of the whole colony: every owned bug at its level, and every worker.</summary>
    public int CombatPower => WorkerPower * GetTotalAntNum()
        + GameDesign.Bugs.collectableBugList.Sum(bug => GameDesign.AntData.GetCP(bug, GetBugLevel(bug)));

    public int GetBugLevel(BugsEnum id) => BugLevels.GetValueOrDefault(id, NotOwned);

    public int GetBugCards(BugsEnum id) => BugCards.GetValueOrDefault(id);

    /// <summary>Lists every collectable bug in both dictionaries, keeping the entries that are there. It does not save.</summary>
    public void SeedBugDictionaries()
    {
        var (seededCards, seededLevels) = (GeneralBugCardDict, GeneralBugLevelDict);
        foreach (var bug in GameDesign.Bugs.collectableBugList)
        {
            seededCards.TryAdd(bug, 0);
            seededLevels.TryAdd(bug, seededCards[bug] > 0 ? 0 : NotOwned);
        }

        (GeneralBugCardDict, GeneralBugLevelDict) = (seededCards, seededLevels);
    }

    public void UpdateGeneralBugLevel(BugsEnum id, int level)
    {
        SeedBugDictionaries();
        GeneralBugLevelDict = With(GeneralBugLevelDict, id, level);
        Post(EventID.OnUpdateGeneralLevel, id);
        if (level > 0)
        {
            HighestRarityBugs = (int)RarityOf(id);
        }

        RecordEvents.I.OnCombatPowerChanged();
    }

    /// <summary>Adds cards of a collectable bug; its first cards unlock it at level 1.</summary>
    public void AddGeneralBugCard(BugsEnum id, int cardNum) => UpdateGeneralBugCard(id, GetBugCards(id) + cardNum);

    /// <summary>As <see cref="AddGeneralBugCard"/>, but sets the count.</summary>
    public void UpdateGeneralBugCard(BugsEnum id, int cardNum)
    {
        if (TrySetCards(id, cardNum))
        {
            Post(EventID.OnUpdateGeneralCard, id);
            if (GetBugLevel(id) == NotOwned)
            {
                UpdateGeneralBugLevel(id, 1);
                RecordEvents.I.OnBugUnlocked(RarityOf(id));
            }
        }
    }

    /// <summary>As <see cref="AddGeneralBugCard"/>, but nothing on screen hears of it: the gacha does its own reveal.</summary>
    public void AddGeneralGachaBugCard(BugsEnum id, int cardNum)
    {
        if (TrySetCards(id, GetBugCards(id) + cardNum) && GetBugLevel(id) == NotOwned)
        {
            GeneralBugLevelDict = With(GeneralBugLevelDict, id, 1);
            RecordEvents.I.OnBugUnlocked(RarityOf(id));
        }
    }

    private static GeneralRarity RarityOf(BugsEnum id) => GameDesign.Bugs.GetBugModel(id).Rarity;

    private static Dictionary<BugsEnum, int> With(Dictionary<BugsEnum, int> table, BugsEnum id, int value)
    {
        if (table.ContainsKey(id))
        {
            table[id] = value;
        }

        return table;
    }

    private bool TrySetCards(BugsEnum id, int count)
    {
        if (!GameDesign.Bugs.collectableBugList.Contains(id))
        {
            return false;
        }

        // Cards can be won in a scene without the colony, which is what seeds the dictionaries otherwise.
        SeedBugDictionaries();
        GeneralBugCardDict = With(GeneralBugCardDict, id, count);
        return true;
    }
}
