/*
 * Gives a boss an opening advance and a heal on each attack. StartBattle runs MoveForward, which
 * walks it straight down the field for a second and only then enters the detect state. Attack runs
 * the base attack and then adds a fixed share of full health.
 */
using Underleaf.Design;

namespace Underleaf.Campaign;

/// <summary>Slides forward before it picks a target, and heals with every bite, even beyond its full health.</summary>
public sealed class SnakeController : BugController
{
    private const float HealShare = 0.1f;
    private const float AdvanceSpeed = 4;
    private const float AdvanceTime = 1;

    private static readonly ParticleStyle Crosses = new("effects/heal-mark")
    {
        Burst = 7,
        Lifetime = (0.9f, 1.3f),
        Speed = (5, 9),
        Width = (2.2f, 3.6f),
        Spread = 0,
        Radius = 7,
    };

    private readonly Particles healthEffect;

    public SnakeController(BugBody body) : base(body) => healthEffect = Add(new Particles(Crosses) { Order = 42 });

    /// <summary>
    /// Leaves out the base call, which would enter the detect state at once and cut the advance
    /// short.
    /// </summary>
    public override void StartBattle()
    {
        ShowBattleMarks();
        StartRoutine(MoveForward());
    }

    public override void Attack()
    {
        base.Attack();
        // Depends on full health and not on the damage dealt: 1000 HP gives 100 each time.
        var cure = HealShare * BugData.HP;
        healthEffect.Play();
        healthBarController.Heal(cure);
        HitNumber.Show(Position, 0, cure, HitKind.Heal);
    }

    private IEnumerator<Wait> MoveForward()
    {
        SetMoveSpeed(AdvanceSpeed);
        Animate(BugState.Move, AdvanceSpeed);
        // Covers about 4 units in 1 second. Time spent being pushed counts too, although Move does
        // nothing then.
        for (var elapsed = 0f; elapsed < AdvanceTime; elapsed += Time.Delta)
        {
            yield return Wait.Frame;
            Move(-Vector2.UnitY);
        }

        ChangeState(stateController.detectState);
    }
}
