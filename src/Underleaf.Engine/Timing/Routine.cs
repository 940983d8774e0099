/*
 * Runs iterators that yield waits, spread over the phases of each frame. RoutineRunner.Start runs
 * a new routine to its first wait and lists it only if it is still running; later Resume calls
 * move on those whose wait is over. A routine ends when its steps run out, when it throws, on
 * Stop, or once its owner's RoutineEpoch differs from the value taken at the start.
 */
namespace Underleaf.Engine;

internal enum RoutinePhase { PhysicsStep, Frame, EndOfFrame }

/// <summary>A running timed routine. It ends when its node is deactivated or destroyed.</summary>
public sealed class Routine
{
    private readonly Node owner;
    private readonly int epoch;
    private readonly FrameTimer timer;
    private IEnumerator<Wait> steps;
    private Stack<IEnumerator<Wait>>? callers;
    private Wait wait;
    private double due;
    private long waitingSince;
    private bool ended;

    internal Routine(Node owner, IEnumerator<Wait> steps)
    {
        this.owner = owner;
        this.steps = steps;
        epoch = owner.RoutineEpoch;
        timer = App.Current.Timer;
        ended = !owner.ActiveInScene;
    }

    public bool IsRunning => !ended && epoch == owner.RoutineEpoch;

    public void Stop() => ended = true;

    /// <summary>Runs on to the next wait, if the present one is over.</summary>
    internal void Resume(RoutinePhase? phase)
    {
        try
        {
            // A null phase marks the first run from Start, when there is no wait to test yet.
            if (IsRunning && (phase is null || IsDue(phase.Value)))
            {
                RunToNextWait();
            }
        }
        catch (Exception exception)
        {
            ended = true;
            Log.Exception(exception);
        }
    }

    /// <summary>
    /// The order of the arms matters: past the first two, the guard turns away other phases and the
    /// frame in which the wait began, so even a wait of zero seconds lasts into a later frame.
    /// </summary>
    private bool IsDue(RoutinePhase phase) => wait.Kind switch
    {
        WaitKind.EndOfFrame => phase == RoutinePhase.EndOfFrame,
        WaitKind.PhysicsStep => phase == RoutinePhase.PhysicsStep,
        _ when phase != RoutinePhase.Frame || waitingSince == timer.FrameCount => false,
        WaitKind.Seconds => timer.Game >= due,
        WaitKind.RealSeconds => timer.Real >= due,
        WaitKind.Until => ((Func<bool>)wait.Subject!)(),
        WaitKind.Tween => !((Tween)wait.Subject!).IsActive,
        WaitKind.Routine => !((Routine)wait.Subject!).IsRunning,
        _ => true,
    };

    private void RunToNextWait()
    {
        // Tested before each step, because the steps themselves may stop the routine or deactivate
        // its owner.
        while (IsRunning)
        {
            if (!steps.MoveNext())
            {
                // A finished inner iterator hands back to its caller, which goes on in this same
                // pass without losing a frame.
                ended = callers is not { Count: > 0 };
                steps = ended ? steps : callers!.Pop();
            }
            else if (steps.Current.Kind == WaitKind.Steps)
            {
                (callers ??= []).Push(steps);
                steps = (IEnumerator<Wait>)steps.Current.Subject!;
            }
            else
            {
                // Frames rarely add up to a duration exactly; the allowance keeps rounding from costing a whole frame.
                const double Allowance = 1e-5;
                wait = steps.Current;
                waitingSince = timer.FrameCount;
                // A wait of 0.5 seconds begun at game time 10 falls due at 10.49999.
                due = (wait.Kind == WaitKind.RealSeconds ? timer.Real : timer.Game) + wait.Duration - Allowance;
                return;
            }
        }
    }
}

internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public Routine Start(Node owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        routine.Resume(null);
        if (routine.IsRunning)
        {
            routines.Add(routine);
        }

        return routine;
    }

    public void Resume(RoutinePhase phase)
    {
        // The count is fixed beforehand, so routines started during the pass, having just run to
        // their first wait, are not resumed in it.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            routines[i].Resume(phase);
        }

        if (phase == RoutinePhase.EndOfFrame)
        {
            routines.RemoveAll(static routine => !routine.IsRunning);
        }
    }
}
