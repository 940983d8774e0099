using System.Collections.Concurrent;
using System.Diagnostics;
using SkiaSharp;

namespace Underleaf.Engine;

/// <summary>
/// Keeps every sheet rasterised at about the size at which it is seen. In a window the work is done on other threads,
/// and the nearest size at hand stands in meanwhile, and what is made is moved into the atlas on the GPU; a frame that
/// lacks a picture altogether may wait a little for it. For a still picture it is done on the spot.
/// </summary>
/// <param name="atlas">Where small textures go; with one, textures are made on other threads, GPU or not.</param>
internal sealed class TextureCache(GRContext? gpu, Atlas? atlas) : IDisposable
{
    /// <summary>
    /// How long a size of a sheet is kept unseen while another size of it is kept: a picture that grew, as a popup does
    /// as it opens or the colony's ground as the camera closes in on a fight, is then drawn from the larger size, and the
    /// smaller ones are only memory. Held longer, every size made on the way stood beside the last, at the moment when
    /// it was largest. A picture drawn at two sizes in turn keeps both.
    /// </summary>
    private const int FramesKeptUnused = 2;

    /// <summary>How often the last size of every sheet is looked at, to let go of those unseen for long.</summary>
    private const int FramesBetweenLooks = 15;

    /// <summary>
    /// How long the last texture of a sheet is kept unseen: the pictures of a scene or popup that was left go after
    /// half a minute, and come back, with a moment's wait, if it is opened again.
    /// </summary>
    private const int FramesKeptUnseen = 1800;

    /// <summary>
    /// Threads that rasterise at once. Each holds an image of a whole sheet until it is done, and the memory of its
    /// painting, and a scene's first frame sends dozens of sheets: with four, the peak of a tour was some 10 MB higher,
    /// for a scene's pictures coming in a frame or two sooner.
    /// </summary>
    private const int Bakers = 2;

    /// <summary>How often the atlas is looked over for pages to empty: two seconds.</summary>
    private const int FramesBetweenRounds = 120;

    /// <summary>How long a frame that sent pictures away waits for them, which is spent once when a scene or popup opens.</summary>
    private static readonly TimeSpan LongestWait = TimeSpan.FromMilliseconds(40);

    private readonly Dictionary<Sheet, List<Texture>> textures = [];
    private readonly HashSet<Sheet> baking = [];
    private readonly ConcurrentQueue<(Sheet Sheet, float Scale, bool Alone, bool InBands)> toBake = [];
    private readonly ConcurrentQueue<(Sheet Sheet, bool Alone, Texture? Texture, Exception? Failure)> baked = [];

    // Made on other threads, still on the CPU; each goes to the GPU after the first frame that draws it.
    private readonly List<(Sheet Sheet, bool Alone, Texture Texture)> unsettled = [];
    private readonly List<AtlasPage> sparse = [];

    // The sheets that have more than one size, looked at every frame, since they are few.
    private readonly HashSet<Sheet> sized = [];
    private readonly List<Sheet> resized = [];
    private float canvasScale = 1;

    // The sheet made ahead, which the window waits for before it can show anything: it is painted in bands on several
    // cores. Others are painted whole, since each band's thread keeps memory of its own for the painting.
    private Sheet? awaited;
    private long frame;

    // When the last look was, by the clock, which is all that Skia's cache knows of time.
    private long lastLook = Stopwatch.GetTimestamp();

    // Sheets on other threads, and how many of them this frame sent.
    private int away;
    private int sent;

    // Threads that are rasterising.
    private int bakers;

    /// <summary>For a window, with an atlas on the GPU; or, with none, for still pictures.</summary>
    public TextureCache(GRContext? gpu) : this(gpu, gpu is null ? null : new Atlas(gpu)) { }

    /// <summary>Works as in a window, with an atlas in memory and no GPU.</summary>
    public static TextureCache OffThread(Atlas atlas) => new(null, atlas);

