using Underleaf.UiKit;

namespace Underleaf.Campaign;

/// <summary>Asks whether the player really means to give the stage up. The fight goes on behind it.</summary>
public sealed class SurrenderPopup(Action onSurrender) : PopupSingleton<SurrenderPopup>
{
    protected override Node Build() => Kit.Popup("Surrender?",
        Kit.CloseButton(HidePopup),
        Kit.Stage(320, Kit.Image("icons/flag-white", 250)),
        Kit.PaperText("You get no reward, and the stage starts again.").Wrapped(640),
        Kit.Row(
            Kit.Button("Surrender", onSurrender, ButtonStyle.Red).Sized(400, 140).Named("confirm-surrender"),
            Kit.Button("Fight on", HidePopup).Sized(400, 140).Named("cancel-surrender")));

    protected override void LoadData() { }
}
