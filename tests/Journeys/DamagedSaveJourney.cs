/*
 * Puts one bad value into a saved record, restarts the game and checks that the value is mended,
 * that the screen using it still opens and that one DataException is logged. Write and Read both
 * pick the record by field name, so a new field needs a case in each. Without one, Write saves the
 * campaign unchanged and Read returns the boss level.
 */
using Underleaf.Records;

namespace Underleaf.Tests;

/// <summary>Saved values that the rules index by, damaged on the disk, and what the player finds on the next start.</summary>
public sealed class DamagedSaveJourney
{
    /// <summary>
    /// Numbers are pulled to the nearest bound, missing parts are filled in and extra parts
    /// dropped. For example "12,-3,4" becomes "7,0": 12 falls to 7, -3 rises to 0 and the 4 goes.
    /// The last column names the button that leads to the code using the value.
    /// </summary>
    [Theory]
    [InlineData("currentSpinNumber", "", "0,5", "wheel")]
    [InlineData("currentSpinNumber", "1", "1,5", "wheel")]
    [InlineData("currentDailyNumber", ",x", "0,0", "daily")]
    [InlineData("currentDailyNumber", "12,-3,4", "7,0", "daily")]
    [InlineData("worldMapStatus", "7,1", "2,1", "campaign")]
    [InlineData("worldMapStatus", "", "0,0", "campaign")]
    [InlineData("currentLevel", "999", "150", "campaign")]
    [InlineData("currentBossLevel", "0", "3", "campaign")]
    [InlineData("level", "0", "1", "nest")]
    [InlineData("level", "99", "10", "nest")]
    [InlineData("RiceNestLevels", "9,0", "8,1", "rice-mine-2")]
    [InlineData("WeedNestLevels", "", "1,1", "weed-mine-2")]
    public void ADamagedValueReadsAsItsNearestSoundOneAndIsReportedOnce(string field, string saved, string mended, string then)
    {
        var player = Player.InColony(Profile.Mid);
        Write(field, saved);

        // The damage surfaces as a PlayException during the restart. Catching it here lets the
        // test go on, since the game itself must keep loading.
        Assert.Throws<PlayException>(() => player.Away(0));
        player.WaitForLoading();
        player.ClosePopups();

        Assert.Equal(mended, Read(field));
        player.Tap(then);
        Assert.True(player.Texts().Count > 0);
        // By now the field has been loaded several times, so a report on each load would fail
        // Assert.Single. The leading space makes the name match only at the start of a word.
        Assert.Single(player.Logs, entry => entry.Exception is DataException && entry.Message.Contains($" {field}", StringComparison.Ordinal));
    }

    private static void Write(string field, string value)
    {
        switch (field)
        {
            case "level" or "currentSpinNumber" or "currentDailyNumber":
                var user = NewUserData.Load();
                // The conditional parses the value only for the level field; texts such as an
                // empty one would make int.Parse throw.
                _ = field == "level" ? user.level = int.Parse(value) : 0;
                user.currentSpinNumber = field == "currentSpinNumber" ? value : user.currentSpinNumber;
                user.currentDailyNumber = field == "currentDailyNumber" ? value : user.currentDailyNumber;
                user.Save();
                break;
            case "RiceNestLevels" or "WeedNestLevels":
                var mines = ResourceMineLevelData.Load();
                // Splitting an empty text yields one empty piece, which int.Parse rejects, so the
                // empty array is made separately.
                int[] levels = value is "" ? [] : [.. value.Split(',').Select(int.Parse)];
                (mines.RiceNestLevels, mines.WeedNestLevels) = field == "RiceNestLevels" ? (levels, mines.WeedNestLevels) : (mines.RiceNestLevels, levels);
                mines.Save();
                break;
            default:
                var campaign = CampaignData.Load();
                campaign.worldMapStatus = field == "worldMapStatus" ? value : campaign.worldMapStatus;
                campaign.currentLevel = field == "currentLevel" ? int.Parse(value) : campaign.currentLevel;
                campaign.currentBossLevel = field == "currentBossLevel" ? int.Parse(value) : campaign.currentBossLevel;
                campaign.Save();
                break;
        }
    }

    /// <summary>
    /// Loads the record anew on each call, in the same text form that the test rows use.
    /// </summary>
    private static string Read(string field) => field switch
    {
        "level" => $"{NewUserData.Load().level}",
        "currentSpinNumber" => NewUserData.Load().currentSpinNumber,
        "currentDailyNumber" => NewUserData.Load().currentDailyNumber,
        "RiceNestLevels" => string.Join(',', ResourceMineLevelData.Load().RiceNestLevels),
        "WeedNestLevels" => string.Join(',', ResourceMineLevelData.Load().WeedNestLevels),
        "worldMapStatus" => CampaignData.Load().worldMapStatus,
        "currentLevel" => $"{CampaignData.Load().currentLevel}",
        _ => $"{CampaignData.Load().currentBossLevel}",
    };
}
