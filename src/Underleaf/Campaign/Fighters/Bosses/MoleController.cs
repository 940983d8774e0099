/*
 * Takes a boss below ground and up again by intercepting its changes of state. ChangeState sorts
 * the requested state by whether it needs the surface or the tunnel, and ChangeStateAfter parks it
 * with a deadline while SetMoleStatus switches status, collider and pictures at once. OnUpdate
 * enters the parked state when the deadline passes. While it digs, a routine leaves piles of dirt
 * behind it and OnTouch hurts the bugs it bumps into.
 */
namespace Underleaf.Campaign;

public enum MoleStatus { Dig, Attack }

/// <summary>
/// Travels underground, where nothing can reach it, and surfaces for one bite, which turns the victim on its own team.
/// Every change of state that takes it up or down waits for the climb.
/// </summary>
public sealed class MoleController : AssassinController
{
    private const float DIG_SPEED = 35;
    private const float ConfuseTime = 5;
    private const float SurfacingTime = 0.7f;
    private const float DivingTime = 0.3f;

    /// <summary>The share of its damage that it deals by bumping into a bug from below.</summary>
    private const float BumpShare = 0.01f;

    private static readonly ParticleStyle Clods = new("effects/dirt-clod")
    {
        Burst = 10,
        Rate = 16,
        Lifetime = (0.4f, 0.6f),
        Speed = (14, 26),
        Width = (1, 2),
        Spin = (-300, 300),
        InWorld = true,
    };

    private readonly Sprite hole = new("effects/mole-hole") { Width = 18, Order = 12, Active = false };
    private readonly Sprite mound = new("effects/dirt-mound-3") { Width = 12, Order = 13, Active = false };
    private readonly Particles clods = new(Clods) { Order = 26 };
    private Routine? diggingCoroutine;
    private ABugState? awaitedState;
    private double awaitedAt;

    public MoleController(BugBody body) : base(body)
    {
        (FleeTime, FleeFromKillRatio) = (4, 0.1f);
        this.With(hole, mound, clods);
        bugCollider.Entered += OnTouch;
    }

    /// <summary>
    /// Starts as Dig, the enum's zero value, so the first request for an idle, attack or stuck
    /// state plays the full surfacing, with no digging routine to stop yet.
    /// </summary>
    public MoleStatus status { get; private set; }
    public override bool IsReachable => status == MoleStatus.Attack;

    /// <summary>
    /// States outside the two lists go straight to the base without a wait, and leave a parked
    /// request in place.
    /// </summary>
    public override void ChangeState(ABugState state)
    {
        switch (state)
        {
            case AttackState or IdleState or StuckState:
                ChangeStateAfter(SurfacingTime, state, MoleStatus.Attack);
                break;
            case ChaseState or FleeState or WanderState:
                ChangeStateAfter(DivingTime, state, MoleStatus.Dig);
                break;
            default:
                base.ChangeState(state);
                break;
        }
    }

    /// <summary>
    /// Reached when the two bodies touch. It needs a target: with TargetEnemy null it throws.
    /// </summary>
    public override float GetAttackDistance() => BugRange + TargetEnemy!.BugRange;

    public override void Attack()
    {
        if (TargetEnemy is not { IsDead: false } target)
        {
            Flee();
            return;
        }

        ShowAttackFx(target.Position);
        target.Confused(campaignData.AllyTeams, ConfuseTime);
        var fleeRatio = Hurt(target) ? FleeFromKillRatio : fleeFromAttackRatio;
        // Picks afresh after every bite, since Hurt clears the target only when the victim dies.
        TargetEnemy = GetTarget();
        ChangeState(Rng.Value < fleeRatio ? stateController.fleeState : stateController.detectState);
    }

    protected override void OnUpdate()
    {
        if (awaitedState is { } state && Time.Real >= awaitedAt)
        {
            // Cleared first so that the wait completes once. The base method is called below
            // because this class's own override would park the state again.
            awaitedState = null;
            // During the climb both the hole and the body show. Once it is over, either the mound
            // stays with the body invisible, or the hole stays with the body in full view.
            mound.Active = status == MoleStatus.Dig;
            hole.Active = !mound.Active;
            bugSpriteTF.Alpha = mound.Active ? 0 : 1;
            base.ChangeState(state);
        }

        base.OnUpdate();
    }

    /// <summary>The present state keeps asking meanwhile, which must neither restart the wait nor call off a freeze.</summary>
    private void ChangeStateAfter(float seconds, ABugState state, MoleStatus needed)
    {
        // A different request replaces the parked one and sets a new deadline: a chase asked for
        // 0.2 seconds into a 0.7 second surfacing begins 0.3 seconds after it was asked for. A
        // parked StuckState cannot be replaced, and a dead mole parks nothing.
        if (!IsDead && awaitedState != state && awaitedState is not StuckState)
        {
            (awaitedState, awaitedAt) = (state, Time.Real + seconds);
            SetMoleStatus(needed);
        }
    }

    private void SetMoleStatus(MoleStatus next)
    {
        // Going from chase to flee, say, still waits, but must not replay the clip or start a
        // second digging routine.
        if (next == status)
        {
            return;
        }

        status = next;
        var digs = status == MoleStatus.Dig;
        (bugCollider.Enabled, hole.Active, mound.Active, bugSpriteTF.Alpha) = (digs, true, false, 1);
        bugAnimationController.PlayClip(digs ? "disappear" : "appear", thenIdle: !digs);
        clods.Play();
        if (digs)
        {
            diggingCoroutine = StartRoutine(Digging());
        }
        else
        {
            diggingCoroutine?.Stop();
            clods.Stop();
        }
    }

    /// <summary>
    /// Never ends by itself; SetMoleStatus stops it through diggingCoroutine when the mole
    /// surfaces.
    /// </summary>
    private IEnumerator<Wait> Digging()
    {
        while (true)
        {
            if (GetMoveSpeed() != 0)
            {
                SpawnDirt();
            }

            yield return Wait.Seconds(GetMoveSpeed() / DIG_SPEED);
        }
    }

    private void SpawnDirt() => DirtController.Prefab.GetPooledInstance(Position, Rng.Cosmetic.Range(0f, 360f)).Spawn();

    private void OnTouch(Collider other)
    {
        // The status is tested as well because BugController.StartBattle enables the collider
        // whether or not the mole is digging.
        if (status == MoleStatus.Dig && other.Parent is Fighter bug)
        {
            bug.MoleHit(this, BumpShare * BugData.Damage);
        }
    }
}
