/*
 * Fills the screens with extreme values, and stacks popups, so that the layout check run with each
 * picture meets the hardest cases. LongestPage writes its values in the player's setup, then
 * visits the screens in turn and closes the popups between them. Both pages open popups through
 * UIMainManager, without tapping the way to them.
 */
using Underleaf.Design;
using Underleaf.MainScreen;
using Underleaf.Records;
using Underleaf.Tutorial;

namespace Underleaf.Playtest;

/// <summary>The longest name that a player can give, the roster's longest bug name and the largest balances, wherever they show.</summary>
public sealed class LongestPage : IGalleryPage
{
    /// <summary>
    /// Below int.MaxValue (2,147,483,647), so the cast to int for the candy loses nothing.
    /// </summary>
    private const long Most = 999_999_999;

    public void Draw(Gallery gallery)
    {
        // Compares by number of characters, not drawn width; of equally long names the first in
        // the list wins.
        var longest = GameDesign.Bugs.collectableBugList.MaxBy(bug => GameDesign.Bugs.bugModelData[bug].Name.Length);
        var player = Player.InColony(Profile.Late, () =>
        {
            var user = NewUserData.Load();
            user.name = new string('W', NameSelectUI.MaxNameLength);
            (user.riceNum, user.weedNum, user.gemNum, user.larvalNum) = (Most, Most, Most, Most);
            user.AddGeneralBugCard(longest, 9_999);
            user.Save();
            var christmas = WeeklyEventData.Load();
            christmas.weeklyEventCandy = (int)Most;
            christmas.Save();
        });
        player.Wait(2);
        gallery.Add("longest-main-screen", player);

        player.OpenCollection();
        // Card names are the enum's name in lower case, as in card-scorpion for Scorpion.
        player.ScrollTo($"card-{longest.ToString().ToLowerInvariant()}");
        gallery.Add("longest-collection", player);
        player.ClosePopups();

        UIMainManager.I.ShowArenaPopup();
        player.Wait(2);
        gallery.Add("longest-arena", player);
        player.ClosePopups();

        UIMainManager.I.ShowChristmasPopup();
        player.Wait(1);
        gallery.Add("longest-christmas-event", player);
    }
}

/// <summary>One popup opened over another.</summary>
public sealed class StackedPopupsPage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        var player = Player.InColony(Profile.Mid);
        UIMainManager.I.ShowShopUI();
        player.Wait(0.5);
        UIMainManager.I.ShowChristmasPopup();
        player.Wait(1);
        gallery.Add("stacked-popups", player);
    }
}
