/*
 * Plays the daily gifts and the lucky wheel through the screen and compares what the wallet gains
 * with what the popups show. Prepare writes the saved records before the game starts, and Return
 * leaves for some minutes and comes back to a colony without popups. Collect measures an action's
 * gain up to the moment the reward popup can be collected, and SpinTheWheel builds on it for a
 * free spin and the ad spins after it. The tests run on the player's clock, so midnight is reached
 * by jumping or by staying away.
 */
using Underleaf.Design;
using Underleaf.Records;
using Underleaf.Rewards;
using Underleaf.Shopping;

namespace Underleaf.Tests;

public sealed class RewardsJourney
{
    /// <summary>
    /// In minutes, the unit that Away takes.
    /// </summary>
    private const int Day = 24 * 60;

    [Fact]
    public void NineDaysOfGiftsSpinsAndStarterPacks()
    {
        PackContents[] week =
        [
            new(Gems: 100), new(Resources: 3200), new(Larvae: 1000), new(Bug: BugsEnum.FlowerBeetle, Cards: 10),
            new(Resources: 9600), new(Gems: 400), new(Bug: BugsEnum.Chameleon, Cards: 10),
        ];
        const string First = "Spike Beetle", Second = "Mantis", Third = "Scorpion";
        // Indexed by day - 1. A null means that Find meets none of the three names, so days 4 and
        // 8 must pass without a starter pack.
        string?[] starterBugs = [First, First, First, null, Second, Second, Second, null, Third];
        var player = new Player(Profile.Early, () => Prepare(daily: "0,0", lastClaim: default));
        for (var day = 1; day <= 9; day++)
        {
            player.WaitForLoading();
            Assert.Equal(starterBugs[day - 1], player.Texts().Find(text => text is First or Second or Third));
            player.ClosePopups();

            // Days 8 and 9 stay on index 6, the seventh gift: by then the free claim is closed,
            // but the ad still pays that gift again.
            var gift = week[Math.Min(day, 7) - 1];
            player.Tap("daily");
            Assert.Equal(day <= 7, player.CanTap("claim-daily"));
            if (day <= 7)
            {
                Assert.Equal(gift, Collect(player, () => player.Tap("claim-daily")));
            }

            // Leaving out a second claim holds nothing up.
            if (day != 2)
            {
                Assert.Equal(gift, Collect(player, () => player.WatchAdOf("claim-daily-again")));
                Assert.True(player.Sees("Come back tomorrow!"));
            }

            player.Tap("close");
            // Day 1 takes the free spin and all five by ad, day 2 the free one and one by ad,
            // later days the free one alone. A new day must therefore restore the count each time.
            SpinTheWheel(player, adSpins: day switch { 1 => 5, 2 => 1, _ => 0 });
            player.Away(Day);
        }
    }

    [Fact]
    public void ADaysCardSaysWhatItGivesAndForRiceAndWeedTheAmountAtTheNestsLevel()
    {
        // At nest level 2 a pack is 3200 of each.
        string[] cards = ["100", "3200", "1000", "×10", "9600", "400", "×10"];
        var player = Player.InColony(Profile.Early, () => Prepare(daily: "0,0", lastClaim: default));
        player.Tap("daily");

        Assert.Equal(cards, DailyRewardsPopup.I.FindAll<DailyRewardItem>()
            .Select(card => card.Find<RewardItem>()!.FindAll<Label>().Last().Text));
    }

    [Fact]
    public void ARestartGivesNothingBackUntilMidnight()
    {
        // From this record the next claim is the third gift, 1000 larvae, and the one after
        // midnight the fourth, the beetle's cards.
        var player = Player.InColony(Profile.Early, () => Prepare(daily: "2,1", Player.FirstDay.AddDays(-3)));
        player.Tap("daily");
        Collect(player, () => player.Tap("claim-daily"));
        player.Tap("close");
        SpinTheWheel(player, adSpins: 1);

        // The first absence ends two minutes short of midnight, so the restart is still on the day
        // of the claim; the second adds those two minutes and crosses over.
        Return(player, minutes: (Player.FirstDay.Date.AddDays(1) - Clock.UtcNow).TotalMinutes - 2);
        player.Tap("wheel");
        Assert.True(player.Sees("Spin (4/5)"));
        player.Tap("close");
        player.Tap("daily");
        Assert.False(player.CanTap("claim-daily"));
        Assert.Equal(new(Larvae: 1000), Collect(player, () => player.WatchAdOf("claim-daily-again")));

        Return(player, minutes: 2);
        player.Tap("daily");
        Assert.Equal(BugsEnum.FlowerBeetle, Collect(player, () => player.Tap("claim-daily")).Bug);
    }

