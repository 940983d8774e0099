/*
 * Shows the Christmas pack and grants it when its button is pressed. Contents multiplies the
 * current resource and larvae units and adds fixed gems and bug cards. LoadData shows that result
 * and keeps it in a field, and OnPurchase grants the same field, so the player receives the
 * amounts that were on display.
 */
using Underleaf.Design;
using Underleaf.Records;
using Underleaf.Shopping;
using Underleaf.UiKit;

namespace Underleaf.Christmas;

/// <summary>The Christmas pack, offered each time the event popup closes.</summary>
public sealed class ChristmasPackPopup : PopupSingleton<ChristmasPackPopup>
{
    public const int LARVAL_MULTIPLIER = 60;
    public const int RESOURCE_MULTIPLIER = 6;
    public const int BUG_NUM = 21;
    public const int GEM_NUM = 1200;
    public const BugsEnum BugName = BugsEnum.Dryocampa;

    private readonly PackShowcase showcase = new("icons/christmas-pack");
    private PackContents contents = new();

    /// <summary>What the pack holds today: it grows with the nest and the campaign.</summary>
    public static PackContents Contents() => new(
        PackContents.ResourceUnit * RESOURCE_MULTIPLIER,
        PackContents.LarvalUnit(PackContents.LeastOfferStage) * LARVAL_MULTIPLIER,
        GEM_NUM,
        BugName,
        BUG_NUM);

    protected override Node Build() => Kit.Popup("Christmas Pack",
        Kit.CloseButton(HidePopup),
        showcase,
        Kit.PaperText("Sweet gifts for the holidays", 44),
        Kit.Button("Take it", OnPurchase).Sized(520, 140).Named("take-christmas-pack"));

    protected override void LoadData()
    {
        // Later changes to the units reach the pack only when this line runs again.
        showcase.Show(contents = Contents());
        var record = WeeklyEventData.Load();
        // The flag is written once; later shows find it set and save nothing.
        if (!record.isFirstShowPackPopup)
        {
            record.isFirstShowPackPopup = true;
            record.Save();
        }
    }

    private void OnPurchase()
    {
        Packs.Grant(IAPProductId.christmas_pack, contents);
        HidePopup();
    }
}
