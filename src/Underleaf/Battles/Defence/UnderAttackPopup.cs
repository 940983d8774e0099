namespace Underleaf.Battles;

public sealed class UnderAttackPopup : PopupSingleton<UnderAttackPopup> // PENDING
{
    protected override Node Build() => new();

    protected override void LoadData() => HidePopupImmediately();
}
