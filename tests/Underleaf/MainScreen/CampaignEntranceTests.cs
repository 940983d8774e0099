/*
 * Tests that entering the campaign decides whether the stages open, and that it corrects a stored
 * position which no longer fits, such as one past the last playable land.
 */
using Underleaf.MainScreen;
using Underleaf.Records;

namespace Underleaf.Tests;

public sealed class CampaignEntranceTests
{
    [Theory]
    [InlineData("0,0", 0, 0, false, false, "0,0", 0)] // in the tutorial
    [InlineData("0,1", 0, 1, true, true, "0,1", 0)] // lost the tutorial's battle
    [InlineData("0,0", 0, 0, true, false, "1,0", 50)] // from before the campaign
    [InlineData("1,1", 60, 70, true, true, "1,1", 60)]
    [InlineData("2,1", 100, 120, true, true, "2,0", 100)] // past the last land that can be played
    public void TheCampaignOpensWhereThePlayerStands(
        string status, int stage, int battles, bool isTutorialDone, bool opensStages, string savedStatus, int savedStage)
    {
        _ = new TestApp();
        new CampaignData { worldMapStatus = status, currentLevel = stage, totalBattlePlayed = battles }.Save();

        Assert.Equal(opensStages, CampaignEntrance.Enter(CampaignData.Load(), isTutorialDone));
        // Loading again shows what Enter left in the store, not just what it changed in the object
        // it was given.
        Assert.Equal((savedStatus, savedStage), (CampaignData.Load().worldMapStatus, CampaignData.Load().currentLevel));
    }
}
