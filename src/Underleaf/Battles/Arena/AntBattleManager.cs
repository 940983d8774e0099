namespace Underleaf.Battles;

#pragma warning disable CA1822 // PENDING
public sealed class AntBattleManager : Singleton<AntBattleManager>
{
    public Node AllyBase { get; } = new();
    public Node EnemyBase { get; } = new();

    /// <summary>The battle nest.</summary>
    public Node Nest { get; } = new();

    public void SetUpBattle() { }

    public void SetUpDefendBattle() { }

    public T? GetRandomEnemyAnt<T>(T ant) where T : Node => null;

    public void AntDeadUpdate(Node ant) { }
}
