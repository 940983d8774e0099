namespace Underleaf.Engine;

public enum Ease { Linear, InQuad, OutQuad, InOutQuad, OutCubic, OutQuart, InOutQuint, InOutSine, InBack, OutBack }

public static class Easing
{
    /// <summary>Maps the share of the time that has passed to the share of the way.</summary>
    public static float Apply(this Ease ease, float t)
    {
        const float Overshoot = 1.70158f;
        var left = 1 - t;
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - left * left,
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * left * left,
            Ease.OutCubic => 1 - left * left * left,
            Ease.OutQuart => 1 - MathF.Pow(left, 4),
            Ease.InOutQuint => t < 0.5f ? 16 * MathF.Pow(t, 5) : 1 - 16 * MathF.Pow(left, 5),
            Ease.InOutSine => (1 - float.CosPi(t)) / 2,
            Ease.InBack => t * t * (t - Overshoot * left),
            Ease.OutBack => 1 - left * left * (left - Overshoot * t),
            _ => t,
        };
    }
}
