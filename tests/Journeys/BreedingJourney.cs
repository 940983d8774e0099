/*
 * Breeds workers with the colony's two buttons and checks counts, food and messages. Each test
 * starts from WithoutWorkers, which leaves no workers and a chosen amount of food, then taps or
 * holds a button and reads the saved user data. A worker costs 200 of the other kind's food, and a
 * kind is full at 15.
 */
using Underleaf.Colony;
using Underleaf.Records;

namespace Underleaf.Tests;

public sealed class BreedingJourney
{
    private static (int Rice, int Weed) Workers => (NewUserData.Load().riceAntNum, NewUserData.Load().weedAntNum);

    [Fact]
    public void ATapBreedsOneWorkerPaidInTheOtherKindsFood()
    {
        var player = WithoutWorkers(rice: 1000, weed: 500);
        var onMap = AntManager.Instance.AntList.Count;

        player.Tap("breed-rice");
        player.Hold("breed-weed", 0.45);
        player.Tap("breed-weed");

        var saved = NewUserData.Load();
        Assert.Equal((1, 2), Workers);
        // One rice worker takes 200 of the 500 weed, two weed workers take 400 of the 1000 rice.
        // The breed numbers add up the food spent, by the kind of food.
        Assert.Equal((600, 300, 400, 200), (saved.riceNum, saved.weedNum, saved.RiceBreedNum, saved.WeedBreedNum));
        Assert.Equal(onMap + 3, AntManager.Instance.AntList.Count);
        Assert.All((string[])["600", "300", "1/15", "2/15"], text => Assert.Contains(text, player.Texts()));
    }

    /// <remarks>
    /// At 50 frames a second a hold starts to repeat on its 20th frame and repeats on every 6th frame after that, the
    /// frame on which a tenth of a second has passed: 0.7 s makes two repeats, and letting go makes a third.
    /// </remarks>
    [Theory]
    [InlineData(0.3, 1)]
    [InlineData(0.45, 1)]
    [InlineData(0.7, 3)]
    public void EveryPressBreedsOnceWhenItIsLetGoAndAHoldOnceMoreBetween(double seconds, int bred)
    {
        var player = WithoutWorkers(rice: 0, weed: 3000);

        player.Hold("breed-rice", seconds);

        Assert.Equal((bred, 0), Workers);
    }

    [Fact]
    public void HoldingRepeatsUntilThePointerSlidesOffOrTheNestIsFull()
    {
        var player = WithoutWorkers(rice: 0, weed: 3000);
        var button = player.Targets().Single(target => target.Name == "breed-rice").Point;

        player.App.Input.PointerDown(button);
        player.Wait(1.08);
        var bred = Workers.Rice;
        // 54 frames make repeats on frames 26, 32, 38, 44 and 50; the range allows for one fewer.
        // The pointer is still down, so no release counts yet.
        Assert.InRange(bred, 4, 5);

        player.App.Input.PointerMove(button + new Vector2(0, 300));
        player.Wait(1);
        // The release is back on the button, yet sliding off has already ended the press and
        // nothing is bred.
        player.App.Input.PointerUp(button);
        player.Frame();
        Assert.Equal(bred, Workers.Rice);

        player.Hold("breed-rice", 3);
        // 3000 weed pays for exactly 15 workers, so food and room run out together, and it is the
        // limit that is told.
        Assert.Equal((15, 0), (Workers.Rice, NewUserData.Load().weedNum));
        Assert.True(player.Sees("Ant amount has reached the limit!"));
    }

    [Fact]
    public void AShortageOpensTheOfferOnceAndIsToldByTheToastAfterThat()
    {
        // One short of the price in both foods, so no press can breed.
        var player = WithoutWorkers(rice: 199, weed: 199);

        player.Hold("breed-weed", 1.5);
        Assert.False(player.Sees("Not enough"));
        player.TapWhenReady("no-thanks");
        player.DismissAds();

        player.Tap("breed-weed");
        Assert.True(player.Sees("Not enough Rice!"));
        // The offer was opened for rice, but it is not opened again for weed either.
        player.Tap("breed-rice");
        Assert.True(player.Sees("Not enough Weed!"));
        Assert.Equal((0, 0), Workers);
    }

    private static Player WithoutWorkers(long rice, long weed) => Player.InColony(Profile.Early, () =>
    {
        var user = NewUserData.Load();
        (user.riceAntNum, user.weedAntNum, user.riceNum, user.weedNum) = (0, 0, rice, weed);
        user.Save();
    });
}
