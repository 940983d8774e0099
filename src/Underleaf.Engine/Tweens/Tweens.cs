/*
 * Builds tweens from pairs of closures that share a captured starting value. The begin closure
 * reads it just before the first step, so a delayed or sequenced tween starts from what the node
 * has by then. Plain changes go through TweenTo, while knocks and rattles get their offsets from
 * Swing. Those that shape their own motion ask for linear easing, since the default would bend it.
 */
namespace Underleaf.Engine;

/// <summary>The usual tweens of a node. To start from another value, set that value first.</summary>
public static class Tweens
{
    /// <summary>Tweens any number from its present value.</summary>
    public static Tween TweenTo(this Node owner, Func<float> get, Action<float> set, float to, float duration)
    {
        float from = 0;
        // Lerp is not clamped, so shares above 1 carry on: from 2 to 5 with incremental loops, the
        // second run ends at 2 + 3 * 2 = 8.
        return new(owner, duration, t => set(float.Lerp(from, to, t)), () => from = get());
    }

    public static Tween TweenTo(this Node owner, Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration)
    {
        Vector2 from = default;
        return new(owner, duration, t => set(Vector2.Lerp(from, to, t)), () => from = get());
    }

    public static Tween MoveTo(this Node node, Vector2 position, float duration) =>
        node.TweenTo(() => node.Position, value => node.Position = value, position, duration);

    public static Tween MoveLocalTo(this Node node, Vector2 position, float duration) =>
        node.TweenTo(() => node.LocalPosition, value => node.LocalPosition = value, position, duration);

    /// <summary>
    /// Takes the other coordinate afresh at each step, so an X and a Y tween can run on one node
    /// together.
    /// </summary>
    public static Tween MoveLocalXTo(this Node node, float x, float duration) =>
        node.TweenTo(() => node.LocalPosition.X, value => node.LocalPosition = node.LocalPosition with { X = value }, x, duration);

    public static Tween MoveLocalYTo(this Node node, float y, float duration) =>
        node.TweenTo(() => node.LocalPosition.Y, value => node.LocalPosition = node.LocalPosition with { Y = value }, y, duration);

    public static Tween ScaleTo(this Node node, float scale, float duration) => node.ScaleTo(new Vector2(scale), duration);

    public static Tween ScaleTo(this Node node, Vector2 scale, float duration) =>
        node.TweenTo(() => node.LocalScale, value => node.LocalScale = value, scale, duration);

    /// <summary>Turns by any number of degrees, anticlockwise when positive.</summary>
    public static Tween RotateBy(this Node node, float degrees, float duration)
    {
        float from = 0;
        return new(node, duration, t => node.LocalRotation = from + degrees * t, () => from = node.LocalRotation);
    }

    /// <summary>
    /// Blends the plain numbers and does not look for the shorter way round: from 350 to 10 it
    /// turns back through 180.
    /// </summary>
    public static Tween RotateTo(this Node node, float degrees, float duration) =>
        node.TweenTo(() => node.LocalRotation, value => node.LocalRotation = value, degrees, duration);

    /// <summary>Tweens <see cref="Node.Alpha"/>.</summary>
    public static Tween FadeTo(this Node node, float alpha, float duration) =>
        node.TweenTo(() => node.Alpha, value => node.Alpha = value, alpha, duration);

    public static Tween ColorTo<T>(this T node, Color color, float duration) where T : Node, IColored
    {
        Color from = default;
        return new(node, duration, t => node.Color = Color.Lerp(from, color, t), () => from = node.Color);
    }

    /// <summary>Knocks the node along an offset and lets it swing back to rest, <paramref name="vibrato"/> swings a second.</summary>
    public static Tween Punch(this Node node, Vector2 offset, float duration, int vibrato = 10, float elasticity = 1) =>
        node.Displace(duration, t => offset * Swing(t, vibrato * duration, elasticity));

    /// <summary>
    /// Multiplies the resting scale, so an uneven scale keeps its proportions. The swing is 0 at
    /// the end, which restores the scale exactly.
    /// </summary>
    public static Tween PunchScale(this Node node, float amount, float duration, int vibrato = 10, float elasticity = 1)
    {
        Vector2 rest = default;
        return new Tween(node, duration, t => node.LocalScale = rest * (1 + amount * Swing(t, vibrato * duration, elasticity)),
            () => rest = node.LocalScale).Eased(Ease.Linear);
    }

    /// <summary>Rattles the node, less and less, and leaves it where it was.</summary>
    public static Tween Shake(this Node node, float strength, float duration, int vibrato = 10)
    {
        // Drawn when the tween is made, so a restarted shake repeats the same path. The direction
        // then turns by 400 over the run, which keeps the rattle off a single line.
        var heading = Rng.Cosmetic.Range(0f, 360f);
        return node.Displace(duration, t =>
            Vector2.UnitX.Rotated(heading + 400 * t) * strength * Swing(t, 2 * vibrato * duration, 1));
    }

    /// <summary>Moves to a point in arcs of the given height.</summary>
    public static Tween JumpTo(this Node node, Vector2 position, float height, int jumps, float duration)
    {
        Vector2 from = default;
        return new Tween(node, duration, Arc, () => from = node.Position).Eased(Ease.Linear);

        void Arc(float t)
        {
            // The share of the current arc. With 2 jumps, t = 0.25 gives 0.5 and the full height,
            // as 4 * 0.5 * 0.5 = 1; at t = 1 it is back to 0, so the node lands on the target.
            var hop = t * jumps % 1;
            node.Position = Vector2.Lerp(from, position, t) + new Vector2(0, 4 * height * hop * (1 - hop));
        }
    }

    /// <summary>Counts through whole numbers.</summary>
    public static Tween Count(this Node owner, long from, long to, float duration, Action<long> show) =>
        new(owner, duration, t => show(t >= 1 ? to : from + (long)((to - from) * (double)t)));

    /// <summary>
    /// Sets the position outright from the rest taken at the start, so offsets do not pile up, but
    /// other moves of the node meanwhile are overwritten.
    /// </summary>
    private static Tween Displace(this Node node, float duration, Func<float, Vector2> offsetAt)
    {
        Vector2 rest = default;
        return new Tween(node, duration, t => node.LocalPosition = rest + offsetAt(t), () => rest = node.LocalPosition)
            .Eased(Ease.Linear);
    }

    /// <summary>
    /// A sine that fades to 0 at t = 1, where swings counts half waves and is at least 1.
    /// Elasticity scales only the backward halves: with 5 swings and elasticity 0.5, t = 0.1 gives
    /// 0.9 and t = 0.3 gives -0.7 * 0.5 = -0.35.
    /// </summary>
    private static float Swing(float t, float swings, float elasticity)
    {
        var swing = float.SinPi(t * Math.Max(swings, 1)) * (1 - t);
        return swing < 0 ? swing * elasticity : swing;
    }
}
