using Underleaf.Collection;
using Underleaf.Colony;
using Underleaf.Design;
using Underleaf.Records;

namespace Underleaf.Playtest;

// The colony's business: gifts, workers, buildings and bugs.
public sealed partial class Bot
{
    /// <summary>The most taps on one breeding button in a round; a round that cannot pay stops sooner.</summary>
    private const int BreedsPerRound = 40;

    /// <summary>More rolls than the gems of a visit pay for.</summary>
    private const int MostRolls = 12;

    /// <summary>Claims the daily reward and spins the wheel, each again for an ad, and takes the timed offers for ads.</summary>
    private void TakeGifts()
    {
        if (TryTap("daily"))
        {
            if (TryTap("claim-daily"))
            {
                Collect();
            }

            if (WatchAdFor("claim-daily-again"))
            {
                Collect();
            }

            Tidy();
        }

        if (TryTap("wheel"))
        {
            if (TryTap("spin"))
            {
                Collect();
            }

            while (WatchAdFor("ad-spin"))
            {
                Collect();
            }

            Tidy();
        }

        foreach (var pack in (string[])["gem-pack", "resource-pack"])
        {
            if (TryTap(pack))
            {
                WaitToTap("get-now", 3, tap: false);
                WatchAdFor("get-now");
                Tidy();
            }
        }
    }

    /// <summary>Upgrades the nest, then the mines, then breeds workers, each as far as the food goes.</summary>
    private void GrowTheColony()
    {
        if (AntManager.GetUpgradePrice(User.level) is var nestPrice && CanPay(nestPrice) && User.level < GameDesign.AntData.MaxLevel)
        {
            Upgrade("nest-mound", GameManager.Instance.Nest.Position);
        }

        var mines = MainConstructionManager.I.RiceNests.Concat(MainConstructionManager.I.WeedNests).OrderBy(mine => mine.Level);
        foreach (var mine in mines)
        {
            if (UpgradeResourcesSheet.GetDictionary().TryGetValue(mine.Level + 1, out var next) && CanPay(next.price))
            {
                var key = mine.ResourceType == ResourceType.Rice ? "rice" : "weed";
                Upgrade($"{key}-mine-{(int)mine.MinePosition + 1}", mine.Position);
            }
        }

        Breed("breed-rice", () => User.riceAntNum, () => User.weedNum);
        Breed("breed-weed", () => User.weedAntNum, () => User.riceNum);
    }

    private static bool CanPay(long price) => User.riceNum >= price && User.weedNum >= price;

    private void Upgrade(string building, Vector2 position)
    {
        CameraManager.I.MoveCamera(position, 0);
        player.Wait(0.1);
        if (TryTap(building) && TryTap("upgrade"))
        {
            WaitToTap("done", 5);
        }

        Tidy();
    }

    private void Breed(string button, Func<int> workers, Func<long> food)
    {
        var price = AntStatSheet.Get(0).resourceRequired;
        var cap = AntManager.GetMaxAntAmount(User.level) / 2;
        for (var taps = 0; taps < BreedsPerRound && workers() < cap && food() >= price && player.CanTap(button); taps++)
        {
            player.Tap(button);
        }

        Tidy();
    }

    /// <summary>Rolls the gacha while the gems last, and again for ads while it offers them.</summary>
    private void CollectBugs()
    {
        if (User.gemNum < GachaBoard.BasePrice || !TryTap("egg"))
        {
            return;
        }

        WaitToTap("recruit", 5, tap: false);
        for (var rolls = 0; rolls < MostRolls; rolls++)
        {
            var canPay = User.gemNum >= new GachaBoard(GachaData.Cache).Price;
            var button = player.CanTap("recruit") ? (canPay ? "recruit" : null)
                : player.CanTap("roll-again") && canPay ? "roll-again"
                : player.CanTap("roll-again-ad") ? "roll-again-ad"
                : null;
            if (button is null)
            {
                break;
            }

            if (button == "roll-again-ad")
            {
                WatchAdFor(button);
            }
            else
            {
                player.Tap(button);
            }

            player.Until(() => !GeneralGachaUI.I.IsRolling, 30, "the end of a roll");
            player.Wait(1.5);
            Collect();
        }

        if (player.CanTap("give-up"))
        {
            player.Tap("give-up");
        }

        Tidy();
    }

    /// <summary>Activates and raises every bug that has the cards and larvae for it, the strongest kinds first.</summary>
    private void RaiseBugs()
    {
        var ready = GameDesign.Bugs.collectableBugList
            .Where(bug => BugUpgrade.Obstacle(User, bug) == UpgradeObstacle.None)
            .OrderByDescending(bug => GameDesign.Bugs.GetBugModel(bug).Rarity)
            .ToList();
        if (ready.Count == 0 || !TryTap("bugs"))
        {
            return;
        }

        player.Until(() => GeneralUI.Live is { IsShown: true }, 5, "the collection");
        player.Wait(0.5);
        foreach (var bug in ready)
        {
            var card = $"card-{bug}".ToLowerInvariant();
            player.ScrollTo(card);
            if (!TryTap(card))
            {
                continue;
            }

            for (var levels = 0; levels < 20 && BugUpgrade.Obstacle(User, bug) == UpgradeObstacle.None && player.CanTap("upgrade-bug"); levels++)
            {
                player.Tap("upgrade-bug");
                player.Wait(0.5);
            }

            // The bug's panel has a cross of its own, over the collection's.
            TryTap("close");
            if (GeneralUI.Live is not { IsShown: true })
            {
                break;
            }
        }

        Tidy();
    }

    /// <summary>Waits for the reward popup, if one comes, and takes it.</summary>
    private void Collect()
    {
        WaitToTap("collect-reward", 6);
        player.DismissAds();
    }

    /// <summary>Waits until a control can be tapped and taps it, or gives up after a while.</summary>
    private bool WaitToTap(string name, double seconds, bool tap = true)
    {
        for (var waited = 0.0; !player.IsSteady(name); waited += 0.2)
        {
            if (waited >= seconds)
            {
                return false;
            }

            player.DismissAds();
            player.Wait(0.2);
        }

        if (tap)
        {
            player.Tap(name);
        }

        return true;
    }
}
