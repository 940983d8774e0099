/*
 * Turns one map's rows into its normal stages, boss stages and sandbox stage, and rejects a file
 * whose rows are out of step. Read walks the rows with an index that runs over all maps, and that
 * index decides both the label a row must carry and whether it is read as a boss stage. The
 * smaller methods each turn a row, or a column of it, into one record.
 */
namespace Underleaf.Design;

/// <summary>Reads a world map's file: the sandbox's stage in the first row, then a row for each stage.</summary>
internal static class StageFile
{
    public static LevelCampaignDataManagerSO Read(Deserializer files, int map)
    {
        var rows = files.Rows($"stages/map-{map + 1}");
        Expect(rows[0], "sandbox");
        List<LevelCampaignDataSO> normal = [];
        List<LevelBossDataSO> bosses = [];
        // Map 1 starts at index 50, so its first stage row must be labelled 51.
        var index = map * WorldMapManagerSO.StagesPerMap;
        foreach (var row in rows.Skip(1))
        {
            Expect(row, $"{index + 1}");
            if (WorldMapManagerSO.IsBossStage(index))
            {
                bosses.Add(BossStage(row));
            }
            else
            {
                normal.Add(NormalStage(row));
            }

            index++;
        }

        // The labels alone would let a short file pass, or a long one that counts on correctly.
        // The sandbox row is not counted.
        if (rows.Count - 1 != WorldMapManagerSO.StagesPerMap)
        {
            throw rows[^1].Error("stage", $"a map has {WorldMapManagerSO.StagesPerMap} stages, not {rows.Count - 1}");
        }

        return new LevelCampaignDataManagerSO([.. normal], [.. bosses], NormalStage(rows[0]));
    }

    private static void Expect(CsvRow row, string stage)
    {
        if (row.Text("stage") != stage)
        {
            throw row.Error("stage", $"\"{stage}\" belongs here");
        }
    }

    /// <summary>
    /// Entry i of the team comes from column slot i + 1. The sandbox row passes through here too,
    /// so it cannot name a boss.
    /// </summary>
    private static LevelCampaignDataSO NormalStage(CsvRow row) => row.Has("boss")
        ? throw row.Error("boss", "only every tenth stage has a boss")
        : new([.. Enumerable.Range(1, LevelCampaignDataSO.Slots).Select(slot => Enemy(row, $"slot{slot}"))], Reward(row));

    private static LevelBossDataSO BossStage(CsvRow row)
    {
        var (boss, level) = row.MemberAndNumber<BossEnum>("boss");
        return new LevelBossDataSO(new BossDataLevelModel(boss, level), Reward(row));
    }

    private static BugDataLevelModel Enemy(CsvRow row, string column)
    {
        var (bug, level) = OptionalBug(row, column);
        return new BugDataLevelModel(bug, level);
    }

    private static CampaignRewardModel Reward(CsvRow row)
    {
        var (bug, cards) = OptionalBug(row, "cards");
        return new(row.Int("larvae"), row.Int("gems"), row.Int("weed"), row.Int("rice"), new BugFragmentModel(bug, cards));
    }

    /// <summary>
    /// An absent entry becomes None with 0, which gives an empty slot or a reward without cards.
    /// </summary>
    private static (BugsEnum Bug, int Number) OptionalBug(CsvRow row, string column) =>
        row.Has(column) ? row.MemberAndNumber<BugsEnum>(column) : (BugsEnum.None, 0);
}
