/*
 * Loads a figure's art and clips once per name and works out where its parts are at any moment of
 * a clip. Pose is the centre: Skeleton calls it for each figure it draws, and Paint calls it to
 * bake the portrait and the walk and attack frames. Parts are known by their index in the file,
 * and the index PartCount stands for the root, which moves the whole figure. Bind translates the
 * part names of a clip into these indices, and the result is kept per rig.
 */
using System.Collections.Concurrent;
using System.Collections.Frozen;
using SkiaSharp;

namespace Underleaf.Engine;

/// <summary>A cut-out figure: the parts of one SVG file and the clips that move them. Shared by all runs.</summary>
public sealed class Rig
{
    /// <summary>Frames baked for each of walking and attacking.</summary>
    public const int FrameCount = 8;

    private const string Root = "root";

    private static readonly ConcurrentDictionary<string, Rig> Rigs = [];
    /// <summary>
    /// Read once, when the first rig is built, and then copied into the clips of each.
    /// </summary>
    private static readonly Lazy<FrozenDictionary<string, Clip>> SharedClips = new(() => Clip.ReadAll("art/clips.json").ToFrozenDictionary());

    private readonly ArtFile file;
    private readonly int[] parents;
    private readonly Dictionary<string, Clip> clips;
    /// <summary>
    /// Keyed by instance, because Clip is a record and would otherwise be compared by its members.
    /// Each rig needs its own bindings, since one shared clip finds its parts at different indices
    /// in different rigs.
    /// </summary>
    private readonly ConcurrentDictionary<Clip, (ClipTrack Track, int Part, bool LeftSide)[]> bindings = new(ReferenceEqualityComparer.Instance);

    private Rig(string name)
    {
        file = ArtFile.Load(name);
        // A part without a parent hangs on the root. IndexOf gives -1 for a parent that is not in
        // the file, which the check below turns into an exception.
        parents = [.. file.Parts.Select(part => part.Parent is { } parent ? IndexOf(parent) : PartCount)];
        if (PartCount == 0 || parents.Contains(-1))
        {
            throw new FormatException($"{name} is no rig, or a group of it follows one that it lacks.");
        }

        // The shared clips go in first, so that a rig's own clip of the same name replaces them.
        clips = new(SharedClips.Value);
        foreach (var (clipName, clip) in Clip.ReadAll($"art/{name}.clips.json"))
        {
            clips[clipName] = clip;
        }

        Skins = [.. file.Parts.SelectMany(part => part.Skins).Distinct()];
        // Leaves room around the resting figure, because clips move parts beyond its bounds.
        Reach = file.Bounds.Grown(file.Bounds.Width / 4);
        PartSheet = new(PartCount, Reach, file.Paint);
        Portrait = new(file, new Sheet(file.Bounds, (canvas, _) => Paint(canvas, null, 0, withShadow: false)));
        // Cells 0 to 7 hold the walk and 8 to 15 the attack. Cell 11 is the attack at 3/8 of its
        // length; progress 1 is not baked, so a looping walk does not show its start twice.
        var frames = new Sheet(2 * FrameCount, Reach, (canvas, cell) =>
            Paint(canvas, GetClip(cell < FrameCount ? "walk" : "attack"), cell % FrameCount / (float)FrameCount, withShadow: true));
        WalkFrames = [.. Enumerable.Range(0, FrameCount).Select(cell => new Picture(file, frames, cell))];
        AttackFrames = [.. Enumerable.Range(FrameCount, FrameCount).Select(cell => new Picture(file, frames, cell))];
    }

    public string Name => file.Name;
    public Rect Bounds => file.Bounds;

    /// <summary>The skins that its groups name; a figure starts in the first.</summary>
    public IReadOnlyList<string> Skins { get; }

    public IReadOnlyDictionary<string, Clip> Clips => clips;
    public Picture Portrait { get; }

    /// <summary>The walk clip as pictures, for figures that are animated frame by frame.</summary>
    public Picture[] WalkFrames { get; }

