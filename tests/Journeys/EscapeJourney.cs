using Underleaf.Collection;
using Underleaf.MainScreen;
using Underleaf.Records;
using Underleaf.Rewards;
using Underleaf.Shopping;
using Underleaf.Tutorial;

namespace Underleaf.Tests;

/// <summary>Escape on the desktop: the popup in front goes, as its cross or its way-out link would take it.</summary>
public sealed class EscapeJourney
{
    [Fact]
    public void EscapeClosesThePopupInFrontAndWithNoneOpenDoesNothing()
    {
        var player = Player.InColony(Profile.Mid);
        player.ClosePopups();
        var colony = Tappable(player);

        Escape(player);
        Assert.Equal(colony, Tappable(player));

        player.Tap("shop");
        Escape(player);
        Assert.False(Shop.I.IsShown);
        Assert.Equal(0, UIMainManager.I.PopupShowCount);
        Assert.Equal(colony, Tappable(player));

        Escape(player);
        Assert.Equal(colony, Tappable(player));
    }

    [Fact]
    public void OfTwoStackedPanelsTheOneInFrontGoesFirst()
    {
        var player = Player.InColony(Profile.Early);
        player.ClosePopups();
        player.OpenCollection();
        player.Tap("card-tankerant");

        Escape(player);
        Assert.False(player.CanTap("upgrade-bug"));
        Assert.True(GeneralUI.I.IsShown);

        Escape(player);
        Assert.False(GeneralUI.I.IsShown);
    }

    [Fact]
    public void APopupWithNoWayOutInFrontKeepsItselfAndWhatIsBehindIt()
    {
        var player = DailyGift.Shown();

        Escape(player);
        Assert.True(player.CanTap("collect-reward"));
        Assert.True(DailyRewardsPopup.I.IsShown);
    }

    /// <summary>Escape closes the greeting as its cross does: the name stays as it was, and the first lesson begins.</summary>
    [Fact]
    public void TheTutorialsGreetingClosesAsItsCrossWould()
    {
        var player = new Player();
        player.WaitForLoading();
        player.Until(() => player.CanTap("submit"));
        player.Type("Mossy");

        Escape(player);
        Assert.False(NameSelectUI.I.IsShown);
        Assert.Equal(new NewUserData().name, NewUserData.Load().name);
        player.Until(() => player.CanTap("breed-rice"));
    }

    private static List<string> Tappable(Player player) => [.. player.Targets().Select(target => target.Name)];

    /// <summary>Through the script line, as a player's key would come.</summary>
    private static void Escape(Player player)
    {
        new Script(player, TextWriter.Null).Run("key Escape");
        player.Wait(0.5);
    }
}
