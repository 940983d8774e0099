namespace Underleaf.Campaign;

/// <summary>The circle of the world that a wandering bug keeps to.</summary>
public sealed record WanderCenterPoint(Vector2 centerPoint, float radius);
