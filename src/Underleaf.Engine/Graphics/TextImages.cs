using System.Diagnostics;
using SkiaSharp;

namespace Underleaf.Engine;

/// <summary>A canvas that a text is rasterised into, already scaled to device pixels, and an antialiased paint with round joins.</summary>
internal readonly record struct Raster(SKCanvas Canvas, SKPaint Paint);

/// <summary>
/// Everything that decides the pixels of an outlined text: the text as laid out, its colours and its size on the
/// screen. The colours are opaque; a fading text fades its image as a whole.
/// </summary>
internal readonly record struct TextLook(string Text, bool IsPlain, float FontSize, float Widest, float Side, uint Fill, uint Outline);

/// <summary>
/// Outlined texts rasterised once into pages of the atlas, so that a crowd of level numbers is drawn as quads in the
/// batch instead of three vector draws each, every one of which would end the batch. A text is rasterised at a size
/// when it has been seen at that size in two frames, so that one whose number or size changes every frame is not
/// rasterised for nothing; meanwhile the nearest size at hand stands in, as for pictures, or else the vectors.
/// </summary>
/// <param name="budget">How long a frame may rasterise texts; the window's default keeps a frame smooth.</param>
internal sealed class TextImages(Atlas atlas, TimeSpan? budget = null)
{
    /// <summary>
    /// A size that has not been drawn for this long gives back its room. Texts are cheap to rasterise again, and one
    /// left behind would keep a page of the last scene from being let go of.
    /// </summary>
    private const int FramesKeptUnused = 120;

    /// <summary>How often the texts are looked over for those to let go, in frames.</summary>
    private const int FramesBetweenDrops = 60;

    /// <summary>Rasterising stops for the frame once it has taken this long, and what is left is drawn otherwise meanwhile.</summary>
    private readonly long budgetTicks = (long)((budget ?? TimeSpan.FromMilliseconds(2)).TotalSeconds * Stopwatch.Frequency);

    private readonly Dictionary<TextLook, Sizes> texts = [];
    private readonly List<Image> unsettled = [];
    private readonly List<TextLook> dropped = [];
    private readonly SKPaint paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    private long frame;
    private long lastDrop;

    // Time spent rasterising in this frame.
    private long spent;

    /// <summary>Texts kept, at any size, rasterised or not yet.</summary>
    public int Count => texts.Count;

    /// <summary>Moves what the last frame rasterised into the atlas, before this frame draws from it.</summary>
    public void BeginFrame(long frameNumber)
    {
        // A frame drawn again may not write to the pages that it has already drawn from.
        if (frameNumber == frame && frame > 0)
        {
            return;
        }

        frame = frameNumber;
        spent = 0;
        foreach (var image in unsettled)
        {
            image.Settle(atlas);
        }

        unsettled.Clear();

        // Counted from the last time rather than on the frame's number, which skips ahead when the frames between are
        // counted but not drawn.
        if (frame - lastDrop >= FramesBetweenDrops)
        {
            lastDrop = frame;
            DropUnused();
        }
    }

    /// <summary>
    /// The image of a text in the atlas at the scale asked for, or the nearest one, or none yet. A text is kept once
    /// for each page whose images it is drawn right after, <paramref name="near"/>, so that the batch need not end
    /// for it: the level of an ant is drawn from the ants' page, and the same number over a beetle from the beetles'. <paramref name="paint"/>
    /// draws the text at its own origin, y down, into a canvas already scaled to device pixels; it is called when the
    /// text is to be rasterised, and <paramref name="measure"/> then tells what it covers in its own space, y down.
    /// </summary>
    public Image? Find<T>(in TextLook look, Vector2 scale, AtlasPage? near, T state, Func<T, Rect> measure, Action<Raster, T> paint)
    {
        if (!texts.TryGetValue(look, out var sizes))
        {
            texts[look] = new() { FirstSeen = frame, LastUsed = frame };
            return null;
        }

        sizes.LastUsed = frame;
        Image? exact = null, nearest = null;
        foreach (var image in sizes.Images)
        {
            if (IsSameSize(image.Scale, scale) && image.Near == near)
            {
                exact = image;
            }
            else if (image.Slot is not null && (nearest is null || Misfit(image, scale) < Misfit(nearest, scale)))
            {
                nearest = image;
            }
        }

        if (exact is null)
        {
            sizes.Images.Add(exact = new() { Scale = scale, Near = near, FirstSeen = frame });
        }

        exact.LastUsed = frame;
        if (exact.Slot is not null)
        {
            return exact;
        }

        var wanted = exact.FirstSeen < frame || (nearest is null && sizes.FirstSeen < frame);
        if (!exact.IsRasterised && wanted && spent < budgetTicks)
        {
            var started = Stopwatch.GetTimestamp();
            exact.Rasterise(measure(state), state, this.paint, paint);
            unsettled.Add(exact);
            spent += Stopwatch.GetTimestamp() - started;
        }

        return nearest;
    }

