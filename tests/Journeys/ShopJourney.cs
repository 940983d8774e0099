/*
 * Buys from the shop and its popups and checks that the cards' figures, the wallet's gain and the
 * saved flags agree. InShop starts an early colony without workers and with a fresh purchase
 * record, runs the test's own preparation and opens the shop. CardOf finds the offer around a
 * button, and Take scrolls to a button, presses it and watches the ad where there is one. Further
 * tests cover a grant cut off by a dying disk, the daily ad limit, the packs that remove ads and a
 * shop that needs no redrawing.
 */
using System.Diagnostics;
using Underleaf.Design;
using Underleaf.Records;
using Underleaf.Shopping;

namespace Underleaf.Tests;

public sealed class ShopJourney
{
    /// <summary>
    /// Bundle 1 as an example: 12,800 is four packs of 3200, and 1320 larvae are 120 minutes at 11.
    /// The starter pack's 1440 are 120 minutes at 12.
    /// </summary>
    [Fact]
    public void EachPackAddsWhatItsCardShowed()
    {
        // At nest level 2 a pack of rice and weed is 3200; at stage 1 a minute is 11 larvae, and 12 for the starter pack.
        (string Button, PackContents Gain)[] cases =
        [
            ("get-starter-pack", new(9600, 1440, 500, BugsEnum.SpikeBeetle, 20)),
            ("ad-gems", new(Gems: 200)),
            ("ad-resources", new(Resources: 3200)),
            ("ad-larvae", new(Larvae: 220)),
            ("resources-for-gems", new(Resources: 3200, Gems: -200)),
            ("get-bundle-1", new(12_800, 1320, 600, BugsEnum.Vinegaroon, 30)),
            ("get-bundle-2", new(32_000, 3300, 1400, BugsEnum.SkullBeetle, 30)),
            ("get-bundle-3", new(76_800, 7920, 3200, BugsEnum.GoldenAtlas, 30)),
        ];
        var player = InShop();
        foreach (var (button, expected) in cases)
        {
            player.ScrollTo(button);
            // The card is read before the purchase, because it may change or disappear with it, as
            // the starter pack's does.
            Wallet.AssertShows(CardOf(button), expected);
            Assert.Equal(expected, Wallet.GainFrom(() => Take(player, button)));
        }

        Assert.False(StarterPackController.CanShowStarterPack() || CardOf("get-starter-pack").Active);
    }

    [Fact]
    public void EachGemCardPaysDoubleOnlyWhileItSaysSo()
    {
        var player = InShop();
        foreach (var (pack, gems) in new[] { (1, 200), (2, 450), (5, 1200), (10, 2500), (15, 4000), (20, 6000) })
        {
            var button = $"get-gem-pack-{pack}";
            player.ScrollTo(button);
            // Each pack is bought twice running. Pack 1 shows 200 both times but pays 400 while
            // the ×2 is visible and 200 afterwards.
            foreach (var isFirst in new[] { true, false })
            {
                Wallet.AssertShows(CardOf(button), new(Gems: gems));
                Assert.Equal(isFirst, CardOf(button).FindAll<Label>().Exists(label => label is { Text: "×2", IsVisible: true }));
                Assert.Equal(new(Gems: isFirst ? 2 * gems : gems), Wallet.GainFrom(() => player.Tap(button)));
            }
        }

        // Despite its name, a flag turns true once that pack's double has been paid, so none may
        // be false after the purchases.
        Assert.DoesNotContain(false, PurchaseData.Load().IsFirstPurchaseGemPack);
    }

