using Underleaf.Battles;
using Underleaf.Design;
using Underleaf.Records;
using Underleaf.Services;

namespace Underleaf.Colony;

public abstract partial class Ant
{
    private const float FirstBattleSpeed = 15;
    private const float FleeTime = 1.5f;
    private const float FleeChance = 0.15f;
    private const float RestTime = 1;

    /// <summary>Where it runs while it has no target.</summary>
    private Node moveTarget = null!;

    private Ant? targetEnemyAnt;
    private Vector2 fleeDirection;
    private float attackTimeStamp;
    private float fleeTimeStamp;
    private float followTimeStamp;
    private float followTime;
    private bool isResting;
    private bool isAttacking;
    private bool isFleeing;
    private bool firstAttack;
    private bool spreadOut;

    public int MaxHealth { get; private set; }
    public int Health { get; protected set; }
    public int Damage { get; private set; }

    /// <summary>The target, if it is still there to be hit.</summary>
    public Ant? LiveTarget => targetEnemyAnt is { ActiveInScene: true, State: not AntState.Dead } ? targetEnemyAnt : null;

    /// <summary>Sets the stats and fills the health.</summary>
    public void SetDamageHP(int damage, int hp)
    {
        if (Type == AntType.RareBug)
        {
            Log.Info($"Set Bug Stat: Damage = {damage}, hp = {hp}");
        }
        else if (Type == AntType.Enemy)
        {
            hp = (int)(hp * (float)FirebaseManager.EnemyHealthRatio);
        }

        (MaxHealth, Health, Damage) = (hp, hp, damage);
    }

    /// <summary>Takes a bite or a shot and turns on the attacker. Tells whether it was the last.</summary>
    public bool Injured(Ant attacker)
    {
        var dealt = Math.Max(Math.Min(attacker.Damage, Health), 0);
        Health -= dealt;
        if (Type == AntType.RareBug)
        {
            RareBugAttackManager.I.UpdateBattleHP(dealt);
        }

        targetEnemyAnt = attacker;
        if (Health > 0)
        {
            return false;
        }

        Dead();
        attacker.ChangeTargetEnemyAnt();
        return true;
    }

    public abstract void ThunderStriked();

    public void Dead()
    {
        if (State == AntState.Dead)
        {
            return;
        }

        // The managers pass over a bug that is dead already, so they hear of it first.
        if (IsInColony)
        {
            RareBugAttackManager.I.AntDeadUpdate(this);
        }
        else
        {
            AntBattleManager.I.AntDeadUpdate(this);
        }

        Active = false;
        State = AntState.Dead;
        DeadFx.Show(Position, Build.BugRange / 2);
        if (Type == AntType.Enemy)
        {
            var user = NewUserData.Load();
            user.EnemyAntsKilledNum++;
            user.Save();
        }
    }

    /// <summary>Drops the target; the next step finds another.</summary>
    public void ChangeTargetEnemyAnt()
    {
        (targetEnemyAnt, isAttacking, attackTimeStamp) = (null, false, 0);
        ChangeAnim(BugState.Move);
    }

    protected virtual void InitBattle()
    {
        firstAttack = false;
        Speed = FirstBattleSpeed;
        DrawTurnSmoothDamp();
        fleeTimeStamp = Rng.Range(0f, 2f);
        moveTarget = Type == AntType.Enemy ? AntBattleManager.I.AllyBase : AntBattleManager.I.Nest;
        Flee();
    }

    /// <summary>The wait between two attacks is over.</summary>
    protected virtual void BeginAttack() => ChangeAnim(BugState.Attack);

    /// <summary>The attack lands. That can be a moment after it began, and the target may have gone by then.</summary>
    protected virtual void OnAttack()
    {
        if (LiveTarget is { } target)
        {
            AudioManager.I.Play(SoundID.Ant_bite);
            Hit(target, Position + Up * Build.BugRange);
            MaybeFlee();
        }
    }

    protected void Hit(Ant target, Vector2 where)
    {
        AttackFx.Show(where, Build.BugRange, Rotation);
        target.Injured(this);
    }

    protected void MaybeFlee()
    {
        if (Rng.Value <= FleeChance)
        {
            Flee();
        }
    }

    private void Flee()
    {
        (isFleeing, fleeDirection) = (true, Rng.Direction);
        ChangeAnim(BugState.Move);
    }

    private void ForgetBattle()
    {
        spreadOut = isResting = isAttacking = isFleeing = false;
        targetEnemyAnt = null;
        followTime = Rng.Range(4f, 8f);
    }

    private void Battle()
    {
        if (!targetEnemyAnt.Exists())
        {
            Charge();
        }
        else if (targetEnemyAnt.State == AntState.Dead)
        {
            SpreadOut();
            ChangeTargetEnemyAnt();
            fleeTimeStamp = Rng.Value <= 0.6f ? FleeTime : Rng.Range(0, FleeTime);
            Flee();
        }
        else if (fleeTimeStamp >= FleeTime)
        {
            SpreadOut();
            (fleeTimeStamp, isFleeing, isResting) = (0, false, false);
            Engage(targetEnemyAnt);
        }
        else if (isFleeing)
        {
            isAttacking = false;
            Move(fleeDirection);
            fleeTimeStamp += Time.PhysicsStep;
        }
        else
        {
            Engage(targetEnemyAnt);
        }
    }

    /// <summary>Runs between the two ends of the field and asks for a target, who is made to face this bug too.</summary>
    private void Charge()
    {
        var battle = AntBattleManager.I;
        isResting = false;
        MoveToPosition(moveTarget.Position);
        if (Vector2.DistanceSquared(Position, moveTarget.Position) < 1)
        {
            moveTarget = moveTarget == battle.AllyBase ? battle.Nest : battle.AllyBase;
        }

        targetEnemyAnt = IsInColony ? RareBugAttackManager.I.GetTarget(Type) : battle.GetRandomEnemyAnt(this);
        targetEnemyAnt?.targetEnemyAnt = this;
    }

    /// <summary>Bites a target in reach, and chases any other with a breather now and then.</summary>
    private void Engage(Ant target)
    {
        var offset = target.Position - Position;
        if (offset.Length() <= Build.AttackRange + Build.BugRange + target.Build.BugRange)
        {
            followTimeStamp = 0;
            CountAttack(offset);
            return;
        }

        followTimeStamp += Time.PhysicsStep;
        var changesPace = followTimeStamp > (isResting ? RestTime : followTime);
        if (changesPace)
        {
            (isResting, followTimeStamp) = (!isResting, 0);
        }

        if (isAttacking || changesPace)
        {
            isAttacking = false;
            ChangeAnim(isResting ? BugState.Idle : BugState.Move);
        }

        if (!isResting)
        {
            MoveToPosition(target.Position);
        }
    }

    private void CountAttack(Vector2 toTarget)
    {
        if (!firstAttack)
        {
            firstAttack = true;
            Speed = Rng.Range(Build.MinSpeed, Build.MaxSpeed);
        }

        Up = Vector2.Lerp(Up, toTarget, 2 * Time.PhysicsStep);
        isAttacking = true;
        attackTimeStamp += Time.PhysicsStep;
        if (attackTimeStamp >= Build.AttackSpeed)
        {
            attackTimeStamp = 0;
            BeginAttack();
        }
    }

    /// <summary>The wide turns of the opening fan an army out. A second later it turns sharply, for the brawl.</summary>
    private void SpreadOut()
    {
        if (!spreadOut)
        {
            spreadOut = true;
            this.Delay(1, () => turnSmoothDamp = Rng.Range(0.1f, 0.3f));
        }
    }
}
