using Underleaf.UiKit;

namespace Underleaf.Collection;

public sealed class GeneralGachaUI : PopupSingleton<GeneralGachaUI>
{
    protected override Node Build() => Kit.Popup("Bugs", Kit.CloseButton(HidePopup)); // PENDING

    protected override void LoadData() { } // PENDING
}
