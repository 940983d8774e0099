using Underleaf.Design;

namespace Underleaf.Records;

/// <summary>
/// Mends the saved values by which the rules index tables and maps, before anything reads them: a list that is empty or cut
/// short, a map past the last, a nest, mine or campaign level out of range. Each reads as its nearest sound value, is
/// reported once as a damaged file is, and is saved mended.
/// </summary>
public static class DamagedValues
{
    public static void Mend()
    {
        var user = NewUserData.Load();
        var isProfileMended = MendList(ref user.currentDailyNumber, NewUserData.DailyShape, "NewUserData", "currentDailyNumber")
            | MendList(ref user.currentSpinNumber, NewUserData.SpinShape, "NewUserData", "currentSpinNumber")
            | MendNumber(ref user.level, new(1, 1, GameDesign.AntData.MaxLevel), "NewUserData", "level");
        if (isProfileMended)
        {
            user.Save();
        }

        var mines = ResourceMineLevelData.Load();
        if (MendLevels(ref mines.RiceNestLevels, "RiceNestLevels") | MendLevels(ref mines.WeedNestLevels, "WeedNestLevels"))
        {
            mines.Save();
        }

        var campaign = CampaignData.Load();
        if (MendList(ref campaign.worldMapStatus, CampaignData.MapShape, "CampaignData", "worldMapStatus") | MendStages(campaign))
        {
            campaign.Save();
        }
    }

    private static bool MendStages(CampaignData campaign)
    {
        var maps = GameDesign.WorldMaps;
        var map = campaign.WorldMapStatus[0];
        var isMended = MendNumber(ref campaign.currentLevel, new(0, 0, maps.AllLevel(maps.Maps.Length - 1)), "CampaignData", "currentLevel");

        // The two counters of the present map follow from the stage; ones that no stage of the map can have are set so.
        var stages = maps.SelectWorldmap(map);
        var inMap = Math.Clamp(campaign.currentLevel - maps.AllLevel(map - 1), 0, stages.GetQuantityLevel() - 1);
        var (boss, normal) = (1 + inMap / WorldMapManagerSO.StagesPerBoss, inMap - inMap / WorldMapManagerSO.StagesPerBoss);
        var isSound = campaign.currentBossLevel is > 0 && campaign.currentBossLevel <= stages.BossDatas.Length
            && campaign.currentCampaignLevel >= 0 && campaign.currentCampaignLevel < stages.CampaignDatas.Length + (campaign.IsBossStage ? 1 : 0);
        if (!isSound)
        {
            Report("CampaignData", "currentBossLevel and currentCampaignLevel",
                $"{campaign.currentBossLevel} and {campaign.currentCampaignLevel}", $"{boss} and {normal}");
            (campaign.currentBossLevel, campaign.currentCampaignLevel) = (boss, normal);
        }

        return isMended || !isSound;
    }

    // A file can hold null where the record never does.
    private static bool MendLevels(ref int[] levels, string field)
    {
        var shape = new Bounded(1, 1, UpgradeResourcesSheet.Rows.Length);
        int[]? saved = levels;
        var mended = Enumerable.Range(0, 2).Select(i => saved is not null && i < saved.Length ? shape.Mend(saved[i]) : 1).ToArray();
        if (saved is not null && saved.SequenceEqual(mended))
        {
            return false;
        }

        Report("ResourceMineLevelData", field, saved is null ? "null" : $"[{Stored.Text(saved)}]", $"[{Stored.Text(mended)}]");
        levels = mended;
        return true;
    }

    private static bool MendList(ref string text, ReadOnlySpan<Bounded> shape, string record, string field)
    {
        string? saved = text;
        var mended = Stored.Text(Stored.Numbers(saved, shape));
        if (saved == mended)
        {
            return false;
        }

        Report(record, field, saved is null ? "null" : $"\"{saved}\"", $"\"{mended}\"");
        text = mended;
        return true;
    }

    private static bool MendNumber(ref int value, Bounded shape, string record, string field)
    {
        var mended = shape.Mend(value);
        if (mended == value)
        {
            return false;
        }

        Report(record, field, $"{value}", $"{mended}");
        value = mended;
        return true;
    }

    private static void Report(string record, string field, string saved, string mended) =>
        Log.Exception(new DataException($"Save file of {record} is damaged: {field} was {saved}, and reads as {mended}."));
}
