using Underleaf.UiKit;

namespace Underleaf.Rewards;

public sealed partial class LuckyWheelPopup : PopupSingleton<LuckyWheelPopup>
{
    // PENDING
    protected override Node Build() => Kit.Popup("LuckyWheelPopup", Kit.CloseButton(HidePopup));

    protected override void LoadData() { }
}
