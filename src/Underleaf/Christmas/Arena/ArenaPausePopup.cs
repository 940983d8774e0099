using Underleaf.UiKit;

namespace Underleaf.Christmas;

/// <summary>
/// The arena's pause. Game time stands still behind it, so it opens and closes without an animation, which would stand
/// still too.
/// </summary>
public sealed class ArenaPausePopup(Action onResume, Action onLeave) : PopupSingleton<ArenaPausePopup>
{
    protected override PopupShowMode ShowMode => PopupShowMode.None;

    protected override bool HasBackground => false;

    protected override Node Build() => new Widget(
        new ColorBox(Palette.Dim).Filling(-Screen.Height).Blocking(),
        Kit.Popup("Paused",
            Kit.Stage(300, Kit.Image("icons/candies", 240)),
            Kit.PaperText("If you leave now, this run gives no candy.").Wrapped(640),
            Kit.Row(
                Kit.Button("Leave", onLeave, ButtonStyle.Red).Sized(400, 140).Named("leave"),
                Kit.Button("Resume", onResume).Sized(400, 140).Named("resume"))))
        .Filling();

    protected override void LoadData() { }
}
