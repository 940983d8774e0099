namespace Underleaf.Battles;

public sealed class UnderAttackPenaltyPopup : PopupSingleton<UnderAttackPenaltyPopup> // PENDING
{
    protected override Node Build() => new();

    protected override void LoadData() => HidePopupImmediately();
}
