namespace Underleaf.Battles;

#pragma warning disable CA1822 // PENDING
public sealed class RareBugAttackManager : Singleton<RareBugAttackManager>
{
    /// <summary>The opener that shows the raider. The main screen gives it a place; the raid shows and hides it.</summary>
    public Widget openRareBugStatBtn { get; } = new Widget().Hidden();

    public bool IsBattling { get; private set; }

    public void StartRareBugAttack() { }

    public void StopCounting() { }

    public void Spawn() { }

    public void OpenStatPopup() { }

    public dynamic? GetTarget(Enum type) => null;

    public void UpdateBattleHP(int damage) { }

    public void AntDeadUpdate(Node ant) { }
}
