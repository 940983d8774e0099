/*
 * Builds an empty node and hides the popup whenever its data is loaded.
 */
namespace Underleaf.Battles;

public sealed class ArenaPopup : PopupSingleton<ArenaPopup> // PENDING
{
    protected override Node Build() => new();

    protected override void LoadData() => HidePopupImmediately();
}