    /// <summary>
    /// Whether two scales are one size on the screen: the same text placed anywhere else comes out a little different
    /// in the last digits, which is no reason to rasterise it again.
    /// </summary>
    public static bool IsSameSize(Vector2 a, Vector2 b) => Vector2.Abs(a / b - Vector2.One) is { X: < 1e-3f, Y: < 1e-3f };

    private static float Misfit(Image image, Vector2 scale) => Math.Abs(MathF.Log(image.Scale.Y / scale.Y));

    /// <summary>
    /// Copies the texts kept in a page into the other pages that have room, so that a page left with little but texts
    /// that are still seen can go. Like adding to the atlas, it may only be done before a frame's first draw.
    /// </summary>
    public void MoveOutOf(AtlasPage page)
    {
        foreach (var sizes in texts.Values)
        {
            foreach (var image in sizes.Images)
            {
                if (image.Slot is { } slot && slot.Page == page && atlas.Move(slot) is { } moved)
                {
                    image.MovedTo(moved);
                }
            }
        }
    }

    private void DropUnused()
    {
        foreach (var (look, sizes) in texts)
        {
            var images = sizes.Images;
            for (var i = images.Count - 1; i >= 0; i--)
            {
                // One seen in a single frame was most likely a size on the way somewhere, in a zoom or a tween; one
                // that found no room in the atlas is tried again, since pictures may have given some back since.
                if (frame - images[i].LastUsed > (images[i].IsRasterised ? FramesKeptUnused : 1) || images[i].FoundNoRoom)
                {
                    images[i].Dispose();
                    unsettled.Remove(images[i]);
                    images.RemoveAt(i);
                }
            }

            if (images.Count == 0 && frame - sizes.LastUsed > 1)
            {
                dropped.Add(look);
            }
        }

        foreach (var look in dropped)
        {
            texts.Remove(look);
        }

        dropped.Clear();
    }

    /// <summary>A text at every size, and beside every page, that it has lately been seen at.</summary>
    private sealed class Sizes
    {
        public readonly List<Image> Images = [];

        public long FirstSeen { get; init; }
        public long LastUsed { get; set; }
    }

    /// <summary>A text at one size, in device pixels per unit of its own space.</summary>
    public sealed class Image : IDisposable
    {
        public Vector2 Scale { get; init; }

        /// <summary>The page it should go in, that of the image drawn before it.</summary>
        public AtlasPage? Near { get; init; }
        public long FirstSeen { get; init; }
        public long LastUsed { get; set; }

        /// <summary>Where the image's corner lies from the text's origin, in whole device pixels at its own scale.</summary>
        public Vector2 Offset { get; private set; }

        /// <summary>In whole pixels.</summary>
        public Vector2 Size { get; private set; }

        public bool IsRasterised { get; private set; }

        /// <summary>Rasterised to go in the atlas, which had no room for it.</summary>
        public bool FoundNoRoom { get; private set; }

        public AtlasSlot? Slot { get; private set; }

        /// <summary>Rasterised and still on the CPU, until the next frame puts it in the atlas.</summary>
        private SKImage? Pixels { get; set; }

        public void Rasterise<T>(Rect bounds, T state, SKPaint with, Action<Raster, T> paint)
        {
            var (min, max) = (bounds.Min * Scale, bounds.Max * Scale);
            var corner = new Vector2(MathF.Floor(min.X), MathF.Floor(min.Y)) - Vector2.One;
            var far = new Vector2(MathF.Ceiling(max.X), MathF.Ceiling(max.Y)) + Vector2.One;
            (Offset, Size) = (corner, Vector2.Max(Vector2.One, far - corner));
            IsRasterised = true;
            if (Size.X > Atlas.Largest || Size.Y > Atlas.Tallest)
            {
                // One too large for a page is drawn as vectors, as it always was.
                return;
            }

            using var surface = SKSurface.Create(new SKImageInfo((int)Size.X, (int)Size.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
            surface.Canvas.Clear();
            surface.Canvas.Translate(-corner.X, -corner.Y);
            surface.Canvas.Scale(Scale.X, Scale.Y);
            paint(new(surface.Canvas, with), state);
            Pixels = surface.Snapshot();
        }

        public void Settle(Atlas atlas)
        {
            // Texts only fill the room that pictures leave: a page of their own would cost more memory than they save.
            Slot = Pixels is { } pixels ? atlas.Add(pixels, Near, mayAddPage: false) : null;
            FoundNoRoom = Pixels is not null && Slot is null;
            Pixels?.Dispose();
            Pixels = null;
        }

        /// <summary>Takes a slot that holds a copy of its pixels, the one it had being freed already.</summary>
        public void MovedTo(AtlasSlot slot) => Slot = slot;

        public void Dispose()
        {
            Pixels?.Dispose();
            Slot?.Free();
            (Pixels, Slot) = (null, null);
        }
    }
}