    /// <summary>Moves what others keep in a page of the atlas into the other pages, as a sparse page is being emptied.</summary>
    public Action<AtlasPage>? EmptyingPage { get; set; }

    /// <summary>Pictures left out of this frame because their first texture was still being made.</summary>
    public int Missing { get; private set; }

    /// <summary>Where small images go in a window, so that they share a paint; none for still pictures.</summary>
    public Atlas? Atlas => atlas;

    public long Frame => frame;

    public void BeginFrame(float pixelsPerCanvasUnit)
    {
        canvasScale = pixelsPerCanvasUnit;
        TakeBaked();
        Settle();
        ++frame;
        DropSmallerSizes();
        if (frame % FramesBetweenLooks == 0)
        {
            DropUnused();

            // Skia keeps the textures of pictures let go, and the targets of layers no longer drawn, for use again; on
            // software OpenGL they are the process's own memory. Those that nothing has drawn with since the last look
            // go: unused for as many frames, whatever time they took, as the pictures above age by frames. Aged by the
            // clock, frames counted but not drawn would leave them all the longer.
            var now = Stopwatch.GetTimestamp();
            gpu?.PurgeUnusedResources(Math.Max(1, (long)Stopwatch.GetElapsedTime(lastLook, now).TotalMilliseconds));
            lastLook = now;
        }

        if (frame % FramesBetweenRounds == 0 && atlas is not null)
        {
            // A page emptied in the last round is taken out of use now, long after the frame that copied its pictures out
            // has been drawn.
            atlas.DropEmpty();
            EmptyASparsePage(atlas);
        }
    }

    /// <summary>
    /// Lets go of every texture that nothing has drawn since the last round of housekeeping, as the colony's mode or the
    /// scene changes behind a curtain: the popups closed before a battle, and the sizes of the battle before, would
    /// otherwise stand through the next for half a minute. One seen again is made again, as on its first frame.
    /// </summary>
    public void LetGoOfUnseen()
    {
        DropUnused(lastKeptUnseen: FramesBetweenRounds);

        // Skia keeps what was let go for use again until its housekeeping; behind a curtain nothing is drawn to use it.
        gpu?.PurgeUnusedResources(FramesBetweenRounds * 1000 / 60);
    }

    /// <summary>
    /// A frame that draws nothing, at the scale of the last. What the last frame drew is taken to be seen in it still, as
    /// the game's own frames that are not drawn see it when they are signed: otherwise a picture drawn at two sizes at
    /// once would lose one of them after <see cref="FramesKeptUnused"/> such frames, and have it made again at the next.
    /// </summary>
    public void PassFrame()
    {
        foreach (var sizes in textures.Values)
        {
            foreach (var texture in sizes)
            {
                texture.LastUsed += texture.LastUsed == frame ? 1 : 0;
            }
        }

        BeginFrame(canvasScale);
    }

    /// <summary>
    /// Waits a little for the pictures that this frame left out and sent away, and says whether any came, so that
    /// the frame may be drawn again with them: in a window a popup or a battle then opens whole, at the cost of one
    /// slower frame, rather than its pictures coming in over the next few.
    /// </summary>
    public bool AwaitMissing()
    {
        if (Missing == 0 || sent == 0)
        {
            return false;
        }

        var until = Stopwatch.GetTimestamp() + (long)(LongestWait.TotalSeconds * Stopwatch.Frequency);
        lock (baked)
        {
            while (baked.Count < away && Stopwatch.GetTimestamp() is var now && now < until)
            {
                Monitor.Wait(baked, TimeSpan.FromSeconds((double)(until - now) / Stopwatch.Frequency));
            }
        }

        var came = !baked.IsEmpty;
        TakeBaked();
        return came;
    }

