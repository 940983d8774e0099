/*
 * Builds the popup that greets the player after an absence: the gain, the doubled gain for an ad,
 * and two ways to leave. Texts and amounts start empty, and ShowGains fills them and picks which
 * parts are visible.
 */
using Underleaf.UiKit;

namespace Underleaf.Colony;

public sealed partial class OfflineResourcePopup
{
    private readonly Amount riceItem = Kit.Prize(Icon.Rice, 280);
    private readonly Amount weedItem = Kit.Prize(Icon.Weed, 280);
    /// <summary>
    /// These show twice the gain, the total after the ad, not what the ad adds.
    /// </summary>
    private readonly Amount adRiceItem = Kit.Amount(Icon.Rice, 52);
    private readonly Amount adWeedItem = Kit.Amount(Icon.Weed, 52);
    /// <summary>
    /// Null until Build has run, so Build must come before LoadData, which switches the link off
    /// first.
    /// </summary>
    private Widget adWatchGO = null!;
    private TextButton x2GainBtn = null!;
    private Button noThanksBtn = null!;
    private Button closeBtn = null!;

    protected override Node Build() => Kit.Popup("Welcome back",
        closeBtn = Kit.CloseButton(HidePopup),
        Kit.Stage(400,
            Kit.Image("icons/resources-3", 320),
            Kit.Image("icons/worker-rice", 190).At(-270, -60),
            Kit.Image("icons/worker-weed", 190).At(270, -60)),
        Kit.PaperText("While you were away, your ants gathered"),
        Kit.Row(riceItem, weedItem),
        adWatchGO = Kit.Column(
            Kit.Inset(
                Kit.Row(adRiceItem, adWeedItem).Spaced(56),
                x2GainBtn = Kit.AdButton("", DoubleOfflineResource).Named("double")).Sized(Kit.PopupContentWidth, null),
            // The link comes late; its place is kept so that nothing jumps.
            new Widget(noThanksBtn = Kit.Link("No thanks", HidePopup).Named("no-thanks")).Sized(null, 64)));
}
