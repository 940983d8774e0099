/*
 * Sells one size of gem pack and marks it with a sticker while its first, doubled purchase is
 * still open. The sticker and the payout both ask IsFirst, which reads the saved purchase flags.
 */
using Underleaf.Design;
using Underleaf.Records;
using Underleaf.UiKit;

namespace Underleaf.Shopping;

/// <summary>One of the shop's six gem cards. Each pays double the first time.</summary>
public sealed class GemPackItem : OfferCard
{
    private readonly GemPackSheet row;
    private readonly Widget firstPurchaseNotif = Tag(Kit.Text("×2", 42)).Docked(Anchor.TopLeft, -12, 2);

    public GemPackItem(GemPackSheet row) : base("blue", Narrow)
    {
        this.row = row;
        this.With(
            Hero($"icons/gems-{row.card + 1}", 200),
            Kit.Amount(Icon.Gem, 46).Of(row.gemNum).Named("gems"),
            Kit.Button("Get", Purchase).Sized(null, 124).Stretched().Named(ButtonName(Pack)),
            firstPurchaseNotif);
    }

    /// <summary>
    /// Relies on the gem ids being consecutive: card 0 is gem_pack_1, card 2 is gem_pack_5.
    /// </summary>
    private IAPProductId Pack => IAPProductId.gem_pack_1 + row.card;

    private bool IsFirst => !PurchaseData.Cache.IsFirstPurchaseGemPack[row.card];

    public void Init() => firstPurchaseNotif.Active = IsFirst;

    private void Purchase()
    {
        // The amount is worked out before Grant sets the flag, so 100 gems pay 200 once, then 100.
        Packs.Grant(Pack, new(Gems: row.gemNum * (IsFirst ? 2 : 1)));
        Init();
    }
}
