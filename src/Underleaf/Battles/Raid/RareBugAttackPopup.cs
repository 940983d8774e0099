namespace Underleaf.Battles;

public sealed class RareBugAttackPopup : PopupSingleton<RareBugAttackPopup> // PENDING
{
    protected override Node Build() => new();

    protected override void LoadData() => HidePopupImmediately();
}
