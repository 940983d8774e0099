using Underleaf.UiKit;

namespace Underleaf.Shopping;

public sealed partial class Shop : PopupSingleton<Shop>
{
    // PENDING
    protected override Node Build() => Kit.Popup("Shop", Kit.CloseButton(HidePopup));

    protected override void LoadData() { }
}