    /// <summary>
    /// A game that dies anywhere in the flush of a pack's grant starts again with the pack and its flag both kept, or
    /// neither: never the gems without the flag, which would let the first pack's double be paid twice.
    /// </summary>
    [Fact]
    public void AGrantCutShortIsNeitherSplitNorPaidTwice()
    {
        // Each round starts a new game and kills it one file operation later than the round
        // before. The loop ends at the first n that the purchase does not reach, where the grant
        // must be complete.
        for (var n = 1; ; n++)
        {
            // This failure has to come out of Tap as an exception, which is how the test knows
            // that the game was killed.
            var disk = new FailingFileStore(new MemoryFileStore()) { Failure = () => new InvalidOperationException("Killed.") };
            var player = new Player(Profile.Early, files: disk);
            player.WaitForLoading();
            player.ClosePopups();
            var before = NewUserData.Load().gemNum;
            player.Tap("shop");
            player.ScrollTo("get-gem-pack-1");
            // Armed only after loading and scrolling, so that operation 1 is not spent on the
            // start of the game.
            disk.FailAt(n, forGood: true);
            // The extra time lets the save that follows the grant run while the disk is still
            // armed.
            var killed = Record.Exception(() => player.Tap("get-gem-pack-1", settle: 1.5)) is not null;

            // The disk works again before the crash, since the next start has to read what was
            // kept.
            disk.Fails = (_, _) => false;
            player.Crash();
            var kept = (Gems: NewUserData.Load().gemNum - before, Flag: PurchaseData.Load().IsFirstPurchaseGemPack[0]);
            Assert.True(kept is (0, false) or (2 * 200, true), $"Killed at operation {n}, the next start had {kept}.");
            if (!killed)
            {
                Assert.Equal((2 * 200, true), kept);
                return;
            }
        }
    }

    [Fact]
    public void TheLastGemsBuyRiceAndWeedAndThenThereIsAToast()
    {
        // Setting the cache is enough, because InShop saves it after the preparation.
        var player = InShop(() => NewUserData.Cache.gemNum = 200);
        Take(player, "resources-for-gems");
        Assert.Equal(0, NewUserData.Load().gemNum);

        Assert.Equal(new(), Wallet.GainFrom(() => player.Tap("resources-for-gems")));
        Assert.True(player.Sees("Not enought gem!"));
    }

    [Fact]
    public void TheTenthAdClosesEveryWayToItsPackUntilTheNextDay()
    {
        string[] rows = ["ad-gems", "ad-resources", "ad-larvae"];
        // Runs after InShop has saved its empty record and so replaces it. The date makes the nine
        // watched ads count for the current day, leaving one for each pack.
        var player = InShop(new PurchaseData
        {
            PlayDate = Player.FirstDay.Date.Ticks,
            gemPackAdWatched = 9,
            resourcePackAdWatched = 9,
            larvalPackAdWatched = 9,
        }.Save);
        foreach (var row in rows)
        {
            // A skipped ad neither pays nor uses up the tenth, which Take then watches.
            Assert.Equal(new(), Wallet.GainFrom(() => player.SkipAdOf(row)));
            Take(player, row);
            Assert.False(player.CanTap(row));
        }

        Assert.Equal(3, player.Texts().Count(text => text == "0/10"));
        player.ClosePopups();
        player.Wait(35);
        Assert.False(player.CanTap("gem-pack") || player.CanTap("resource-pack"));
        // With no ad left, the shortage popups must refuse to open, and asking for the gems
        // directly must start no ad and leave time running.
        Assert.False(GemPackManager.I.OpenNotEnoughGemPopup() || ResourcePackManager.I.OpenNotEnoughResourcePopup());
        GemPackManager.I.GetNow();
        Assert.False(player.CanTap("close-ad") || Time.Suspended);

        player.Away(24 * 60);
        player.WaitForLoading();
        player.ClosePopups();
        player.Tap("shop");
        Assert.Equal(3, player.Texts().Count(text => text == "10/10"));
        Assert.All(rows, row => Assert.True(player.CanTap(row)));
    }

