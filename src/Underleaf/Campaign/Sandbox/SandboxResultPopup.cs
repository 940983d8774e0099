using Underleaf.Services;
using Underleaf.UiKit;

namespace Underleaf.Campaign;

/// <summary>The end of a sandbox battle, which pays nothing: back to the sandbox, or home.</summary>
public sealed class SandboxResultPopup : PopupSingleton<SandboxResultPopup>
{
    private readonly Widget outcome = new();
    private bool isWin;

    public void Show(bool won)
    {
        isWin = won;
        ShowPopup();
    }

    protected override Node Build() => outcome;

    protected override void LoadData() => outcome.Add(EndGameController.Outcome(isWin,
        Kit.PaperText("Sandbox battles are just for practice.", 44),
        Kit.Row(
            EndGameController.HomeButton(() => GameSceneManager.I.LoadMainScene()),
            Kit.Button("Again", GameSceneManager.I.LoadCreativeScene).Sized(400, 140).Named("again"))));
}
