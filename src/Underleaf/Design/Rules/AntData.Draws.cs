namespace Underleaf.Design;

// The rules that draw by chance.
public sealed partial class AntData
{
    /// <summary>Beyond this many wins in a row, enemy armies bring all the generals they can.</summary>
    private const int LongWinStreak = 3;

    public GeneralRarity GetRandomRarity(IRarityChances row) => RarityDraw.Pick(row, Rng.Value);

    /// <inheritdoc cref="RarityDraw.PickAmong"/>
    public GeneralRarity GetRandomUnderAttackRarity(IRarityChances row, IEnumerable<GeneralRarity> rarities) =>
        RarityDraw.PickAmong(row, rarities, Rng.Value);

    /// <summary>A collectable bug, by the gacha's chances at the player's nest level.</summary>
    public BugsEnum GetRandomBug(int nestLevel) => GetRandomBugOf(GetRandomRarity(BugRateSheet.Get(nestLevel)));

    public BugsEnum GetRandomInvasionBug(InvasionRateSheet row) => GetRandomBugOf(GetRandomRarity(row));

    public BugsEnum GetRandomBugOf(GeneralRarity rarity) => AnyOf(bugData.CollectableOf(rarity));

    /// <summary>
    /// A bug that the player has cards of (its level in <paramref name="levels"/> is 0 or more), or one that they have
    /// not, by the chances of a defence's or a raid's row. When there is no such bug, any by the gacha's chances.
    /// </summary>
    public BugsEnum GetOwnedBug(IRarityChances row, bool isOwn, IReadOnlyDictionary<BugsEnum, int> levels, int nestLevel)
    {
        var candidates = bugData.collectableBugList
            .Where(bug => (levels.GetValueOrDefault(bug, -1) >= 0) == isOwn)
            .ToLookup(bug => bugData.GetBugModel(bug).Rarity);
        var rarity = GetRandomUnderAttackRarity(row, candidates.Select(group => group.Key));
        return rarity == GeneralRarity.None ? GetRandomBug(nestLevel) : AnyOf([.. candidates[rarity]]);
    }

    public EnemyGeneralRate GetEnemyRate(int rank) => EnemyBattleRate[RankBand.Of(rank)];

    /// <summary>The generals of an army that meets a player of this rank and streak: no bug twice, rarities ascending.</summary>
    public List<BugsEnum> GetEnemyGeneralBug(int rank, long winStreak)
    {
        List<BugsEnum> generals = [];
        foreach (var rarity in RarityDraw.Drawn)
        {
            var pool = bugData.CollectableOf(rarity);
            var (least, most) = GetEnemyRate(rank).GeneralNum[rarity];
            for (var left = winStreak > LongWinStreak ? most : Rng.Range(least, most); left > 0; left--)
            {
                var bug = AnyOf(pool);
                pool.Remove(bug);
                generals.Add(bug);
            }
        }

        return generals;
    }

    private static BugsEnum AnyOf(List<BugsEnum> bugs) => bugs[Rng.Range(0, bugs.Count)];
}
