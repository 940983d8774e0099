namespace Underleaf.Engine;

public enum Ease { Linear, InQuad, OutQuad, InOutQuad, OutCubic, OutQuart, InOutQuint, InOutSine, InBack, OutBack, InOutBounce }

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
            Ease.InOutBounce => t < 0.5f ? (1 - Bounce(1 - 2 * t)) / 2 : (1 + Bounce(2 * t - 1)) / 2,
            _ => t,
        };
    }

    /// <summary>A fall and three bounces, each half as long as the one before.</summary>
    private static float Bounce(float t)
    {
        var time = t * 2.75f;
        var (apex, height) = time < 1 ? (0, 1) : time < 2 ? (1.5f, 0.25f) : time < 2.5f ? (2.25f, 0.0625f) : (2.625f, 0.015625f);
        return 1 - height + (time - apex) * (time - apex);
    }
}
