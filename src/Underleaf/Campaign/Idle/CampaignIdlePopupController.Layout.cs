/*
 * Lays out the popup around widgets kept in fields, which the rest of the class fills: LoadData
 * sets the rates and the bar's range, and the clock routine updates time and amount.
 */
using Underleaf.UiKit;

namespace Underleaf.Campaign;

public sealed partial class CampaignIdlePopupController
{
    private readonly Bar timeProgress = Kit.Bar(760, 72);
    private readonly Amount produceSpeedTxt = Kit.Amount(Icon.Larva);
    private readonly Amount nextLevelTxt = Kit.Amount("icons/arrow-up");
    private readonly Amount currentEarnTxt = Kit.Amount("icons/larvae-3", 96);
    /// <summary>
    /// UpdateReward gives it the same value as currentEarnTxt, the single amount, not the doubled
    /// one.
    /// </summary>
    private readonly Amount currentEarnBtnTxt = Kit.Price(Icon.Larva);
    /// <summary>
    /// This and doubleClaimBtn are assigned inside Build, so LoadData may run only after it.
    /// </summary>
    private Widget nextLvGO = null!;
    private TextButton doubleClaimBtn = null!;

    protected override Node Build() => Kit.Popup("Idle Reward",
        Kit.CloseButton(HidePopup),
        new Image("campaign/idle-scene"),
        Kit.Row(
            Kit.Inset(Kit.PaperText("This stage", 36), produceSpeedTxt).Spaced(4).Sized(408, null),
            nextLvGO = Kit.Inset(Kit.PaperText("Next stage", 36), nextLevelTxt).Spaced(4).Sized(408, null)),
        Kit.Row(Kit.Image(Icon.Clock, 72), timeProgress).Spaced(8),
        Kit.PaperText("Larvae gather for up to two hours", 36),
        currentEarnTxt,
        Kit.Row(
            Kit.Button("Claim", OnClaim).Showing(currentEarnBtnTxt).Named("claim-idle"),
            doubleClaimBtn = Kit.AdButton("x2", OnClaimRewawrd).Named("double-idle")));
}
