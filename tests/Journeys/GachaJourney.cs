/*
 * Rolls cards from the recruitment board as a simulated player and checks what each way of rolling
 * costs, wins and leaves behind. Most tests start in AtBoard, which sets the gems and opens the
 * board; the lesson's test builds its own player at a tutorial step. They tap controls by name,
 * then compare the stored records with the state before. The properties at the top read those
 * records again at each use, so a test that needs an earlier value has to copy it before it taps.
 */
using Underleaf.Collection;
using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Tests;

public sealed class GachaJourney
{
    private static Dictionary<BugsEnum, int> Board => GachaData.Load().GachaCards;
    private static int CardsLeft => Board.Values.Count(amount => amount > 0);
    private static long Gems => NewUserData.Load().gemNum;
    private static int CardsHeld => NewUserData.Load().BugCards.Values.Sum();

    [Fact]
    public void ATripledBoardCostsMoreWithEachPickAndIsReplacedWhenEmpty()
    {
        var player = AtBoard(gems: 2000);
        var (offered, held) = (Board.Values.Sum(), CardsHeld);

        player.Tap("times-3");
        player.Tap("recruit");
        Assert.Empty(player.Targets());
        player.TapWhenReady("roll-again");
        // At ×3 the first pick costs 300 and the second 600, which leaves 1,100 of the 2,000 gems.
        Assert.Equal(2000 - 300 - 600, Gems);
        Assert.True(player.Sees("×0"));
        player.TapWhenReady("roll-again");
        player.Until(() => player.CanTap("recruit"));

        // The third pick cost 900, and 1,100 - 900 = 200. All the cards on the board have now been
        // won, each at three times its amount.
        Assert.Equal((200, held + 3 * offered), (Gems, CardsHeld));
        Assert.Equal((3, 1), (CardsLeft, GachaData.Load().GachaCardMultiplier));
        Assert.True(player.Sees("3/10"));
    }

    [Fact]
    public void ACrashDuringARollKeepsThePaymentTheCardsAndTheBoard()
    {
        var player = AtBoard(gems: 1000);
        var (offered, held) = (Board, CardsHeld);
        player.Tap("times-2");
        player.Tap("recruit");

        // A crash costs at most the last second: what the roll paid and won is on disk a second after the tap.
        player.Wait(Saves.FlushInterval);
        player.Crash();
        player.WaitForLoading();
        player.ClosePopups();
        player.OpenGacha();

        // Single both proves that one pick emptied exactly one card and tells which card it was,
        // so the test needs no fixed draw.
        var won = Assert.Single(Board, card => card.Value == 0).Key;
        Assert.Equal(offered.Keys, Board.Keys);
        // At ×2 the first pick costs 200. The next costs 400, the price on the button tapped
        // below, so 800 falls to 400 only if the multiplier outlived the crash as well.
        Assert.Equal((800, held + 2 * offered[won]), (Gems, CardsHeld));
        player.TapText("400");
        Assert.Equal(400, Gems);
    }

    [Fact]
    public void ABoardThatExpiresDuringARollIsReplacedWhenTheRollEnds()
    {
        var player = AtBoard(gems: 100);
        player.Tap("recruit");
        // A fresh board shows "29m" just after it appears, so 31 minutes take this one past its
        // end while the roll is still running.
        player.Clock.Jump(TimeSpan.FromMinutes(31));
        player.Wait(2);
        Assert.Equal(2, CardsLeft);

        player.Until(() => player.CanTap("recruit"));
        Assert.Equal(3, CardsLeft);
        player.Until("29m", seconds: 1);
    }

    [Fact]
    public void APlayerShortOfGemsRollsForAnAdWhileAnyAreLeft()
    {
        // The first pick takes 100 and leaves 199, one gem short of the 200 for the second, so the
        // ad is offered instead.
        var player = AtBoard(gems: 299);
        GachaData.Cache.rollAgainTimesLeft = 1;
        player.Tap("recruit");
        player.TapWhenReady("roll-again-ad");
        player.WatchAd();
        Assert.Equal((199, 1, 0), (Gems, CardsLeft, GachaData.Load().rollAgainTimesLeft));

        PurchaseData.Cache.gemPackAdWatched = 10;
        PurchaseData.Cache.Save();
        player.TapWhenReady("roll-again");
        Assert.True(player.Sees("Not enough gem!"));
        Assert.Equal((199, 1), (Gems, CardsLeft));

        player.Tap("give-up");
        Assert.Equal(3, CardsLeft);
    }

    [Fact]
    public void TheBoardIsSwitchedForAnAdFiveTimesADay()
    {
        var player = AtBoard(gems: 0);
        // Four switches are already used, so the first tap below uses the last one and the second
        // meets the limit.
        PurchaseData.Cache.switchGachaCardAdWatched = 4;
        PurchaseData.Cache.Save();
        var first = Board;

        player.Tap("switch-board");
        player.TapText("(1/5)");
        player.WatchAd();
        Assert.NotEqual(first, Board);

        player.Tap("switch-board");
        player.TapText("(0/5)");
        Assert.True(player.Sees("You have already watched 5 times this day"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLessonGoesOnAfterALongAbsenceWithTheGemsSpent(bool boardIsLost)
    {
        var player = new Player(Profile.Early, () =>
        {
            Profiles.Campaign(stagesWon: 0);
            NewUserData.Cache.tutorialStep = 6;
            NewUserData.Cache.Save();
        });
        player.WaitForLoading();
        player.TapWhenReady("egg");
        Assert.Equal(
            [GeneralRarity.Uncommon, GeneralRarity.Uncommon, GeneralRarity.Rare],
            Board.Keys.Select(GachaPlan.RarityOf));
        player.Tap("recruit");
        if (boardIsLost)
        {
            // Without its record the board has to be dealt and rolled again, yet gems, step and
            // cards must end the same as when it was kept.
            GachaData.Delete();
        }

        player.Away(minutes: 90);
        player.WaitForLoading();
        player.TapWhenReady("egg");
        if (boardIsLost)
        {
            player.Tap("recruit");
        }

        player.TapWhenReady("roll-again-free");

        // Only the first Uncommon card is left: the two rolls of the lesson took the other
        // Uncommon and the Rare.
        Assert.Equal([true, false, false], Board.Values.Select(amount => amount > 0));
        Assert.Equal((0, 7), (Gems, NewUserData.Load().tutorialStep));
        player.TapWhenReady("close");
    }

    private static Player AtBoard(int gems)
    {
        var player = Player.InColony(Profile.Early, () =>
        {
            NewUserData.Cache.gemNum = gems;
            NewUserData.Cache.Save();
        });
        player.OpenGacha();
        return player;
    }
}