    /// <summary>
    /// Starts making a sheet's texture on other threads before any frame asks for it, for a canvas drawn at
    /// <paramref name="pixelsPerCanvasUnit"/>, so that the first frame to draw it finds it made or on its way.
    /// </summary>
    public void BakeAhead(Sheet sheet, float pixelsPerCanvasUnit, float scale)
    {
        (canvasScale, awaited) = (pixelsPerCanvasUnit, sheet);
        _ = Get(sheet, scale);
    }

    /// <summary>
    /// The best texture for a number of pixels per art unit; none while the first is being made. One that is to be
    /// tiled must be <paramref name="alone"/>, with an image of its own.
    /// </summary>
    public Texture? Get(Sheet sheet, float scale, bool alone = false)
    {
        // A sheet held to a longest side, as a soft one is, is made no larger past it: one texture then does at any size.
        scale = Math.Min(Math.Clamp(scale, canvasScale / 8, canvasScale * 4), sheet.LargestScale ?? float.MaxValue);
        Texture? best = null;
        foreach (var texture in Of(sheet))
        {
            if (texture.IsAlone || !alone)
            {
                best = best is null || Misfit(texture, scale) < Misfit(best, scale) ? texture : best;
            }
        }

        if (best is null || Misfit(best, scale) > 1.5f)
        {
            // Sizes go in half octaves from the canvas's own, so that the UI is rasterised pixel for pixel.
            var wanted = canvasScale * MathF.Pow(2, MathF.Ceiling(2 * MathF.Log2(scale / canvasScale) - 0.1f) / 2);
            if (atlas is null)
            {
                best = Keep(sheet, sheet.Bake(wanted));
            }
            else if (baking.Add(sheet))
            {
                (away, sent) = (away + 1, sent + 1);
                toBake.Enqueue((sheet, wanted, alone, sheet == awaited));
                if (Interlocked.Increment(ref bakers) <= Bakers)
                {
                    ThreadPool.QueueUserWorkItem(static cache => cache.BakeQueued(), this, false);
                }
                else
                {
                    Interlocked.Decrement(ref bakers);
                }
            }
        }

        best?.LastUsed = frame;
        Missing += best is null ? 1 : 0;
        return best;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values.SelectMany(sizes => sizes))
        {
            texture.Dispose();
        }

