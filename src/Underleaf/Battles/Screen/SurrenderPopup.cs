/*
 * Confirms a surrender before AntBattleManager hears of it. Both buttons hide the popup through
 * BattleGameplayUI, and confirming then ends the battle.
 */
using Underleaf.UiKit;

namespace Underleaf.Battles;

/// <summary>Asks whether the player really wants to give the battle up.</summary>
public sealed class SurrenderPopup : Dialog
{
    /// <summary>
    /// The trophy line is composed once, on construction, and is not refreshed when the popup opens
    /// again.
    /// </summary>
    public SurrenderPopup() => Panel.Add(Kit.Popup("Surrender?",
        Kit.Stage(360, Kit.Image("icons/flag-white", 280)),
        Kit.Row(Kit.Image(Icon.Trophy, 80), Kit.PaperText($"You will lose {ArenaProperties.TrophiesLost} trophies", 48)),
        Kit.Row(
            Kit.Button("Surrender", Surrender, ButtonStyle.Red).Sized(400, 140).Named("confirm-surrender"),
            Kit.Button("Cancel", Close).Sized(400, 140).Named("cancel"))));

    private static void Close() => BattleGameplayUI.I.ShowSurrenderPopup(false);

    private static void Surrender()
    {
        Close();
        AntBattleManager.I.Surrender();
    }
}
