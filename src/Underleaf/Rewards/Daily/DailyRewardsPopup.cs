using Underleaf.UiKit;

namespace Underleaf.Rewards;

public sealed partial class DailyRewardsPopup : PopupSingleton<DailyRewardsPopup>
{
    // PENDING
    protected override Node Build() => Kit.Popup("DailyRewardsPopup", Kit.CloseButton(HidePopup));

    protected override void LoadData() { }
}
