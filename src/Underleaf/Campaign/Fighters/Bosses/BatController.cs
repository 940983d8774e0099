/*
 * Drives a boss that jumps about the field on a timer and screams as part of its attacks.
 * StartBattle arms both: a repeating action starts the Teleport routine, and lastScream marks the
 * moment from which the scream's cooldown counts. Teleport idles the bat, moves it between two
 * clips and then returns it to the detect state. Attack runs the inherited attack first and calls
 * Scream only when the cooldown has run out.
 */
namespace Underleaf.Campaign;

/// <summary>Keeps vanishing to another part of the field, and follows a bite with a scream that blows everyone away.</summary>
public sealed class BatController : AssassinController
{
    private const float TELEPORT_COOLDOWN = 3.5f;
    private const float SCREAM_COOLDOWN = 4.5f;
    private const float SCREAM_FORCE = 15;
    private const float SCREAM_FORCE_TIME = 0.5f;
    private const float SCREAM_RADIUS = 10;
    private const float TeleportRadius = 20;

    /// <summary>Seconds to vanish, and again to appear.</summary>
    private const float TeleportTime = 0.5f;

    private static readonly ParticleStyle Whirl = new("effects/teleport")
    {
        Lifetime = (1, 1),
        Width = (11, 11),
        Spin = (300, 300),
        EndScale = 1.7f,
        Fade = 0.35f,
        InWorld = true,
    };

    private static readonly ParticleStyle Waves = new("effects/sound-wave")
    {
        Burst = 1,
        Lifetime = (0.7f, 0.7f),
        Width = (1.2f * SCREAM_RADIUS, 1.2f * SCREAM_RADIUS),
        EndScale = 3.2f,
        Fade = 0.4f,
    };

    private double lastScream;

    public BatController(BugBody body) : base(body) => this.With(teleportFx, screamFx);

    public Particles teleportFx { get; } = new(Whirl) { Order = 15 };
    public Particles screamFx { get; } = new(Waves) { Order = 40 };

    public override void StartBattle()
    {
        base.StartBattle();
        // Counting from the start of battle holds back the first scream for at least 4.5 seconds.
        lastScream = Time.Game;
        this.DoActionEveryTime(TELEPORT_COOLDOWN, SkillTrigger);
    }

    public override void Attack()
    {
        base.Attack();
        // Tested only during an attack, so the cooldown is the shortest gap between screams and
        // not a fixed beat.
        if (Time.Game - lastScream >= SCREAM_COOLDOWN)
        {
            Scream();
        }
    }

    private void SkillTrigger() => StartRoutine(Teleport());

    private void Scream()
    {
        lastScream = Time.Game;
        screamFx.Play();
        // The circle takes in fighters of both sides, so its own team is blown away too.
        foreach (var bug in BugsInCircle(Position, SCREAM_RADIUS))
        {
            bug.Pushed(bug.Position - Position, SCREAM_FORCE, SCREAM_FORCE_TIME);
        }
    }

    private IEnumerator<Wait> Teleport()
    {
        // Measured from the world's origin and not from the bat, so repeated jumps cannot carry it
        // further than 20 units from there.
        var destination = Rng.InsideUnitCircle * TeleportRadius;
        ResetTarget();
        ChangeState(stateController.idleState);
        bugAnimationController.PlayClip("teleport-1");
        teleportFx.Emit(Position, 0);
        teleportFx.Emit(destination, 0);
        yield return Wait.Seconds(TeleportTime);

        // Moves only after the vanishing clip has had its time. The whole jump takes 0.5 + 0.5 = 1
        // second, well inside the 3.5 seconds between triggers, so two jumps do not overlap.
        Position = destination;
        bugAnimationController.PlayClip("teleport-2", thenIdle: true);
        yield return Wait.Seconds(TeleportTime);

        ChangeState(stateController.detectState);
    }
}
