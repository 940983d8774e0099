/*
 * Checks the bug collection screen and the chest reveal through a simulated player, comparing what
 * is on screen with the saved profile. The collection tests seed cards, levels and larvae in the
 * callback given to Player.InColony, then open the collection and read its cards or tap one. The
 * chest test skips the collection and puts a ChestRewardUI straight on the scene root. Expected
 * costs and texts are fixed numbers, so a change in game design shows up here.
 */
using Underleaf.Collection;
using Underleaf.Design;
using Underleaf.Records;
using Underleaf.UiKit;
using static Underleaf.Design.BugsEnum;

namespace Underleaf.Tests;

public sealed class CollectionJourney
{
    [Fact]
    public void EachBugShowsOnceByRarityThenLevelThenClass()
    {
        var player = Player.InColony(Profile.Early, () => Profiles.Bugs([Odorous, GhostAnt, Scorpion], level: 1));
        player.OpenCollection();
        player.ClosePopups();
        // The collection is opened a second time because cards added again on top of the old ones
        // would only show up then.
        player.OpenCollection();

        var groups = GeneralUI.I.FindAll<GeneralCardContainer>();
        Assert.Equal(
            [Scorpion, SpinySpider, TankerAnt, ArcherAnt, GhostAnt, Odorous],
            groups[0].CardList.Select(card => card.BugName));
        // Six bugs fill the first group, so the second must hold the rest of the collectable list,
        // with no bug in both.
        Assert.Equal(GameDesign.Bugs.collectableBugList.Length - 6, groups[1].FindAll<GeneralCard>().Count);
        player.ScrollTo("card-dryocampa");
        Assert.True(player.Sees("Dryocampa"));
        Assert.False(player.CanTap("card-dryocampa"));
    }

    /// <summary>
    /// Going from level 3 takes 8 cards and 800 larvae, and one short of either is refused. The row
    /// with 7 cards and 0 larvae lacks both and expects the card message, so cards are checked
    /// before larvae.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 100, "Activate", null)]
    [InlineData(3, 8, 800, "Upgrade", null)]
    [InlineData(3, 7, 0, "Upgrade", "Not enough bug card!")]
    [InlineData(3, 8, 799, "Upgrade", "Not enough Larval!")]
    [InlineData(20, 999, 999_999, "Max Level", "Bug have reached max level!")]
    public void ALevelIsPaidInFullOrRefusedWithItsReason(int level, int cards, long larvae, string button, string? refusal)
    {
        var player = Player.InColony(Profile.Early, () =>
        {
            var user = NewUserData.Cache;
            user.UpdateGeneralBugCard(TankerAnt, cards);
            user.UpdateGeneralBugLevel(TankerAnt, level);
            user.larvalNum = larvae;
            user.Save();
        });
        player.OpenCollection();
        player.Tap("card-tankerant");

        player.TapText(button);

        var saved = NewUserData.Load();
        // The paid rows hold exactly the price, so both balances must end at zero. A refusal must
        // leave all three values as seeded.
        var expected = refusal is null ? (level + 1, 0, 0) : (level, cards, larvae);
        Assert.Equal(expected, (saved.GetBugLevel(TankerAnt), saved.GetBugCards(TankerAnt), saved.larvalNum));
        Assert.True(player.Sees(refusal ?? $"HP {GameDesign.AntData.GetHP(TankerAnt, level + 1)}"));
    }

    /// <summary>
    /// Level 19 still shows a card count and carries the upgrade mark; level 20 shows Max with no
    /// mark, although cards and larvae are just as plentiful.
    /// </summary>
    [Theory]
    [InlineData(19, "999/", 0.999f, true)]
    [InlineData(20, "Max", 1f, false)]
    public void AtTheTopLevelTheBarIsFullAndNothingAsksForAnUpgrade(int level, string shown, float least, bool marked)
    {
        var player = Player.InColony(Profile.Early, () =>
        {
            var user = NewUserData.Cache;
            user.UpdateGeneralBugCard(TankerAnt, 999);
            user.UpdateGeneralBugLevel(TankerAnt, level);
            user.larvalNum = 9_999_999;
            user.Save();
        });
        player.OpenCollection();

        var bar = GeneralUI.I.FindAll<GeneralCard>().Single(card => card.BugName == TankerAnt).Find<Bar>()!;
        Assert.StartsWith(shown, bar.Label.Text);
        Assert.InRange(bar.Value, least, 1);
        Assert.Equal(marked, bar.FindAll<Image>().Exists(image => image.ActiveInScene && image.Find<HeavingUIFx>() is not null));
    }

    [Fact]
    public void AChestShowsItsCardsOneByOneAndThenTogether()
    {
        var player = Player.InColony(Profile.Early);
        var chest = new ChestRewardUI();
        player.App.Scenes.Root.Add(new Canvas(1, chest));

        // Two different amounts let the texts tell the cards apart: 41 alone, then 42 alone, then
        // both before the claim.
        chest.ShowReward(new Dictionary<BugsEnum, int> { [Mantis] = 41, [Frog] = 42 });
        player.Until("×41");
        Assert.False(player.Sees("×42"));
        player.Until("×42");
        Assert.False(player.Sees("×41"));
        player.Until(() => player.Sees("×41") && player.Sees("×42"));
        player.Tap("claim-chest");

        Assert.False(player.Sees("×41"));
    }
}
