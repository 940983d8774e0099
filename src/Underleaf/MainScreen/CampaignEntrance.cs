using Underleaf.Records;

namespace Underleaf.MainScreen;

/// <summary>Where the campaign button leads.</summary>
public static class CampaignEntrance
{
    private const int SecondMap = 1;
    private const int SecondMapFirstStage = 50;

    /// <summary>Brings the record up to date, and says whether the stage list opens rather than the world map.</summary>
    public static bool Enter(CampaignData campaign, bool isTutorialDone)
    {
        var (map, isOpened) = (campaign.WorldMapStatus[0], campaign.WorldMapStatus[1]);

        // A veteran from before the campaign skips its first map. A beginner who lost the tutorial's battle must not.
        if (map == 0 && campaign.currentLevel == 0 && campaign.totalBattlePlayed == 0 && isTutorialDone)
        {
            campaign.WorldMapStatus = [SecondMap, isOpened];
            campaign.currentLevel = SecondMapFirstStage;
            campaign.Save();
            return false;
        }

        // Beyond the last land that can be played, the stage list keeps showing that land's stages, where the idle reward
        // and the sandbox are; the world map says of the next land only that it is coming soon.
        if (map >= Campaign.Land.Playable)
        {
            campaign.WorldMapStatus = [map, 0];
            campaign.Save();
            return true;
        }

        return isOpened == 1;
    }
}
