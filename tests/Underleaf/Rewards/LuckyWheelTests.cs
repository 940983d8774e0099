/*
 * Tests that the wheel's rolls are shared out as intended and that wheel and daily gifts can be
 * shown.
 */
using Underleaf.Design;
using Underleaf.Rewards;

namespace Underleaf.Tests;

public sealed class LuckyWheelTests
{
    /// <summary>
    /// CountBy lists slots in the order they first appear, so low rolls must give slot 0. The
    /// shares add up to 100.
    /// </summary>
    [Fact]
    public void EachSlotWinsItsShareOfTheHundredRolls() => Assert.Equal(
        [(0, 2), (1, 5), (2, 10), (3, 20), (4, 25), (5, 38)],
        Enumerable.Range(0, 100).CountBy(LuckyWheel.GetIndexReward).Select(slot => (slot.Key, slot.Value)));

    [Fact]
    public void EveryGiftHasAPictureOrABugWithCards() => Assert.All(
        LuckyWheelData.Rows.Select(row => row.reward).Concat(DailyRewardsData.Rows.Select(row => row.reward)),
        gift => Assert.True(Picture.AllNames.Contains(gift.sprite) || GameDesign.Bugs.collectableBugList.Contains(gift.fragment)));
}
