namespace Underleaf.Engine;

/// <summary>Vector arithmetic of the plane. Angles are in degrees, anticlockwise, with y up.</summary>
public static class Geometry
{
    /// <summary>The vector at length 1, or zero when it has no direction.</summary>
    public static Vector2 Normalized(this Vector2 vector)
    {
        var length = vector.Length();
        return length > 1e-5f ? vector / length : Vector2.Zero;
    }

    public static Vector2 Rotated(this Vector2 vector, float degrees)
    {
        var (sin, cos) = float.SinCos(float.DegreesToRadians(degrees));
        return new(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
    }

    public static float SignedAngle(Vector2 from, Vector2 to) =>
        float.RadiansToDegrees(MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)));

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float distance) =>
        Vector2.Distance(from, to) <= distance ? to : from + (to - from).Normalized() * distance;

    /// <summary>
    /// One step of <see cref="Time.Delta"/> along a critically damped spring that reaches the target in about
    /// <paramref name="smoothTime"/> seconds.
    /// </summary>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime)
    {
        var delta = Time.Delta;
        var stiffness = 2 / Math.Max(smoothTime, 1e-4f);
        var decay = MathF.Exp(-stiffness * delta);
        var offset = current - target;
        var drift = (velocity + stiffness * offset) * delta;
        var next = (offset + drift) * decay;
        var overshot = Vector2.Dot(offset, next) < 0;
        velocity = overshot ? Vector2.Zero : (velocity - stiffness * drift) * decay;
        return overshot ? target : target + next;
    }
}
