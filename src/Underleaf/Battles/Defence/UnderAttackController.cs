namespace Underleaf.Battles;

#pragma warning disable CA1822 // PENDING
public sealed class UnderAttackController : Singleton<UnderAttackController>
{
    /// <summary>The opener that counts the offer down. The main screen gives it a place; the cycle shows and hides it.</summary>
    public Widget objBtnUnderAttack { get; } = new Widget().Hidden();

    public void StartUnderAttack() { }

    public void StopUnderAttack() { }

    public void BtnShowUnderAttackPopup() { }
}
