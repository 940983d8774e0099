using Underleaf.Records;

namespace Underleaf.MainScreen;

/// <summary>Where the campaign button leads.</summary>
public static class CampaignEntrance
{
    private const int SecondMap = 1;
    private const int SecondMapFirstStage = 50;
    private const int ThirdMap = 2;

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

        if (map == ThirdMap)
        {
            campaign.WorldMapStatus = [map, isOpened = 0];
            campaign.Save();
        }

        return isOpened == 1;
    }
}
