/*
 * Photographs the gacha, the collection and the chest reward. Both pages first write known bugs,
 * cards or board contents into the cached records, so that the pictures show chosen content. Where
 * an animation decides when a screen is ready, they wait for a state or a text and not for a fixed
 * time, then wait briefly for it to settle.
 */
using Underleaf.Collection;
using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Playtest;

public sealed class GachaPage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        var player = Player.InColony(Profile.Mid, () =>
        {
            GachaData.Cache.rollCount = 9;
            new GachaBoard(GachaData.Cache).Deal([BugsEnum.SpikeBeetle, BugsEnum.Mantis, BugsEnum.GoldenAtlas]);
        });
        player.OpenGacha();
        player.Tap("times-3");
        player.Wait(1);
        gallery.Add("gacha-board", player);

        player.Tap("switch-board");
        gallery.Add("gacha-switch", player);
        player.Tap("close");

        player.Tap("recruit");
        player.Wait(2);
        gallery.Add("gacha-spin", player);
        // The spin has no length that the page relies on: any card that reports IsUpdating marks
        // the win.
        player.Until(() => GeneralGachaUI.I.FindAll<GeneralCard>().Exists(card => card.IsUpdating));
        player.Wait(0.2);
        gallery.Add("gacha-win", player);
        player.Until(() => player.CanTap("give-up"));
        player.Wait(0.6);
        gallery.Add("gacha-roll-again", player);
    }
}

public sealed class CollectionPage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        var player = Player.InColony(Profile.Mid, () =>
        {
            Profiles.Bugs([BugsEnum.GoldenAtlas], level: 20);
            Profiles.Bugs([BugsEnum.Scorpion], level: 4);
            // Cards for a bug that is still at level 4 give the level-up picture something to
            // show.
            NewUserData.Cache.AddGeneralBugCard(BugsEnum.Scorpion, 12);
            NewUserData.Cache.Save();
        });
        player.OpenCollection();
        gallery.Add("collection", player);
        player.Tap("card-scorpion");
        gallery.Add("collection-level-up", player);
        player.Tap("close");
        player.ScrollTo("card-dryocampa");
        gallery.Add("collection-locked", player);
        player.ClosePopups();

        // The page builds the chest popup itself, on a canvas of its own, and puts it in the scene
        // before ShowReward fills it.
        var chest = new ChestRewardUI();
        player.App.Scenes.Root.Add(new Canvas(1, chest));
        chest.ShowReward(new Dictionary<BugsEnum, int> { [BugsEnum.Mantis] = 5, [BugsEnum.Cactus] = 12, [BugsEnum.Frog] = 2 });
        player.Wait(1.5);
        gallery.Add("chest-reveal", player);
        player.Until("Claim");
        player.Wait(1);
        gallery.Add("chest-rewards", player);
    }
}
