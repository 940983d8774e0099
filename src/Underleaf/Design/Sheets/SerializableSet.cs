/*
 * Reads the design sheets during construction and hands each out by the type of its rows. The
 * constructor pairs a file name with a row constructor, and its local Read stores the table under
 * that row type. Of looks it up by the same type, which is how Sheet's static members reach their
 * rows.
 */
namespace Underleaf.Design;

/// <summary>Every sheet's table, each from its file in <c>content/design/sheets/</c>.</summary>
internal sealed class SerializableSet
{
    /// <summary>
    /// Typed object because each table has a different row type; the key tells Of which one to cast
    /// back to.
    /// </summary>
    private readonly Dictionary<Type, object> tables = [];

    public SerializableSet(Deserializer files)
    {
        Read("level-stats", row => new LevelStatSheet(row));
        Read("ant-stats", row => new AntStatSheet(row));
        Read("info-players", row => new InfoPlayerSheet(row));
        Read("rank-converts", row => new RankConvertSheet(row));
        Read("battle-rewards", row => new BattleRewardSheet(row));
        Read("bug-rates", row => new BugRateSheet(row));
        Read("gacha-rules", row => new GachaRuleSheet(row));
        Read("resource-packs", row => new ResourcePackSheet(row));
        Read("under-attack-rewards", row => new UnderAttackRewardsSheet(row));
        Read("offline-rewards", row => new OfflineRewardSheet(row));
        Read("invasion-rates", row => new InvasionRateSheet(row));
        Read("invasion-rewards", row => new InvasionRewardSheet(row));
        Read("under-attack-card-rates", row => new UnderAttackCardRateSheet(row));
        Read("idle-rewards", row => new IdleRewardSheet(row));
        Read("starter-packs", row => new StarterPackSheet(row));
        Read("bundles", row => new BundleSheet(row));
        Read("gem-packs", row => new GemPackSheet(row));
        Read("daily-rewards", row => new DailyRewardsData(row));
        Read("lucky-wheel", row => new LuckyWheelData(row));
        Read("bug-upgrades", row => new BugUpgradeSheet(row));
        Read("upgrade-resources", row => new UpgradeResourcesSheet(row));

        // TRow is inferred from the lambda, and Add throws if two sheets share a row type.
        void Read<TRow>(string name, Func<CsvRow, TRow> read) where TRow : Sheet<TRow> =>
            tables.Add(typeof(TRow), files.Deserialize($"sheets/{name}", read));
    }

    /// <summary>
    /// Throws KeyNotFoundException for a row type that the constructor does not read.
    /// </summary>
    public Table<TRow> Of<TRow>() where TRow : Sheet<TRow> => (Table<TRow>)tables[typeof(TRow)];
}
