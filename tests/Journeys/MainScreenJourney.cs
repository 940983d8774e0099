/*
 * Checks the main screen from the outside: its popups and their count, the badge, the hidden
 * buttons, the packs, the avatar, the name and the target indicator. Each test puts a player in
 * the colony, acts through taps or through the managers' own calls, and then reads the screen or
 * the saved records. Where a test changes a record directly, it relies on the screen to follow, or
 * makes the call that refreshes it.
 */
using Underleaf.Battles;
using Underleaf.Campaign;
using Underleaf.Collection;
using Underleaf.Colony;
using Underleaf.Design;
using Underleaf.MainScreen;
using Underleaf.Records;
using Underleaf.Rewards;
using Underleaf.Shopping;
using Underleaf.UiKit;

namespace Underleaf.Tests;

public sealed class MainScreenJourney
{
    private static MainGameplayUI Main => UIManager.I.MainGameplayUI;

    [Fact]
    public void EveryOpenerOpensItsPopupWhichIsCountedWhileItIsOpen()
    {
        var player = Player.InColony(Profile.Mid);
        (string Opener, Func<bool?> IsShown)[] ways =
        [
            ("shop", () => Shop.Live?.IsShown),
            ("more-gems", () => Shop.Live?.IsShown),
            ("bugs", () => GeneralUI.Live?.IsShown),
            ("nest", () => UpgradeNestUI.Live?.IsShown),
            ("campaign", () => LevelCampaignController.Live?.IsShown),
            ("arena", () => ArenaPopup.Live?.IsShown),
            ("daily", () => DailyRewardsPopup.Live?.IsShown),
            ("wheel", () => LuckyWheelPopup.Live?.IsShown),
            ("starter-pack", () => StarterPackPopup.Live?.IsShown),
            ("no-ads", () => NoAdsPopup.Live?.IsShown),
            ("avatar", () => AvatarSelector.Live?.IsShown),
            ("christmas", () => Christmas.ChristmasPopup.Live?.IsShown),
        ];

        // The opener's name stands on both sides of each comparison only so that a failure says
        // which opener broke. The count of 0 at the start of a round also proves that ClosePopups
        // undid the round before.
        foreach (var (opener, isShown) in ways)
        {
            Assert.Equal((opener, 0), (opener, UIMainManager.I.PopupShowCount));
            player.Tap(opener);
            // A popup that was never created gives null here, which differs from true and fails
            // the test just as a hidden one would.
            Assert.Equal((opener, true, 1), (opener, isShown(), UIMainManager.I.PopupShowCount));
            player.ClosePopups();
        }
    }

    [Fact]
    public void APopupAskedForTwiceWhileOpenIsCountedOnce()
    {
        var player = Player.InColony(Profile.Mid);
        UIMainManager.I.ShowShopUI();
        // If the second call were counted too, closing the one popup would leave the count at 1.
        UIMainManager.I.ShowShopUI();
        Assert.Equal(1, UIMainManager.I.PopupShowCount);

        player.Wait(0.5);

        player.ClosePopups();
        Assert.Equal(0, UIMainManager.I.PopupShowCount);
    }

    [Fact]
    public void ANewDayOpensTheDailyRewardAndAfterThatTheWheel()
    {
        var player = Player.InColony(Profile.Early);
        // A full 24 hours changes the date whatever the hour at which the run began.
        player.Away(minutes: 24 * 60);
        player.WaitForLoading();
        Assert.True(DailyRewardsPopup.Live?.IsShown);
        Assert.Null(LuckyWheelPopup.Live);

        // With the daily reward marked as claimed, the wheel is next in turn. The trip to battle
        // and back makes the main screen come up again, which is when it opens.
        NewUserData.Cache.LastTimeClaimDaily = Clock.UtcNow;
        NewUserData.Cache.Save();
        UIManager.I.SwitchToBattle();
        UIManager.I.SwitchToMain();
        Assert.True(LuckyWheelPopup.Live?.IsShown);
    }

    [Fact]
    public void TheBattleButtonWorksAgainWhenTheScreenReturns()
    {
        var player = Player.InColony(Profile.Early);
        player.Tap("quick-battle");
        player.Wait(2.2);
        Assert.Equal(GameMode.Battle, GameManager.Instance.GameMode);

        // The mode is set back directly, without waiting for a battle to end. The tap after it
        // succeeds only if the button that started the battle has been enabled again.
        GameManager.Instance.GameMode = GameMode.Main;
        player.TapWhenReady("quick-battle");
    }

    [Fact]
    public void TheCollectionsBadgeWantsBothCardsAndLarvae()
    {
        _ = Player.InColony(Profile.Early);
        var (user, price) = (NewUserData.Cache, BugUpgradeSheet.Get(4));
        // The numbers are offsets from the price: one larva short, exactly enough of both, and one
        // card short. Only the exact price lights the badge, so meeting it counts as enough and
        // neither half will do alone.
        foreach (var (cards, larvae, isOn) in new[] { (0, -1, false), (0, 0, true), (-1, 0, false) })
        {
            user.UpdateGeneralBugCard(BugsEnum.TankerAnt, price.cardNum + cards);
            user.LarvalNum = price.exp + larvae;
            Assert.Equal(isOn, Main.GeneralBugTab.Badge.Active);
        }
    }

