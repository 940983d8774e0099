/*
 * Damages a saved profile on purpose and expects the watchdog to complain about what was lost. The
 * first Check takes in the healthy state, the fault is saved and flushed, the player crashes, and
 * a second Check has to throw a PlayException naming the loss. An ordinary absence and restart
 * must pass the same two checks in silence.
 */
using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Tests;

/// <summary>The monkey is only as good as what its watchdog notices.</summary>
public sealed class WatchdogTests
{
    [Theory]
    [InlineData("negative gems", "A balance is negative")]
    [InlineData("lost profile", "The nest level fell from 5 to 1")]
    [InlineData("lost campaign", "The stage fell from 24 to 0")]
    [InlineData("lost mines", "The sum of the mines' levels fell from 16 to 4")]
    [InlineData("lost bug", "The sum of the bugs' levels fell from 112 to 105")]
    [InlineData("default name", "The name \"Queen Maple\" fell back to \"You\"")]
    [InlineData("new first day", "The first day changed")]
    [InlineData("ads back", "The number of purchases that remove ads fell from 1 to 0")]
    public void NoticesWhatAPlayerWouldLose(string fault, string complaint)
    {
        // The purchase is made beforehand, since the "ads back" row needs a count of 1 that can
        // fall to 0.
        var player = Player.InColony(Profile.Mid, BuyNoAds);
        var watchdog = new Watchdog(player);
        watchdog.Check();

        var user = NewUserData.Load();
        switch (fault)
        {
            case "negative gems":
                user.gemNum = -1;
                break;
            case "lost profile":
                NewUserData.Delete();
                break;
            case "lost campaign":
                CampaignData.Delete();
                break;
            case "lost mines":
                ResourceMineLevelData.Delete();
                break;
            case "lost bug":
                user.UpdateGeneralBugLevel(BugsEnum.TankerAnt, NewUserData.NotOwned);
                break;
            case "default name":
                user.name = "You";
                break;
            case "ads back":
                user.IsRemoveAds = false;
                break;
            case "new first day":
                // The date is held in ticks, so this moves the first day one day back.
                user.FirstPlayDate -= TimeSpan.TicksPerDay;
                break;
        }

        user.Save();
        // The flush comes before the crash, so the fault does not hang on a save still waiting to
        // be written.
        Saves.Current.Flush();
        player.Crash();

        Assert.Contains(complaint, Assert.Throws<PlayException>(watchdog.Check).Message);
    }

    [Fact]
    public void LetsAnOrdinaryRestartBe()
    {
        var player = Player.InColony(Profile.Mid);
        var watchdog = new Watchdog(player);
        watchdog.Check();

        player.Away(90);
        player.WaitForLoading();
        // There is nothing to assert: a complaint is an exception and fails the test.
        watchdog.Check();
    }

    private static void BuyNoAds()
    {
        var user = NewUserData.Load();
        user.IsRemoveAds = true;
        user.Save();
    }
}
