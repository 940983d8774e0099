namespace Underleaf.Campaign;

/// <summary>A boss that is drawn from the front and not from above, and so keeps facing the player wherever it heads.</summary>
public abstract class FaceOnBoss(BugBody body) : BugController(body)
{
    protected override void OnLateUpdate() => bugSpriteTF.Up = -Vector2.UnitY;
}
