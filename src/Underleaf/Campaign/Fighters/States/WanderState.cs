using Underleaf.Design;

namespace Underleaf.Campaign;

/// <summary>Strolls and rests by turns, until something else changes its state.</summary>
public sealed class WanderState(Fighter bug) : ABugState(bug)
{
    private const float WanderingRadius = 4;
    private const float RestTime = 1.5f;
    private const float TurnTime = 1;

    /// <summary>How far round a ring one stroll goes at most, in degrees.</summary>
    private const float RingStep = 50;

    private const float ArrivalDistance = 0.5f;
    private const float RingSpeed = 2.5f;

    private static readonly Rect Map = Rect.Around(Vector2.Zero, new(150, 100));

    private (float Min, float Max) wanderingTime = (1, 5);
    private Vector2 goal;
    private float timeLeft;
    private bool isResting;

    public void SetWanderTime(float min, float max) => wanderingTime = (min, max);

    public override void Enter()
    {
        character.SetTurnSmoothDamp(Rng.Range(BugBaseStat.minTurnSmoothDamp, BugBaseStat.maxTurnSmoothDamp));
        character.SetMoveSpeed(Speed);
        SetOff();
    }

    public override void LogicUpdate()
    {
        timeLeft -= Time.Delta;
        if (timeLeft > 0 && !isResting && HasArrivedOnRing())
        {
            // A lap of the ring would overshoot it, out among the neighbours or in over the leader.
            timeLeft = 0;
        }

        if (timeLeft > 0)
        {
            if (!isResting)
            {
                character.Steer(goal - character.Position, TurnTime);
            }
        }
        else if (isResting)
        {
            SetOff();
        }
        else
        {
            SetResting();
        }
    }

    private void SetResting()
    {
        (isResting, timeLeft) = (true, RestTime);
        character.Animate(BugState.Idle, character.BugData.DefaultSpeed);
    }

    private void SetOff()
    {
        (goal, isResting, timeLeft) = (GetWanderingPos(), false, Rng.Range(wanderingTime.Min, wanderingTime.Max));
        character.Animate(BugState.Move, Speed);
    }

    /// <summary>On a narrow ring, a bug strolls: at full speed its turns would carry it off the ring.</summary>
    private float Speed => character.wanderCenterPoint is { clearance: > 0 } ? RingSpeed : character.BugData.DefaultSpeed;

    private bool HasArrivedOnRing() => character.wanderCenterPoint is { clearance: > 0 }
        && Vector2.DistanceSquared(character.Position, goal) < ArrivalDistance * ArrivalDistance;

    /// <summary>A point of the ring a little way round from the bug, so that it strolls round the middle, never across it.</summary>
    private Vector2 OnRing(Vector2 center, float width, float clearance)
    {
        var outwards = character.Position - center;
        var heading = outwards.LengthSquared() > 0 ? outwards.Normalized() : Rng.Direction;
        return center + heading.Rotated(Rng.Range(-RingStep, RingStep)) * Rng.Range(clearance, clearance + width);
    }

    private Vector2 GetWanderingPos()
    {
        if (character.wanderCenterPoint is var (center, radius, clearance))
        {
            return clearance > 0 ? OnRing(center, radius, clearance)
                : Vector2.Distance(character.Position, center) > radius ? center : center + Rng.InsideUnitCircle * radius;
        }

        var nearby = character.Position + Rng.InsideUnitCircle * WanderingRadius;
        return Map.Contains(nearby) ? nearby : Vector2.Zero;
    }
}