    [Fact]
    public void TheSettingsKeepTheSoundOffAndHideAndShowTheButtons()
    {
        var player = Player.InColony(Profile.Early);
        player.Tap("settings");
        player.TapWhenReady("sound");
        player.TapWhenReady("show-buttons");
        player.Wait(0.2);
        // This is false only when none of the three can be tapped, so one button left behind fails
        // the test.
        Assert.False(player.CanTap("shop") || player.CanTap("breed-rice") || player.CanTap("daily"));

        player.Tap("show-buttons");
        player.TapWhenReady("shop", seconds: 1);

        // The sound is read after an absence, which shows that the choice lasted beyond the moment
        // of the tap.
        player.Away(minutes: 1);
        Assert.False(SettingData.SoundEnable);
    }

    [Fact]
    public void ButtonsHiddenWhileTheyFadeInStayOff()
    {
        var player = Player.InColony(Profile.Early);
        HideButtonsManager.I.ShowButton(1, 1);
        // The hiding starts while the showing is still under way. The wait outlasts both, so a
        // fade-in that went on regardless would end with visible, tappable groups.
        HideButtonsManager.I.HideButton(0, 0.25f);
        player.Wait(1.2);

        Assert.All(Main.ButtonGroups, group => Assert.Equal((0, false), (group.Alpha, group.Interactable)));
    }

    [Fact]
    public void ThePacksFoldAwayAndTheLastOneLeftMovesToTheFront()
    {
        var player = Player.InColony(Profile.Early);
        player.Tap("fewer-packs");
        player.Wait(0.3);
        // Folded, the packs show only the first of them, the starter pack.
        Assert.Equal((true, false), (player.CanTap("starter-pack"), player.CanTap("no-ads")));

        PurchaseData.Cache.IsStarterPackPurchased = true;
        PurchaseData.Cache.Save();
        // The purchase was written straight into the record, so the screen has to be told to look
        // at it again. With one pack left there is nothing to unfold, hence no "more-packs"
        // button.
        Main.CheckIsStarterPackPurchased();

        Assert.Equal((false, true, false), (player.CanTap("starter-pack"), player.CanTap("no-ads"), player.CanTap("more-packs")));
    }

    [Fact]
    public void OnlyAnOwnedBugCanBecomeTheAvatar()
    {
        var player = Player.InColony(Profile.Early);
        player.Tap("avatar");
        player.ScrollTo("avatar-ArcherAnt");
        player.Tap("avatar-ArcherAnt");

        Assert.Equal(BugsEnum.ArcherAnt, NewUserData.Load().avatar);
        Assert.Contains(Main.Find<Avatar>()!.FindAll<Image>(), image => image.Picture == UIData.BugUISpriteDict[BugsEnum.ArcherAnt]);
        // The selector lists bugs that are not owned as well, but only the three that this profile
        // owns can be chosen.
        Assert.Equal(3, AvatarSelector.I.FindAll<AvatarItem>().Count(item => item.Interactable));
    }

    [Fact]
    public void ANameIsShownAsTypedAndKeepsClearOfTheGear()
    {
        // The tag must appear as plain text rather than colour the name, and 80 wide letters are
        // enough to push whatever follows the name towards the gear.
        var name = "<color=#FF0000>" + new string('W', 80);
        var player = Player.InColony(Profile.Early);
        NewUserData.Cache.Name = name;

        Assert.True(player.Sees(name));
        // The rank is the number alone.
        var rank = Main.FindAll<Label>().Single(label => label.Text == $"{NewUserData.Cache.rank}");
        // The rank's right edge has to end before the gear's left edge begins.
        Assert.True(rank.CanvasRect.Max.X < Main.FindAll<Button>().Single(button => button.Name == "settings").CanvasRect.Min.X);
    }

    [Fact]
    public void TheIndicatorClingsToTheEdgeBelowTheBalancesWhileItsTargetIsOutOfSightAndGoesWithIt()
    {
        var player = Player.InColony(Profile.Early);
        var (target, indicator) = (player.App.Scenes.Root.Add(new Node()), Main.Find<TargetIndicator>()!);
        Main.SetTargetIndicator(target);
        (Vector2 Target, Vector2 Indicator, float? Turn)[] cases =
        [
            (new(100, -200), new(100, -200), null),

            // The balances end 140 + 120 from the top, at 700: the arrow's middle keeps 70 below, clear of them and the rank.
            (new(0, 5000), new(0, 630), 0),
            (new(-5000, 0), new(-470, 0), 90),
        ];

        foreach (var (onCanvas, expected, turn) in cases)
        {
            // The cases are given in canvas coordinates, but the indicator follows a node in the
            // world, so each point is converted first. The frame after it lets the indicator catch
            // up.
            target.Position = Camera.Main!.CanvasToWorld(onCanvas);
            player.Frame();
            Assert.InRange(Vector2.Distance(expected, indicator.Position), 0, 1);
            // A missing or inactive arrow gives null, which is what the first case expects: a
            // target in sight has the indicator on it and no arrow.
            Assert.Equal(turn, indicator.Find<Image>() is { Active: true } arrow ? MathF.Round(arrow.Rotation) : null);
        }

        // The indicator is not told that its target has gone; it has to notice in its next frame
        // and switch itself off.
        target.DestroyNow();
        player.Frame();
        Assert.False(indicator.Active);
    }
}
