using Underleaf.UiKit;

namespace Underleaf.Shopping;

public sealed partial class StarterPackPopup : PopupSingleton<StarterPackPopup>
{
    // PENDING
    protected override Node Build() => Kit.Popup("StarterPackPopup", Kit.CloseButton(HidePopup));

    protected override void LoadData() { }
}
