/*
 * Piles popups, panels and gifts on one another and checks that only the front one shows its
 * frame, and that closing it brings back the one behind. Frames are recognised by a text that each
 * displays, and Showing also counts the visible dimmings. The last test checks the tutorial's
 * mask, which has to block taps around a popup without adding darkness of its own.
 */
using Underleaf.Collection;
using Underleaf.MainScreen;
using Underleaf.Records;
using Underleaf.Tutorial;

namespace Underleaf.Tests;

/// <summary>However popups pile up, one frame shows, the one in front, over one dimming.</summary>
public sealed class PopupStackJourney
{
    [Fact]
    public void OnlyThePopupDrawnInFrontShowsItsFrameWhicheverCameFirst()
    {
        var player = Player.InColony(Profile.Mid);
        player.ClosePopups();
        var popups = UIMainManager.I;

        popups.ShowShopUI();
        popups.ShowLuckyWheelReward();
        player.Wait(0.5);
        Assert.Equal((false, true, 1), Showing(player));

        // The daily reward's layer lies behind the other two, so it gives way at once, and its dimming is the one.
        popups.ShowDailyReward();
        player.Wait(0.5);
        Assert.Equal((false, true, 1), Showing(player));
        Assert.False(player.Sees("Daily Reward"));

        // Closing takes the popups from the front: first the wheel, which uncovers the shop, then
        // the shop, which uncovers the daily reward that was opened last.
        player.Tap("close");
        Assert.Equal((true, false, 1), Showing(player));
        player.Tap("close");
        Assert.True(player.Sees("Daily Reward"));
        Assert.Equal((false, false, 1), Showing(player));
    }

    [Fact]
    public void APanelOverThePopupItBelongsToHidesThatPopupsFrameUntilItCloses()
    {
        var player = Player.InColony(Profile.Early);
        player.ClosePopups();
        player.OpenCollection();
        player.Tap("card-tankerant");
        Assert.False(player.Sees("My Bugs"));
        // The cards behind the panel must be out of reach as well as out of sight.
        Assert.False(player.CanTap("card-tankerant"));

        player.Tap("close");
        Assert.True(player.Sees("My Bugs"));
        Assert.True(player.CanTap("card-tankerant"));
    }

    [Fact]
    public void AGiftShownOverThePopupItWasWonInHidesThatPopupsFrameUntilItIsCollected()
    {
        var player = DailyGift.Shown();
        player.Wait(0.5);
        Assert.False(player.Sees("Daily Reward"));

        player.Tap("collect-reward");
        Assert.True(player.Sees("Daily Reward"));
    }

    [Fact]
    public void TheLessonsMaskBlocksAroundThePopupItPointsIntoWithoutDarkeningIt()
    {
        var player = new Player();
        player.WaitForLoading();
        // The loop follows the lesson's hand until the collection opens. The pattern also holds
        // while the popup does not exist yet.
        while (GeneralUI.Live is not { IsShown: true })
        {
            player.FollowHand();
        }

        player.Wait(0.5);
        var mask = player.App.Scenes.Root.Find<TutorialUI>()!.Children.OfType<ColorBox>().Single();
        Assert.True(mask.ActiveInScene);
        // The mask is active and so still blocks taps, but it is fully transparent because the
        // popup already dims the screen.
        Assert.Equal(0, mask.Alpha);
        Assert.True(player.Sees("My Bugs"));
        // The one thing left to tap is the node at which the hand points.
        Assert.Equal([player.WaitForHand().Node], player.Targets().Select(target => target.Node));
    }

    /// <summary>Whether the shop's and the wheel's frames show, and how many dimmings darken the screen.</summary>
    private static (bool Shop, bool Wheel, int Dimmings) Showing(Player player) => (
        player.Sees("Free every day"),
        player.Sees("A free spin every day!"),
        UIMainManager.I.FindAll<ColorBox>().Count(box => box.Parent is IPopup && box.IsVisible));
}
