namespace Underleaf.Campaign;

/// <summary>
/// The circle of the world that a wandering bug keeps to. With a <paramref name="clearance"/>, it is a ring that far out
/// and as wide as the radius, round something in the middle that the bug must not hide under.
/// </summary>
public sealed record WanderCenterPoint(Vector2 centerPoint, float radius, float clearance = 0);
