using Underleaf.Design;

namespace Underleaf.Campaign;

/// <summary>Strolls and rests by turns, until something else changes its state.</summary>
public sealed class WanderState(Fighter bug) : ABugState(bug)
{
    private const float WanderingRadius = 4;
    private const float RestTime = 1.5f;
    private const float TurnTime = 1;

    private static readonly Rect Map = Rect.Around(Vector2.Zero, new(150, 100));

    private (float Min, float Max) wanderingTime = (1, 5);
    private Vector2 goal;
    private float timeLeft;
    private bool isResting;

    public void SetWanderTime(float min, float max) => wanderingTime = (min, max);

    public override void Enter()
    {
        character.SetTurnSmoothDamp(Rng.Range(BugBaseStat.minTurnSmoothDamp, BugBaseStat.maxTurnSmoothDamp));
        character.SetMoveSpeed(character.BugData.DefaultSpeed);
        SetOff();
    }

    public override void LogicUpdate()
    {
        timeLeft -= Time.Delta;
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
        character.Animate(BugState.Move, character.BugData.DefaultSpeed);
    }

    private Vector2 GetWanderingPos()
    {
        if (character.wanderCenterPoint is var (center, radius))
        {
            return Vector2.Distance(character.Position, center) > radius ? center : center + Rng.InsideUnitCircle * radius;
        }

        var nearby = character.Position + Rng.InsideUnitCircle * WanderingRadius;
        return Map.Contains(nearby) ? nearby : Vector2.Zero;
    }
}
