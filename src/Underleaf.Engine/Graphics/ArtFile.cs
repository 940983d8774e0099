using System.Collections.Concurrent;
using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Underleaf.Engine;

/// <summary>A top-level group of a rig, with its pivot in art units, y up.</summary>
internal sealed record ArtPart(string Id, Vector2 Pivot, string? Parent, string[] Skins);

/// <summary>
/// One SVG file. Its outline (extent, margins, parts) is cheap and read at once; its vectors are costly and read only
/// when something is rasterised, which a headless run may never do.
/// </summary>
internal sealed class ArtFile
{
    private static readonly ConcurrentDictionary<string, ArtFile> Files = [];

    // The SVG reader keeps shared tables that it fills on first use.
    private static readonly Lock Reading = new();

    private readonly Lazy<SKPicture[]> vectors;

    private ArtFile(string name)
    {
        Name = name;
        vectors = new(ReadVectors);
        using var stream = Content.Exists(Path) ? Content.Open(Path) : throw new FileNotFoundException($"No picture is named {name}.");
        using var xml = XmlReader.Create(stream);
        xml.MoveToContent();
        var box = Numbers(xml.GetAttribute("viewBox") ?? throw new FormatException($"{name} has no viewBox."));
        Bounds = new(new(box[0], -box[1] - box[3]), new(box[0] + box[2], -box[1]));
        Slice = xml.GetAttribute("data-slice") is { } text && Numbers(text) is var slice ? new(slice[0], slice[1], slice[2], slice[3]) : null;
        IsSoft = xml.GetAttribute("data-soft") == "true";
        while (xml.Read())
        {
            if (xml.Depth == 1 && xml.GetAttribute("data-pivot") is { } pivot && Numbers(pivot) is var at)
            {
                Parts.Add(new(xml.GetAttribute("id")!, new(at[0], -at[1]), xml.GetAttribute("data-parent"),
                    xml.GetAttribute("data-skin")?.Split(' ') ?? []));
            }
        }
    }

    public string Name { get; }
    public Rect Bounds { get; }
    public Margins? Slice { get; }

    /// <summary>
    /// Whether the picture is made of gradients alone, with no edge to keep sharp: a vignette or a glow. Its texture
    /// can then be small and stretched without any change that shows.
    /// </summary>
    public bool IsSoft { get; }

    public List<ArtPart> Parts { get; } = [];

    private string Path => $"art/{Name}.svg";

    public static ArtFile Load(string name) => Files.GetOrAdd(name, static name => new(name));

    /// <summary>Paints one part of a rig, or with 0 the whole of a plain picture, on a canvas in art units, y up.</summary>
    public void Paint(SKCanvas canvas, int part)
    {
        var picture = vectors.Value[part];
        canvas.Save();
        canvas.Scale(1, -1);
        if (Parts.Count == 0)
        {
            canvas.Translate(Bounds.Min.X, -Bounds.Max.Y);
            canvas.Scale(Bounds.Width / picture.CullRect.Width, Bounds.Height / picture.CullRect.Height);
        }

        picture.Playback(canvas);
        canvas.Restore();
    }

    private static float[] Numbers(string text) =>
        [.. text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(word => float.Parse(word, CultureInfo.InvariantCulture))];

    private SKPicture[] ReadVectors()
    {
        lock (Reading)
        {
            using var stream = Content.Open(Path);
            using var svg = new SKSvg();
            var whole = svg.Load(stream) ?? throw new FormatException($"{Name} cannot be read.");
            return Parts.Count == 0 ? [Copy(whole, whole.CullRect)] : [.. Parts.Select(part => ReadPart(svg, part.Id))];
        }
    }

    private SKPicture ReadPart(SKSvg svg, string id)
    {
        using var picture = svg.TryGetRetainedSceneNodeById(id, out var node) ? svg.CreateRetainedSceneNodePicture(node!) : null;
        return Copy(picture ?? throw new FormatException($"{Name} has no group {id}."), SKRect.Create(-2048, -2048, 4096, 4096));
    }

    /// <summary>A picture of our own, so that the document and its pictures can be let go.</summary>
    private static SKPicture Copy(SKPicture picture, SKRect bounds)
    {
        using var recorder = new SKPictureRecorder();
        picture.Playback(recorder.BeginRecording(bounds));
        return recorder.EndRecording();
    }
}