    [Fact]
    public void AnAdClosedEarlyPaysNothingAndUsesNothingUp()
    {
        // The 3 in the spin record is what the button shows, so it must still read 3/5 after the
        // skipped ad.
        var player = Player.InColony(Profile.Early, () => Prepare(daily: "1,0", Player.FirstDay, spins: "1,3"));

        var gain = Wallet.GainFrom(() =>
        {
            player.Tap("daily");
            player.SkipAdOf("claim-daily-again");
            Assert.True(player.CanTap("claim-daily-again"));
            player.Tap("close");
            player.Tap("wheel");
            player.SkipAdOf("ad-spin");
            // Longer than a whole spin with its gift, so a spin wrongly started by the skipped ad
            // would pay inside the measured gain.
            player.Wait(6);
            player.Tap("close");
            player.Tap("wheel");
        });

        Assert.Equal(new(), gain);
        Assert.True(player.Sees("Spin (3/5)") && player.CanTap("ad-spin"));
    }

    /// <remarks>The wheel turns for 4 s and fills its ring in 0.2 s; the gift comes 0.7 s later.</remarks>
    [Fact]
    public void TheFullRingWakesTheAdButtonAndTheGiftFollowsAMomentLaterUnlessThePlayerSpinsAgain()
    {
        var player = Player.InColony(Profile.Early, () => Prepare(daily: "1,1", Player.FirstDay));
        player.Tap("wheel");
        player.Tap("spin");
        player.Wait(3.7);
        Assert.False(player.CanTap("ad-spin"));

        // 3.7 s and 0.5 s make 4.2 s: the ring is full, but the gift is not due before 4.9 s. The
        // ad has to be started in that gap.
        var first = Wallet.GainFrom(() =>
        {
            player.Wait(0.5);
            Assert.True(player.CanTap("ad-spin"));
            Assert.False(player.CanTap("collect-reward"));
        });
        var second = Collect(player, () => player.WatchAdOf("ad-spin"));

        Assert.Equal(new(), first);
        Assert.NotEqual(new(), second);
        Assert.True(player.Sees("Spin (4/5)"));
    }

