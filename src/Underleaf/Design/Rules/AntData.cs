using System.Collections.Immutable;

namespace Underleaf.Design;

/// <summary>
/// The colony's limits and its rules about bugs. It knows no save: whatever a rule needs of the player, such as the
/// nest level or the rank, is an argument.
/// </summary>
public sealed partial class AntData
{
    internal AntData(Deserializer files, SerializableSet sheets, BugDataSO bugs)
    {
        bugData = bugs;
        var limits = files.Rows("limits")[0];
        MaxGeneralLevel = limits.Int(nameof(MaxGeneralLevel));
        MinRandomCard = limits.Int(nameof(MinRandomCard));
        MaxRandomCard = limits.Int(nameof(MaxRandomCard));
        Price = sheets.Of<AntStatSheet>().FirstValue.resourceRequired;
        MaxAntAmount = [.. sheets.Of<LevelStatSheet>().Rows.OrderBy(row => row.lv).Select(row => row.maxAnts)];
        NestLevelSprites = [.. Enumerable.Range(1, MaxLevel).Select(level => $"colony/nest-{level}")];
        EnemyBattleRate = [.. files.Rows("enemy-generals").Select(row => new EnemyGeneralRate(row))];
    }

    public BugDataSO bugData { get; }

    /// <summary>The price of a worker.</summary>
    public int Price { get; }

    /// <summary>The top nest level.</summary>
    public int MaxLevel => MaxAntAmount.Length;

    /// <summary>The top bug level.</summary>
    public int MaxGeneralLevel { get; }

    /// <summary>The fewest cards in a slot of the gacha's board.</summary>
    public int MinRandomCard { get; }

    /// <summary>One more than the most cards in a slot of the gacha's board.</summary>
    public int MaxRandomCard { get; }

    /// <summary>The cap on workers, from nest level 1 at index 0.</summary>
    public ImmutableArray<int> MaxAntAmount { get; }

    public ImmutableArray<string> NestLevelSprites { get; }

    /// <summary>One row for each <see cref="RankBand"/>.</summary>
    public ImmutableArray<EnemyGeneralRate> EnemyBattleRate { get; }

    public int GetDamage(BugsEnum bug, int level) => level < 1 ? 0 : bugData.GetBugModel(bug).Damage[level - 1];

    public int GetHP(BugsEnum bug, int level) => level < 1 ? 0 : bugData.GetBugModel(bug).HP[level - 1];

    public int GetCP(BugsEnum bug, int level) => level < 1 ? 0 : bugData.GetBugModel(bug).CombatPower(level);

    /// <summary>Stats of about this combat power, in the proportions of the bug's class.</summary>
    public (int Damage, int HP) GetDamageHPByCP(int cp, BugsEnum bug)
    {
        var (damage, hp) = bugData.GetBugModel(bug).Type switch
        {
            BugClass.Tanker => (0.88f, 1.32f),
            BugClass.Assassin => (1.32f, 0.88f),
            BugClass.Archer => (1.1f, 1.1f),
            _ => (1f, 1f),
        };
        return ((int)(damage * cp), (int)(hp * (5 * cp)));
    }

    /// <summary>The weights of a board, which go by which of its neighbouring cards share a rarity.</summary>
    public GachaRuleSheet GetGachaRule(IReadOnlyList<GeneralRarity> rarities) => rarities switch
    {
        [var first, var second, var third] => GachaRuleSheet.Get((first == second, second == third) switch
        {
            (true, true) => 0,
            (true, false) => 1,
            (false, true) => 2,
            (false, false) => 3,
        }),
        _ => GachaRuleSheet.Zero,
    };

    /// <summary>The name of a nest's picture. A level out of range gets the nearest.</summary>
    public string GetNestSprite(int level) => NestLevelSprites[Math.Clamp(level, 1, MaxLevel) - 1];
}
