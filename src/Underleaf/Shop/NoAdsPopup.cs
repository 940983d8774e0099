using Underleaf.UiKit;

namespace Underleaf.Shopping;

public sealed partial class NoAdsPopup : PopupSingleton<NoAdsPopup>
{
    // PENDING
    protected override Node Build() => Kit.Popup("NoAdsPopup", Kit.CloseButton(HidePopup));

    protected override void LoadData() { }
}
