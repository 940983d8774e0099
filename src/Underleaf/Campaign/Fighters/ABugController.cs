global using Fighter = Underleaf.Campaign.BaseBugController<Underleaf.Design.BugModel>;

namespace Underleaf.Campaign;

/// <summary>
/// All that spawners, states and skills can ask of a campaign fighter. Its life runs <see cref="Setup"/>,
/// <see cref="ReadyBattle"/>, <see cref="StartBattle"/> and <see cref="Dead"/>.
/// </summary>
public abstract class ABugController<T> : Node
{
    public Fighter? TargetEnemy { get; set; }
    public bool IsDead { get; protected set; }
    public bool IsReadyBattle { get; protected set; }

    public abstract void Setup(T data);

    /// <summary>Multiplies its picture, its body and its reach.</summary>
    public abstract void ScaleSize(float scale);

    /// <summary>Stands in its place and waits for the fight.</summary>
    public abstract void ReadyBattle();

    public abstract void StartBattle();

    public abstract void ChangeState(ABugState state);

    public abstract Fighter? GetTarget();

    public abstract void Move(Vector2 direction);

    /// <summary>What happens at the moment when its attack animation hits.</summary>
    public abstract void Attack();

    /// <returns>Whether this hit killed it.</returns>
    public abstract bool Injured(Fighter source, float damage);

    public abstract void Dead();

    /// <summary>Ices over and, a second later, stands still for <paramref name="timeEffect"/> seconds.</summary>
    public abstract void FrozenEffect(float timeEffect);

    public void ResetTarget() => TargetEnemy = null;
}
