using Underleaf.Design;
using Underleaf.Records;
using Underleaf.Shopping;

namespace Underleaf.Tests;

/// <summary>Measures what an action adds to the saved profile.</summary>
internal static class Wallet
{
    /// <summary>For a profile that earns nothing by itself.</summary>
    public static void SendWorkersHome()
    {
        var user = NewUserData.Load();
        user.riceAntNum = user.weedAntNum = 0;
        user.Save();
    }

    public static PackContents GainFrom(Action action)
    {
        var user = NewUserData.Load();
        var (rice, weed, larvae, gems, cards) = (user.riceNum, user.weedNum, user.larvalNum, user.gemNum, user.BugCards);
        action();
        user = NewUserData.Load();
        Assert.Equal(user.riceNum - rice, user.weedNum - weed);
        var (bug, gained) = user.BugCards
            .Select(entry => (entry.Key, entry.Value - cards.GetValueOrDefault(entry.Key)))
            .SingleOrDefault(entry => entry.Item2 != 0, (BugsEnum.None, 0));
        return new(user.riceNum - rice, user.larvalNum - larvae, user.gemNum - gems, bug, gained);
    }

    /// <summary>The amounts of a gain, as a card would write them.</summary>
    public static IEnumerable<string> Texts(PackContents gain) => new[] { gain.Resources, gain.Larvae, gain.Gems }
        .Where(amount => amount > 0)
        .Select(GameUtilities.FormatNumber)
        .Concat(gain.Cards > 0 ? [$"×{gain.Cards}"] : []);

    /// <summary>Checks that a card shows every amount of a gain, and its bug.</summary>
    public static void AssertShows(Node card, PackContents gain)
    {
        Assert.NotEmpty(Texts(gain));
        var shown = card.FindAll<Label>().Where(label => label.ActiveInScene).Select(label => label.Text);
        Assert.Empty(Texts(gain).Except(shown));
        Assert.Equal(gain.Bug, card.Find<UiKit.BugFrame>()?.Bug ?? BugsEnum.None);
    }

    public static void WatchAdOf(this Player player, string button)
    {
        player.TapWhenReady(button);
        player.WatchAd();
    }

    /// <summary>Starts an ad and leaves it before its reward.</summary>
    public static void SkipAdOf(this Player player, string button)
    {
        player.Tap(button);
        player.Tap("close-ad");
        player.Wait(0.5);
    }
}