    [Fact]
    public void TheNoAdsPacksTakeTheBannerAndThenTheRewardAdsAway()
    {
        var player = Player.InColony(Profile.Mid, Wallet.SendWorkersHome);
        // The banner takes a strip off the safe area, so a difference from the whole screen shows
        // that it has arrived.
        player.Until(() => Screen.SafeArea != Screen.Rect);
        player.Tap("no-ads");
        player.Tap("take-no-ads");
        // The smaller pack removes the banner but not the reward ads; those go with the second
        // flag.
        Assert.Equal((true, false), (NewUserData.Load().isRemoveAds, NewUserData.Load().isRemoveAds_all));
        Assert.Equal(Screen.Rect, Screen.SafeArea);
        Assert.False(player.CanTap("no-ads"));

        player.Tap("shop");
        Take(player, "get-remove-ads-all");
        Assert.False(CardOf("get-remove-ads").ActiveInScene || CardOf("get-remove-ads-all").ActiveInScene);
        player.ScrollTo("ad-gems");
        // A plain tap without watching anything: with the reward ads gone, the pack pays at once.
        Assert.Equal(new(Gems: 200), Wallet.GainFrom(() => player.Tap("ad-gems")));
    }

    [Fact]
    public void TheStarterPackIsTakenOnceFromItsPopup()
    {
        var player = InShop();
        player.ClosePopups();
        player.Tap("starter-pack");
        var expected = new PackContents(9600, 1440, 500, BugsEnum.SpikeBeetle, 20);
        Wallet.AssertShows(StarterPackPopup.I, expected);

        Assert.Equal(expected, Wallet.GainFrom(() => player.Tap("take-starter-pack")));
        Assert.True(PurchaseData.Load().IsStarterPackPurchased);
        Assert.False(player.CanTap("starter-pack") || player.CanTap("take-starter-pack"));
    }

    [Fact]
    public void TheOpenShopStandsStillOverTheBusyColonyAndTheColonyMovesAgainOnceItCloses()
    {
        // The shop shows the balances, which the workers' deliveries would change, but not at a shown 50M.
        var player = Player.InColony(Profile.Mid, () =>
        {
            var user = NewUserData.Load();
            user.riceNum = user.weedNum = 50_000_000;
            user.Save();
        });
        using var renderer = Renderer.InMemory();
        var drawn = 0;
        // Counts the frames in which the renderer really had something to draw.
        player.Draw = () => drawn += renderer.DrawInMemory(270, 480) ? 1 : 0;

        // At 50 frames a second. A page's pictures are made on other threads and then move into the atlas, so a machine
        // busy with other tests may take some real time before the page is whole and can stand still.
        int DrawnOverASecond()
        {
            drawn = 0;
            player.Wait(1);
            return drawn;
        }

        // The colony moves in each of the second's 50 frames, which also proves that the counter
        // works before the shop is expected to give 0.
        Assert.Equal(50, DrawnOverASecond());
        player.Tap("shop");
        // Measured in real time, because the pictures are made on real threads while the player's
        // clock runs on its own. After 30 s the loop gives up and the assertion below decides.
        var patience = Stopwatch.StartNew();
        while (DrawnOverASecond() > 0 && patience.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(100);
        }

        Assert.Equal(0, DrawnOverASecond());
        player.Tap("close");
        Assert.Equal(50, DrawnOverASecond());
    }

    private static Player InShop(Action? prepare = null)
    {
        var player = Player.InColony(Profile.Early, () =>
        {
            // The preparation comes after the fresh purchase record, so that it can replace it,
            // and before the cache is saved, so that changes to the cache last.
            Wallet.SendWorkersHome();
            new PurchaseData().Save();
            prepare?.Invoke();
            NewUserData.Cache.Save();
        });
        player.Tap("shop");
        return player;
    }

    private static OfferCard CardOf(string button) =>
        Shop.I.FindAll<Button>().Single(found => found.Name == button).FindInParents<OfferCard>()!;

    private static void Take(Player player, string button)
    {
        player.ScrollTo(button);
        player.Tap(button);
        // The shop's button names carry the rule: a name beginning with "ad-" pays only after an
        // ad, others at once.
        if (button.StartsWith("ad-", StringComparison.Ordinal))
        {
            player.WatchAd();
        }
    }
}
