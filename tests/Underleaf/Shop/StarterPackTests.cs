/*
 * Plays through the starter pack's schedule a day at a time and writes each day's offer as one
 * character, a version or a dash, to compare with the expected string. CheckDate runs before each
 * reading to bring the schedule up to the current day.
 */
using Underleaf.Records;
using Underleaf.Shopping;

namespace Underleaf.Tests;

public sealed class StarterPackTests
{
    /// <param name="versions">The version on offer on each day played; a dash for none.</param>
    [Theory]
    [InlineData(1, 0, "111-222-33333")]
    [InlineData(5, 0, "111-222-33333")]
    [InlineData(1, 2, "111----------")]
    [InlineData(1, 5, "111-222------")]
    [InlineData(1, 9, "111-222-33333")]
    public void TheScheduleCountsDaysPlayedAndEndsForThoseWhoTookGems(int daysApart, int gemPackDay, string versions)
    {
        var app = new TestApp();
        var offered = "";
        for (var day = 1; day <= versions.Length; day++)
        {
            StarterPackController.CheckDate();
            var version = StarterPackController.GetStarterPack().pack;
            offered += StarterPackController.CanShowStarterPack() ? $"{version}" : "-";
            // Marks the purchase after that day's offer is read, and keeps it from then on. Days
            // start at 1, so 0 means never. Bought on day 2, the running version still lasts
            // through day 3 and no other follows.
            PurchaseData.Load().IsFirstPurchaseGemPack[3] |= day == gemPackDay;
            PurchaseData.Cache.Save();
            // Jumps of five days must give the same string as jumps of one, since days away don't
            // count.
            app.Clock.Jump(TimeSpan.FromDays(daysApart));
        }

        Assert.Equal(versions, offered);
    }
}