    /// <summary>The attack clip as pictures. The first is the figure at rest.</summary>
    public Picture[] AttackFrames { get; }

    internal int PartCount => file.Parts.Count;
    internal Rect Reach { get; }
    internal Sheet PartSheet { get; }

    public static implicit operator Rig(string name) => Load(name);

    /// <summary>
    /// Threads that ask for a new name at the same moment may each build a rig, but all get the one
    /// that was stored. A failed load stores nothing.
    /// </summary>
    public static Rig Load(string name) => Rigs.GetOrAdd(name, static name => new(name));

    public Clip GetClip(string name) => clips.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"{Name} has no clip {name}.");

    /// <summary>
    /// True for "root" as well, so that tracks can move the whole figure.
    /// </summary>
    public bool HasPart(string id) => IndexOf(id) >= 0;

    /// <summary>Works out where every part is at a share of a clip, and how opaque; a part outside the skin gets 0.</summary>
    internal void Pose(Clip? clip, float progress, string? skin, Span<Matrix3x2> matrices, Span<float> alphas)
    {
        // One pose more than there are parts: the last is the root's.
        Span<PartPose> poses = stackalloc PartPose[PartCount + 1];
        poses.Fill(new());
        foreach (var (track, part, leftSide) in clip is null ? [] : bindings.GetOrAdd(clip, static (clip, rig) => rig.Bind(clip), this))
        {
            track.Apply(ref poses[part], progress, leftSide);
        }

        var root = poses[PartCount].About(Vector2.Zero);
        for (var part = 0; part < PartCount; part++)
        {
            var skins = file.Parts[part].Skins;
            // A part that names no skins belongs to all of them. The test covers only the part
            // itself: a parent outside the skin still carries its children and does not hide them.
            var alpha = skins.Length == 0 || Array.IndexOf(skins, skin) >= 0 ? poses[PartCount].Alpha : 0;
            var matrix = Matrix3x2.Identity;
            // Goes from the part up through its parents, so that its own movement applies first
            // and theirs carry it along. Alphas multiply on the way: a part at 0.5 on a parent at
            // 0.5 ends at 0.25.
            for (var link = part; link < PartCount; link = parents[link])
            {
                matrix *= poses[link].About(file.Parts[link].Pivot);
                alpha *= poses[link].Alpha;
            }

            matrices[part] = matrix * root;
            alphas[part] = alpha;
        }
    }

    private int IndexOf(string id) => id == Root ? PartCount : file.Parts.FindIndex(part => part.Id == id);

    /// <summary>
    /// Names that this rig lacks are skipped, so a shared clip may list parts that only some
    /// figures have. The side is read from the name without its trailing digits: "leg-l2" becomes
    /// "leg-l" and counts as left, "leg-r2" does not.
    /// </summary>
    private (ClipTrack, int, bool)[] Bind(Clip clip) =>
    [
        .. from track in clip.Tracks
           from id in track.Parts.Split(' ')
           where HasPart(id)
           select (track, IndexOf(id), id.TrimEnd('1', '2', '3', '4').EndsWith("-l", StringComparison.Ordinal)),
    ];

    private void Paint(SKCanvas canvas, Clip? clip, float progress, bool withShadow)
    {
        Span<Matrix3x2> matrices = stackalloc Matrix3x2[PartCount];
        Span<float> alphas = stackalloc float[PartCount];
        Pose(clip, progress, Skins.Count > 0 ? Skins[0] : null, matrices, alphas);
        // Painted in the file's order, so later parts cover earlier ones.
        for (var part = 0; part < PartCount; part++)
        {
            if (alphas[part] > 0 && (withShadow || file.Parts[part].Id != "shadow"))
            {
                // Saved and restored around each part, or its matrix would also move the parts
                // after it.
                canvas.Save();
                canvas.Concat(matrices[part].ToSkia());
                file.Paint(canvas, part);
                canvas.Restore();
            }
        }
    }
}