        atlas?.Dispose();
    }

    /// <summary>Keeps what other threads have made; it is drawn as it is until it settles.</summary>
    private void TakeBaked()
    {
        (Missing, sent) = (0, 0);
        while (baked.TryDequeue(out var result))
        {
            away--;
            if (result.Texture is { } texture)
            {
                baking.Remove(result.Sheet);
                unsettled.Add((result.Sheet, result.Alone, Keep(result.Sheet, texture)));
            }
            else
            {
                // It stays marked as baking, so that a broken file is reported once and not every frame.
                Log.Exception(result.Failure!);
            }
        }
    }

    /// <summary>How many times too large a texture is. One that is too small would blur, which is always worse.</summary>
    private static float Misfit(Texture texture, float scale) =>
        texture.Scale >= scale * 0.95f ? texture.Scale / scale : 100 * scale / texture.Scale;

    /// <summary>Bakes what is queued until nothing is left, on one of at most <see cref="Bakers"/> threads.</summary>
    private void BakeQueued()
    {
        while (true)
        {
            while (toBake.TryDequeue(out var job))
            {
                Bake(job.Sheet, job.Scale, job.Alone, job.InBands);
            }

            Interlocked.Decrement(ref bakers);

            // A sheet queued while this thread was finding the queue empty would otherwise wait for the next one.
            if (toBake.IsEmpty)
            {
                return;
            }

            if (Interlocked.Increment(ref bakers) > Bakers)
            {
                Interlocked.Decrement(ref bakers);
                return;
            }
        }
    }

    private void Bake(Sheet sheet, float scale, bool alone, bool inBands)
    {
        try
        {
            baked.Enqueue((sheet, alone, sheet.Bake(scale, inBands), null));
        }
        catch (Exception exception)
        {
            baked.Enqueue((sheet, alone, null, exception));
        }

        lock (baked)
        {
            Monitor.PulseAll(baked);
        }
    }

    /// <summary>Moves the textures that the last frame drew into the atlas, before this frame draws from it.</summary>
    private void Settle()
    {
        for (var i = unsettled.Count - 1; i >= 0; i--)
        {
            var (sheet, alone, texture) = unsettled[i];
            if (texture.LastUsed == frame)
            {
                var sizes = Of(sheet);
                sizes[sizes.IndexOf(texture)] = texture.Settle(atlas!, gpu, alone);
                unsettled.RemoveAt(i);
            }
        }
    }

    private void Forget(Texture texture)
    {
        texture.Dispose();
        for (var i = unsettled.Count - 1; i >= 0; i--)
        {
            if (unsettled[i].Texture == texture)
            {
                unsettled.RemoveAt(i);
            }
        }
    }

    private List<Texture> Of(Sheet sheet) => textures.TryGetValue(sheet, out var sizes) ? sizes : textures[sheet] = [];

    private Texture Keep(Sheet sheet, Texture texture)
    {
        texture.LastUsed = frame;
        var sizes = Of(sheet);
        sizes.Add(texture);
        if (sizes.Count > 1)
        {
            sized.Add(sheet);
        }

        return texture;
    }

    /// <summary>Lets go of the sizes of a sheet unseen for <see cref="FramesKeptUnused"/> frames while another is kept.</summary>
    private void DropSmallerSizes()
    {
        foreach (var sheet in sized)
        {
            var sizes = textures[sheet];
            DropUnseen(sizes, lastKeptUnseen: long.MaxValue);
            if (sizes.Count < 2)
            {
                resized.Add(sheet);
            }
        }

        foreach (var sheet in resized)
        {
            sized.Remove(sheet);
        }

        resized.Clear();
    }

    /// <summary>
    /// Moves the textures of the least used page that can be emptied into the others, so that it is let go: the pictures
    /// that stay in a page after a scene's are gone hold the whole page. A picture that fits no other page stays where it
    /// is, and the next page is tried. What others keep in the page, the texts, is moved out with the pictures.
    /// </summary>
    private void EmptyASparsePage(Atlas atlas)
    {
        atlas.FindSparse(sparse);
        foreach (var page in sparse)
        {
            foreach (var sizes in textures.Values)
            {
                for (var i = 0; i < sizes.Count; i++)
                {
                    if (sizes[i].Page == page && sizes[i].MoveOut(atlas) is { } moved)
                    {
                        sizes[i] = moved;
                    }
                }
            }

            EmptyingPage?.Invoke(page);
            if (page.IsEmpty)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Every sheet keeps the size it was last seen at, so that it never has to appear late again, until it has been unseen
    /// for <paramref name="lastKeptUnseen"/> frames.
    /// </summary>
    private void DropUnused(int lastKeptUnseen = FramesKeptUnseen)
    {
        foreach (var sizes in textures.Values)
        {
            DropUnseen(sizes, lastKeptUnseen);
        }
    }

    /// <summary>
    /// Lets go of the sizes of one sheet, the least lately seen first, while another size is kept and the one let go has
    /// been unseen for <see cref="FramesKeptUnused"/> frames, or it is the last and has been unseen for
    /// <paramref name="lastKeptUnseen"/>.
    /// </summary>
    private void DropUnseen(List<Texture> sizes, long lastKeptUnseen)
    {
        sizes.Sort(static (a, b) => b.LastUsed.CompareTo(a.LastUsed));
        while (sizes.Count > 0 && frame - sizes[^1].LastUsed > (sizes.Count > 1 ? FramesKeptUnused : lastKeptUnseen))
        {
            Forget(sizes[^1]);
            sizes.RemoveAt(sizes.Count - 1);
        }
    }
}
