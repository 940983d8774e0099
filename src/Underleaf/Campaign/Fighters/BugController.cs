using Underleaf.Colony;
using Underleaf.Design;
using Underleaf.Services;

namespace Underleaf.Campaign;

/// <summary>
/// A campaign bug that walks, bites, is hurt and dies. Nothing central moves it: each frame it runs its own state. Classes
/// and bosses override single operations, and <see cref="BugFactory"/> builds them all.
/// </summary>
public class BugController(BugBody body) : Fighter(body)
{
    protected const float GeneralRatio = 0.8f;

    private const float TankerRatio = 0.7f;

    /// <summary>It turns on an attacker that is nearer than this.</summary>
    private const float ProvokingDistance = 1;

    /// <summary>The body radius that a ghost at scale 1 suits.</summary>
    private const float GhostRadius = 2.4f;

    /// <summary>A bite's flash grows with the biter up to this radius; a boss's would hide its victim.</summary>
    private const float MaxFlashRadius = 4;

    private readonly List<Fighter> currentEnemyList = [];

    /// <summary>The chance that it backs off after an attack that did not kill.</summary>
    protected float fleeFromAttackRatio { get; set; } = 0.1f;

    protected PoolTemplate<AttackFx> attackFxPrefab { get; set; } = AttackFx.Prefab;

    public override void Setup(BugModel data)
    {
        base.Setup(data);
        stateController = new StateController(this);
    }

    public override void ScaleSize(float scale)
    {
        bugSpriteTF.Scale = scale;
        BugData.AttackRange *= scale;
        Marks.Scale = bugCollider.Radius = BugRange *= scale;
    }

    public override void ReadyBattle()
    {
        IsReadyBattle = true;
        ChangeState(stateController.idleState);
    }

    public override void StartBattle()
    {
        ShowBattleMarks();
        ChangeState(stateController.detectState);
        bugCollider.Enabled = true;
    }

    /// <summary>Mostly a tanker, and a general before a minion; never itself.</summary>
    public override Fighter? GetTarget()
    {
        currentEnemyList.Clear();
        currentEnemyList.AddRange(currentAttackingTeams);
        currentEnemyList.Remove(this);
        return Targeting.Pick(currentEnemyList, BugClass.Tanker, TankerRatio, GeneralRatio);
    }

    public override void Move(Vector2 direction)
    {
        if (!isPushed && direction != Vector2.Zero)
        {
            Position += (direction.Normalized() + avoidDirection).Normalized() * GetMoveSpeed() * Time.Delta;
            BugTransform.Up = direction;
        }
    }

    public override void Attack()
    {
        if (TargetEnemy is not { IsDead: false } target)
        {
            Flee();
            return;
        }

        SpawnAttackFx(target);
        if (Hurt(target))
        {
            Flee();
        }
        else
        {
            MaybeBackOff(target);
        }
    }

    public override bool Injured(Fighter source, float damage)
    {
        if (IsDead)
        {
            return false;
        }

        if (source != this && Vector2.Distance(source.Position, Position) < ProvokingDistance)
        {
            TargetEnemy = source;
        }

        ShowHit(source, damage, source == this ? HitKind.Thorns : HitKind.Plain);
        return LoseHealth(damage);
    }

    public override void Dead()
    {
        if (IsDead)
        {
            return;
        }

        (IsDead, IsReadyBattle) = (true, false);
        DeadFx.Show(Position, BugRange / GhostRadius);
        allyTeams.Remove(this);
        Active = false;
        ChangeState(stateController.deadState);
        TombManager.Live?.SpawnTomb(Position, BugData.BugType);
        onBugDeadAction?.Invoke();
    }

    public override void FrozenEffect(float timeEffect)
    {
        if (animationType != AnimationType.Animator)
        {
            fXController.DoFrozenEffect(BugRange, timeEffect, () => Stick(timeEffect));
        }
    }

    /// <summary>Every fighter whose body reaches into a circle, of either side.</summary>
    protected static IEnumerable<Fighter> BugsInCircle(Vector2 center, float radius) =>
        Physics.OverlapCircle(center, radius, 1 << Layer).Select(collider => collider.Parent).OfType<Fighter>();

    protected override void OnUpdate()
    {
        // A bug that was never set up is only a picture.
        if (stateController?.stateMachine is not { } machine)
        {
            return;
        }

        if (!Body.IsBoss && !isPushed && machine.CurrentState is not StuckState)
        {
            Crowding.GiveWay(this);
        }

        machine.CurrentState.LogicUpdate();
        footStepController.StartTrail();
    }

    protected virtual void SpawnAttackFx(Fighter target) =>
        ShowAttackFx(Position + BugTransform.Up * (BugRange + BugData.AttackRange));

    protected void ShowAttackFx(Vector2 position) =>
        AttackFx.Show(position, Math.Min(BugRange, MaxFlashRadius), BugTransform.Rotation, attackFxPrefab);

    protected void ShowBattleMarks()
    {
        healthBarController.ShowHealthBar();
        Marks.Ringed = !Body.IsMinion;
    }

    /// <summary>Shows what a hit took, leaving out the minions' scuffles and anything too slight to matter.</summary>
    protected void ShowHit(Fighter source, float damage, HitKind kind)
    {
        if (!Body.IsMinion && !source.Body.IsMinion && damage >= 1)
        {
            HitNumber.Show(Position, BugRange, damage, kind);
        }
    }

    /// <summary>Deals its damage, and forgets a target that dies of it.</summary>
    /// <returns>Whether the target died.</returns>
    protected bool Hurt(Fighter target)
    {
        AudioManager.Live?.Play(SoundID.Ant_bite);
        var killed = target.Injured(this, BugData.Damage);
        if (killed)
        {
            currentAttackingTeams.Remove(target);
            ResetTarget();
        }

        return killed;
    }

    /// <summary>Flees now and then, and always when it has run into its target.</summary>
    protected void MaybeBackOff(Fighter target)
    {
        if (Rng.Value <= fleeFromAttackRatio || Vector2.Distance(Position, target.Position) < BugRange + target.BugRange)
        {
            Flee();
        }
    }

    protected void Flee() => ChangeState(stateController.fleeState);
}
