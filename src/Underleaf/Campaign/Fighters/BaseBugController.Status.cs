using Underleaf.Design;

namespace Underleaf.Campaign;

// What the skills of others can do to a fighter. None of it touches a dead one.
public abstract partial class BaseBugController<T>
{
    private const float MoleHitInterval = 2;

    private double moleHitTimeStamp = -MoleHitInterval;
    private Routine? poisonCor;
    private Routine? pushCor;
    private Vector2 awayFromDirt;
    private double lastDirtTouch;

    public bool isPoisoned => poisonCor is { IsRunning: true };
    public bool isPushed => pushCor is { IsRunning: true };

    /// <summary>Away from the pile of dirt that it is touching, or zero.</summary>
    protected Vector2 avoidDirection => Time.Game - lastDirtTouch <= 2 * Time.PhysicsStep ? awayFromDirt : Vector2.Zero;

    /// <summary>Turns it on its own team for a while, unless it is alone there.</summary>
    public void Confused(List<Fighter> team, float confuseTime)
    {
        if (IsDead || team.Count <= 1)
        {
            return;
        }

        currentAttackingTeams = team;
        TargetEnemy = GetTarget();
        ChangeState(stateController.chaseState);
        bugAnimationController.DoConfusedEffect(animationType, confuseTime);
        Marks.Confused = true;
        Announce("Confused!");
        this.Delay(confuseTime, () =>
        {
            Marks.Confused = false;
            ResetTarget();
            SetupEnemyData(enemyTeams);
            ChangeState(stateController.detectState);
        });
    }

    public void MoleHit(Fighter mole, float damage)
    {
        if (Time.Real - moleHitTimeStamp >= MoleHitInterval)
        {
            moleHitTimeStamp = Time.Real;
            Injured(mole, damage);
        }
    }

    /// <summary>Takes a share of its full health now and at intervals. A second poison does not add to the first.</summary>
    public void Poisoned(float timePerTrigger, float poisonTime, float maxHPRatio)
    {
        if (isPoisoned)
        {
            bugAnimationController.DoPoisonEffect(animationType);
        }
        else
        {
            poisonCor = StartRoutine(PoisonTriggering(timePerTrigger, poisonTime, maxHPRatio));
        }
    }

    /// <summary>Cuts it to a share of its running speed, until the time is up or its next state sets a speed.</summary>
    public void Slowed(float share, float time)
    {
        if (!Marks.Slowed)
        {
            Announce("Slowed!");
        }

        SetMoveSpeed(BugData.EnhancedSpeed * share);
        Marks.Slowed = true;
        this.Delay(time, () => SetMoveSpeed(BugData.EnhancedSpeed));
    }

    public void StuckWeb(float time)
    {
        if (!IsDead)
        {
            Stick(time);
            var web = EffectController.PlayEffect(EffectEnum.WebStuck, Position);
            web.StartEffect(this, BugRange);
            web.SetLifeTime(time);
        }
    }

    /// <summary>Slides it along at <paramref name="force"/> units a second. It cannot walk meanwhile.</summary>
    public void Pushed(Vector2 direction, float force, float time)
    {
        pushCor?.Stop();
        pushCor = StartRoutine(PushedCor(direction.Normalized() * force, time));
    }

    /// <summary>Bends its way round a pile of dirt. The pile says so in every physics step of their contact.</summary>
    public void AvoidDirt(Vector2 pile) => (awayFromDirt, lastDirtTouch) = ((Position - pile).Normalized(), Time.Game);

    /// <summary>Puts a word up over it, unless it is a mere minion.</summary>
    protected void Announce(string text)
    {
        if (!Body.IsMinion)
        {
            HitNumber.Callout(Position + new Vector2(0, 1.5f * BugRange), text);
        }
    }

    protected void Stick(float time)
    {
        stateController.stuckState.SetStuckTime(time);
        ChangeState(stateController.stuckState);
    }

    /// <returns>Whether it died of it.</returns>
    protected bool LoseHealth(float damage)
    {
        healthBarController.Damage(damage);
        if (healthBarController.Health <= 0)
        {
            Dead();
        }

        return IsDead;
    }

    private IEnumerator<Wait> PoisonTriggering(float timePerTrigger, float poisonTime, float maxHPRatio)
    {
        Marks.Poisoned = true;
        Announce("Poisoned!");
        for (var elapsed = 0f; elapsed < poisonTime; elapsed += timePerTrigger)
        {
            var damage = BugData.HP * maxHPRatio;
            bugAnimationController.DoPoisonEffect(animationType);
            if (!Body.IsMinion)
            {
                HitNumber.Show(Position, BugRange, damage, HitKind.Poison);
            }

            LoseHealth(damage);
            yield return Wait.Seconds(timePerTrigger);
        }

        Marks.Poisoned = false;
    }

    private IEnumerator<Wait> PushedCor(Vector2 velocity, float time)
    {
        for (var elapsed = 0f; elapsed < time; elapsed += Time.Delta)
        {
            yield return Wait.Frame;
            Position += velocity * Math.Min(Time.Delta, time - elapsed);
        }
    }
}
