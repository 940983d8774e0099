/*
 * Offers a mine's next level, takes the payment and stores the result, but leaves the mine itself
 * alone until the popup hides. LoadResourceNestData fills the panel, Upgrade pays and saves, and
 * UpdateMine, hooked to the hide action in Build, has the mine redraw itself. The flag isUpgraded
 * links the last two: LoadData clears it, and only a completed purchase sets it.
 */
using Underleaf.Design;
using Underleaf.Records;
using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Colony;

/// <summary>Sells a mine's next level. The mine on the map grows when the popup closes, where the player sees it.</summary>
public sealed class ResourceMinePopup : PopupSingleton<ResourceMinePopup>
{
    private readonly Gain places = new();
    private readonly Gain load = new();
    private UpgradePanel panel = null!;
    private ResourceMine mine = null!;
    private bool isUpgraded;

    /// <summary>
    /// Worked out from mine.Level on each use. The mine keeps its old level until UpdateMine runs,
    /// so this is still the row just bought after the saves: for a mine at level 3 it stays row 4
    /// throughout Upgrade. The mine must be below the top level, which OpenUpgradeResourcePopup
    /// checks.
    /// </summary>
    private UpgradeResourcesSheet Next => UpgradeResourcesSheet.Get(mine.Level + 1);

    public void LoadResourceNestData(ResourceMine resourceNest)
    {
        // Set first, because Next reads it.
        mine = resourceNest;
        var (resource, level) = (mine.ResourceType, mine.Level);
        places.Show($"icons/worker-{ResourceMineData.KeyOf(resource)}", mine.MaxAnts, Next.maxAnts);
        load.Show(Icon.Of(resource), mine.CollectNum, Next.collectNum);
        panel.Offer(
            level,
            ResourceMineData.GetResourceSprite(resource, level),
            ResourceMineData.GetResourceSprite(resource, level + 1),
            $"Increase maximum amount of worker ants to {Next.maxAnts}\r\nIncrease collectable resources to {Next.collectNum}",
            Next.price);
    }

    protected override Node Build()
    {
        onHidePopupAction += UpdateMine;
        panel = new UpgradePanel(Upgrade, HidePopup, Kit.Row(places, load));
        return Kit.Popup("Upgrade Mine", Kit.CloseButton(HidePopup), panel);
    }

    protected override void LoadData() => isUpgraded = false;

    private void Upgrade()
    {
        AudioManager.I.PlayClickBtn();
        var (user, levels) = (NewUserData.Load(), ResourceMineLevelData.Load());
        // A price that can't be met ends here, before anything is paid, stored or reported.
        if (!UpgradePrice.CanPay(Next.price))
        {
            UpgradePrice.Refuse();
            return;
        }

        UpgradePrice.Pay(user, Next.price, ResourceLogWhy.upgrade_resource);
        levels[mine.ResourceType, mine.MinePosition] = Next.level;
        user.Save();
        levels.Save();
        // Set only after both saves, so that closing the popup never asks the mine to show a level
        // that was not stored.
        isUpgraded = true;
        Report();
        AudioManager.I.Play(SoundID.Win_gacha);
        panel.Reveal($"Resource Mine Level {Next.level}");
    }

    private void Report()
    {
        // "fisrt" is how the reports have always been spelt.
        FirebaseManager.LogEvent(
            "upgrade_resource",
            new Parameter("resource_type", ResourceMineData.KeyOf(mine.ResourceType)),
            new Parameter("resource_level", mine.Level),
            new Parameter("where", mine.MinePosition == ResourceMinePosition.First ? "fisrt" : "second"));
        AdjustManager.I.TrackEvent(GameAdjustEvent.ResourceUpgrade);
    }

    private void UpdateMine()
    {
        if (isUpgraded)
        {
            mine.Upgrade();
        }
    }

    /// <summary>One figure of a mine, now and at its next level.</summary>
    private sealed class Gain : Widget
    {
        private readonly Image icon = Kit.Image(null, 96);
        private readonly Label now = Kit.PaperText("", 54);
        private readonly Label next = Kit.PaperText("", 54).Tinted(Palette.DarkGreen);

        public Gain() => Add(Kit.Inset(Kit.Row(icon, now, Kit.Image("icons/arrow-right", 52), next).Spaced(14)).Sized(408, null));

        public void Show(Picture picture, int from, int to) =>
            (icon.Picture, now.Text, next.Text) = (picture, $"{from}", $"{to}");
    }
}