    [Fact]
    public void TheLastSpinIsToldWhenItsRingIsFullBeforeItsGift()
    {
        // One ad spin is left, which makes the next one the last.
        var player = Player.InColony(Profile.Early, () => Prepare(daily: "1,1", Player.FirstDay, spins: "1,1"));
        var told = 0;
        EventDispatcher.Instance.RegisterListener(EventID.OnClaimSpin, _ => told++);
        player.Tap("wheel");
        player.WatchAdOf("ad-spin");
        // Read only after the ad, so that events raised before the wheel turns do not count.
        var start = told;

        // 4.4 s lies between the full ring at 4.2 s and the gift at 4.9 s; 0.7 s more passes the
        // gift. The count must not rise a second time with it.
        player.Wait(4.4);
        Assert.Equal((start + 1, false), (told, player.CanTap("collect-reward")));
        player.Wait(0.7);
        Assert.Equal((start + 1, true), (told, player.CanTap("collect-reward")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASpinCutShortIsPaidOnce(bool quits)
    {
        var player = Player.InColony(Profile.Early, Wallet.SendWorkersHome);
        player.Tap("wheel");

        var gain = Wallet.GainFrom(() =>
        {
            player.Tap("spin");
            Assert.False(player.CanTap("spin") || player.CanTap("ad-spin"));
            if (quits)
            {
                Return(player, minutes: 1);
            }
            else
            {
                player.Tap("close");
                player.Tap("collect-reward");
            }

            // The wheel is opened again and given 6 s inside the measurement, so that a second
            // payment for the same spin would be part of the gain.
            player.Tap("wheel");
            player.Wait(6);
        });

        // After a quit the wheel need not stand at the slot that was paid, so there the gain only
        // has to match some slot. When the popup was merely closed, it must be the slot under the
        // pointer.
        Assert.Contains(LuckyWheelData.Rows, row => Shows(row.slot, gain));
        Assert.True(quits || Shows(SlotUnderPointer(), gain));
        Assert.True(player.Sees("Spin (5/5)") && player.CanTap("ad-spin"));
    }

    [Fact]
    public void ASpinThatEndsAfterMidnightBelongsToTheDayItBegan()
    {
        var player = Player.InColony(Profile.Early, () => Prepare(daily: "1,1", Player.FirstDay));
        var midnight = Player.FirstDay.Date.AddDays(1);
        // The long jump comes first and its popups are closed. That leaves only a short jump to
        // make with the wheel open, to two seconds before midnight, and the 4 s turn then ends on
        // the next day.
        player.Clock.Jump(midnight.AddMinutes(-1) - Clock.UtcNow);
        player.Wait(1.5);
        player.ClosePopups();
        player.Tap("wheel");
        player.Clock.Jump(midnight.AddSeconds(-2) - Clock.UtcNow);

        var gain = Collect(player, () => player.Tap("spin"));
        Assert.True(Clock.UtcNow.Date > Player.FirstDay.Date);
        player.Tap("close");
        player.Tap("wheel");

        Assert.NotEqual(new(), gain);
        // The spin was charged to the old day, so the new day still has its free spin, and the ad
        // button waits until that is used.
        Assert.True(player.CanTap("spin"));
        Assert.False(player.CanTap("ad-spin"));
    }

    [Fact]
    public void EveryAmountOnTheWheelReadsUprightAsItTurnsAndWhereItStops()
    {
        var player = Player.InColony(Profile.Early, () => Prepare(daily: "1,1", Player.FirstDay));
        player.ClosePopups();
        player.Tap("wheel");
        player.Tap("spin");

        // 24 steps of 0.25 s are 6 s, which covers the 4 s turn and the standstill after it. An
        // upward part above 0.999 allows a tilt of about 2.5 degrees.
        for (var moment = 0; moment < 24; moment++)
        {
            player.Wait(0.25);
            Assert.All(Slots, slot => Assert.True(slot.Find<Label>()!.Up.Y > 0.999f, $"{slot.Name} turned {slot.Find<Label>()!.Rotation}"));
        }
    }

    private static void Prepare(string daily, DateTime lastClaim, string spins = "0,5")
    {
        // Workers would deliver rice and weed during a test and so blur the measured gains. The
        // empty purchase record replaces whatever the profile had bought.
        Wallet.SendWorkersHome();
        new PurchaseData().Save();
        var user = NewUserData.Load();
        (user.currentDailyNumber, user.LastTimeClaimDaily, user.currentSpinNumber) = (daily, lastClaim, spins);
        user.Save();
    }

    private static void Return(Player player, double minutes)
    {
        player.Away(minutes);
        player.WaitForLoading();
        player.ClosePopups();
    }

    /// <summary>What an action pays, which must be what the reward popup then shows.</summary>
    private static PackContents Collect(Player player, Action action)
    {
        // The measurement ends before the popup's button is pressed, so the gift must already be
        // in the wallet when the popup can be collected.
        var gain = Wallet.GainFrom(() =>
        {
            action();
            player.Until(() => player.CanTap("collect-reward"));
        });
        Wallet.AssertShows(RewardPopupManager.I, gain);
        player.Tap("collect-reward");
        return gain;
    }

    private static void SpinTheWheel(Player player, int adSpins)
    {
        player.Tap("wheel");
        // Round 0 is the free spin, and rounds 1 to adSpins are paid for with ads. With adSpins at
        // 5 there are six rounds; the last one reads 0/5 and leaves the ad button dead.
        for (var spin = 0; spin <= adSpins; spin++)
        {
            var gain = Collect(player, spin == 0 ? () => player.Tap("spin") : () => player.WatchAdOf("ad-spin"));
            Assert.True(Shows(SlotUnderPointer(), gain));
            Assert.True(player.Sees($"Spin ({5 - spin}/5)"));
            Assert.Equal(spin < 5, player.CanTap("ad-spin"));
        }

        player.Tap("close");
    }

    private static List<RewardItem> Slots => LuckyWheelPopup.I.FindAll<RewardItem>();

    /// <summary>
    /// The pointer is above the hub, so the slot sought has nearly the hub's X and a greater Y.
    /// With no such slot the result is -1, and Shows then throws on the index.
    /// </summary>
    private static int SlotUnderPointer()
    {
        var hub = LuckyWheelPopup.I.Find<LuckyWheel>()!.Position;
        return Slots.FindIndex(slot => Math.Abs(slot.Position.X - hub.X) < 1 && slot.Position.Y > hub.Y);
    }

    /// <summary>
    /// The gain must come down to exactly one text, the slot's label; a gain of two kinds matches
    /// no slot.
    /// </summary>
    private static bool Shows(int slot, PackContents gain) => Wallet.Texts(gain).SequenceEqual([Slots[slot].Find<Label>()!.Text]);
}
