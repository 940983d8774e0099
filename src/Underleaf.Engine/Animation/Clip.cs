/*
 * Reads clips from JSON and works out how they move single parts. A Rig binds each track to its
 * parts, starts every part from a resting PartPose, lets the tracks Apply themselves to it, and
 * turns the result into a matrix with About. Key times are shares of the clip from 0 to 1, whereas
 * Skeleton compares event times with its running time, in the unit of Duration.
 */
using System.Text.Json;

namespace Underleaf.Engine;

/// <summary>A movement of a rig's parts over time, with named events on the way. The format is told in docs/art.md.</summary>
public sealed record Clip(float Duration, ClipTrack[] Tracks, Dictionary<string, float>? Events)
{
    /// <summary>
    /// An unknown property throws, so that a misspelt one is not silently ignored.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    internal static Dictionary<string, Clip> ReadAll(string path) =>
        Content.Exists(path) ? JsonSerializer.Deserialize<Dictionary<string, Clip>>(Content.ReadText(path), Format)! : [];
}

/// <summary>The keys of some parts. Every list holds one value per key.</summary>
public sealed record ClipTrack(
    string Parts, bool Mirror, float[]? Times,
    float[]? Rotate, float[]? X, float[]? Y, float[]? Scale, float[]? ScaleX, float[]? ScaleY, float[]? Alpha)
{
    /// <summary>Adds this track's movement at a share of the clip to a part's pose.</summary>
    internal void Apply(ref PartPose pose, float progress, bool leftSide)
    {
        // Mirroring turns only rotation and sideways movement round; height, scale and alpha are
        // the same on both sides.
        var side = Mirror && leftSide ? -1 : 1;
        pose.Rotation += side * At(Rotate, progress, 0);
        pose.Offset += new Vector2(side * At(X, progress, 0), At(Y, progress, 0));
        // Scales and alphas multiply and rest at 1, rotations and offsets add and rest at 0. A
        // missing list thus changes nothing, and several tracks can move one part.
        pose.Scale *= new Vector2(At(ScaleX, progress, 1), At(ScaleY, progress, 1)) * At(Scale, progress, 1);
        pose.Alpha *= At(Alpha, progress, 1);
    }

    private float At(float[]? values, float progress, float rest)
    {
        if (values is not { Length: > 1 })
        {
            return values?[0] ?? rest;
        }

        var key = 0;
        // Stops at the last pair of keys at the latest. With values 0, 10, 20 evenly spaced,
        // progress 0.625 lies between keys 1 and 2, t is 0.25, eased to 0.15625, and the result is
        // about 11.56.
        while (key < values.Length - 2 && progress > TimeOf(key + 1, values.Length))
        {
            key++;
        }

        var (from, to) = (TimeOf(key, values.Length), TimeOf(key + 1, values.Length));
        // Clamped, so that the first value holds before the first key and the last one after the
        // last.
        var t = Math.Clamp((progress - from) / (to - from), 0, 1);
        return float.Lerp(values[key], values[key + 1], t * t * (3 - 2 * t));
    }

    /// <summary>
    /// Without times the keys are spread evenly: three of them lie at 0, 0.5 and 1.
    /// </summary>
    private float TimeOf(int key, int count) => Times?[key] ?? key / (count - 1f);
}

/// <summary>
/// Only new() sets these resting values; a default PartPose would have scale and alpha 0.
/// </summary>
internal struct PartPose()
{
    public float Rotation = 0;
    public Vector2 Offset = Vector2.Zero;
    public Vector2 Scale = Vector2.One;
    public float Alpha = 1;

    /// <summary>
    /// Applied from left to right. The offset comes last, so the part's own scale and rotation do
    /// not affect it.
    /// </summary>
    public readonly Matrix3x2 About(Vector2 pivot) =>
        Matrix3x2.CreateTranslation(-pivot) * Matrix3x2.CreateScale(Scale)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation)) * Matrix3x2.CreateTranslation(pivot + Offset);
}
