using Underleaf.Design;

namespace Underleaf.Campaign;

/// <summary>Dashes off for a moment and then takes up the chase again, which keeps a fight on the move.</summary>
public sealed class FleeState(Fighter bug) : ABugState(bug)
{
    /// <summary>Further than this from the middle of the field, it turns back.</summary>
    private const float CampaignMapBound = 22;

    private const float TurnTime = 0.4f;

    private Vector2 fleeDirection;
    private float timeLeft;

    public override void Enter()
    {
        var speed = character.BugData.EnhancedSpeed;
        if (speed == 0)
        {
            character.ChangeState(States.chaseState);
            return;
        }

        character.SetMoveSpeed(speed);
        character.SetTurnSmoothDamp(TurnTime);
        character.Animate(BugState.Move, speed);
        timeLeft = character.FleeTime ?? Rng.Value;
        fleeDirection = character.TargetEnemy is { } target && Rng.Value <= character.FleeFromEnemyRatio
            ? (character.Position - target.Position).Normalized()
            : Rng.Direction;
    }

    public override void LogicUpdate()
    {
        timeLeft -= Time.Delta;
        if (timeLeft <= 0)
        {
            character.ChangeState(States.chaseState);
        }

        if (character.Position.LengthSquared() > CampaignMapBound * CampaignMapBound)
        {
            fleeDirection = -character.Position;
        }

        character.Steer(fleeDirection, character.GetTurnSmoothDamp());
    }
}
