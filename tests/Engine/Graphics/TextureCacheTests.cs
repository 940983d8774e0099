using System.Diagnostics;

namespace Underleaf.Tests;

/// <summary>
/// The cache as a window uses it, making textures on other threads, with its atlas in memory. It runs alone, since its
/// threads come from the pool that the other tests keep busy, and a frame waits for them only briefly.
/// </summary>
[Collection(nameof(TextureCacheTests))]
[CollectionDefinition(nameof(TextureCacheTests), DisableParallelization = true)]
public sealed class TextureCacheTests : IDisposable
{
    private readonly TextureCache cache = TextureCache.OffThread(Atlas.InMemory(pages: 1));

    public void Dispose() => cache.Dispose();

    [Fact]
    public void AFrameThatLacksAPictureWaitsForItSoThatItCanBeDrawnAgainWhole()
    {
        var sheet = Square();
        cache.BeginFrame(1);
        Assert.Null(cache.Get(sheet, 1));
        Assert.Equal(1, cache.Missing);

        Assert.True(cache.AwaitMissing());
        Assert.NotNull(cache.Get(sheet, 1));
        Assert.Equal(0, cache.Missing);

        // Drawn once from its own image, it then moves into the atlas.
        cache.BeginFrame(1);
        Assert.NotNull(cache.Get(sheet, 1)?.Page);
        Assert.False(cache.AwaitMissing());
    }

    [Fact]
    public void AFrameWaitsNoLongerThanAFewHundredthsOfASecondForASlowPicture()
    {
        using var slow = new ManualResetEventSlim();
        var sheet = Square(() => slow.Wait());
        cache.BeginFrame(1);
        cache.Get(sheet, 1);

        var waited = Stopwatch.StartNew();
        Assert.False(cache.AwaitMissing());
        Assert.InRange(waited.ElapsedMilliseconds, 30, 1000);

        slow.Set();
    }

    [Fact]
    public void TwoSheetsAtMostAreRasterisedAtOnceAndEveryOneArrives()
    {
        var (atOnce, most) = (0, 0);
        var sheets = Enumerable.Range(0, 12).Select(_ => Square(() =>
        {
            var now = Interlocked.Increment(ref atOnce);
            InterlockedMax(ref most, now);
            Thread.Sleep(20);
            Interlocked.Decrement(ref atOnce);
        })).ToArray();

        cache.BeginFrame(1);
        Assert.All(sheets, sheet => Assert.Null(cache.Get(sheet, 1)));
        for (var frame = 0; frame < 500 && sheets.Any(sheet => cache.Get(sheet, 1) is null); frame++)
        {
            cache.AwaitMissing();
            Thread.Sleep(5);
            cache.BeginFrame(1);
        }

        Assert.All(sheets, sheet => Assert.NotNull(cache.Get(sheet, 1)));
        Assert.InRange(most, 1, 2);
    }

    [Fact]
    public void APictureUnseenForHalfAMinuteIsLetGoAndMadeAgainWhenItIsSeen()
    {
        var (seen, unseen) = (Square(), Square());
        cache.BeginFrame(1);
        Assert.Null(cache.Get(seen, 1) ?? cache.Get(unseen, 1));
        Assert.True(cache.AwaitMissing());

        // At 60 frames a second, one sheet is seen every 1000 frames and the other not after the first.
        for (var frame = 0; frame < 2000; frame++)
        {
            cache.BeginFrame(1);
            Assert.True(frame > 0 || cache.Get(unseen, 1) is not null);
            _ = frame % 1000 == 0 ? cache.Get(seen, 1) : null;
        }

        Assert.NotNull(cache.Get(seen, 1));
        Assert.Null(cache.Get(unseen, 1));
        Assert.True(cache.AwaitMissing());
        Assert.NotNull(cache.Get(unseen, 1));
    }

    [Fact]
    public void ASheetBakedAheadIsThereForTheFirstFrameThatDrawsItAtThatSize()
    {
        var made = 0;
        var sheet = Square(() => Interlocked.Increment(ref made));
        cache.BakeAhead(sheet, 0.9f, 1.8f);
        SpinWait.SpinUntil(() => Volatile.Read(ref made) == 1, TimeSpan.FromSeconds(10));
        Thread.Sleep(50);

        // A picture at twice the canvas's scale, drawn a little smaller than it was made for.
        cache.BeginFrame(0.9f);
        Assert.NotNull(cache.Get(sheet, 1.7f));
        Assert.Equal(0, cache.Missing);
        Assert.False(cache.AwaitMissing());
        Assert.Equal(1, made);
    }

    [Fact]
    public void ASmallerSizeThatALargerOneStandsInForGoesWithinThreeFrames()
    {
        var sheet = Square();
        Settle(sheet, 1);
        Settle(sheet, 2);
        Assert.Equal(1, cache.Get(sheet, 1)?.Scale);

        // A picture that grew to twice its size is drawn from the larger size, which serves it down to 1.9. A frame that
        // skips the smaller one keeps it; the third that does lets it go.
        cache.BeginFrame(1);
        cache.Get(sheet, 1.9f);
        cache.BeginFrame(1);
        Assert.Equal(1, cache.Get(sheet, 1)?.Scale);
        for (var frame = 0; frame < 3; frame++)
        {
            cache.BeginFrame(1);
            Assert.Equal(2, cache.Get(sheet, 1.9f)?.Scale);
        }

        Assert.Equal(2, cache.Get(sheet, 1)?.Scale);
    }

    [Fact]
    public void FramesThatDrawNothingKeepWhatTheLastOneDrewAtEverySize()
    {
        var (twice, gone) = (Square(), Square());
        SettleTogether((twice, 1), (twice, 2), (gone, 1), (gone, 2));

        // Drawn at both sizes at once, as the two suns of rays are; the other only at its larger size.
        cache.BeginFrame(1);
        Assert.Equal(1, cache.Get(twice, 1)?.Scale);
        Assert.Equal(2, cache.Get(twice, 2)?.Scale);
        Assert.Equal(2, cache.Get(gone, 2)?.Scale);
        for (var frame = 0; frame < 60; frame++)
        {
            cache.PassFrame();
        }

        cache.BeginFrame(1);
        Assert.Equal(1, cache.Get(twice, 1)?.Scale);
        Assert.Equal(2, cache.Get(twice, 2)?.Scale);
        Assert.Equal(2, cache.Get(gone, 1)?.Scale);
    }

    [Fact]
    public void APictureHeldToALongestSideIsMadeOnceAtItsLargestHoweverLargeItIsAskedFor()
    {
        // A soft picture 256 units square is held to 512 pixels: two pixels a unit at most.
        var made = 0;
        var soft = Sheet.Blank(new(256), () => Interlocked.Increment(ref made), soft: true);
        Settle(soft, 1);
        Settle(soft, 2.5f, holding: 2);

        // Asked larger still, and a little smaller, as a popup that grows and settles asks for it.
        foreach (var scale in new[] { 3.5f, 4, 2.2f })
        {
            cache.BeginFrame(1);
            Assert.Equal(2, cache.Get(soft, scale)?.Scale);
            Assert.Equal(0, cache.Missing);
        }

        Assert.Equal(2, made);
    }

    [Fact]
    public void BehindACurtainWhatNothingDrewForTwoSecondsGoesAndWhatWasSeenStays()
    {
        var made = 0;
        var (shown, closedLately, closedLong) = (Square(), Square(), Square(() => Interlocked.Increment(ref made)));
        Array.ForEach([shown, closedLately, closedLong], sheet => Settle(sheet, 1));

        // One popup closed two and a half seconds ago, another a second and a half ago; the screen's own picture is on.
        for (var frame = 0; frame < 150; frame++)
        {
            cache.BeginFrame(1);
            Assert.NotNull(cache.Get(shown, 1));
            if (frame < 60)
            {
                Assert.NotNull(cache.Get(closedLately, 1));
            }
        }

        cache.LetGoOfUnseen();
        cache.BeginFrame(1);
        Assert.NotNull(cache.Get(shown, 1));
        Assert.NotNull(cache.Get(closedLately, 1));
        Assert.Equal(0, cache.Missing);
        Assert.Equal(1, made);

        // The one unseen longest is made again when it comes back.
        Settle(closedLong, 1);
        Assert.Equal(2, made);
    }

    [Fact]
    public void WhatIsLeftInAPageAfterAScenesPicturesHaveGoneMovesIntoAnotherPixelForPixel()
    {
        // Eight take a page, in four rows of two, so the ninth starts a second one.
        var colours = Enumerable.Range(1, 9).Select(i => (uint)(i * 0x1C1C1C)).ToArray();
        var sheets = Array.ConvertAll(colours, colour => Sheet.Filled(new(1000, 500), colour));
        Array.ForEach(sheets, sheet => Settle(sheet, 1));
        Assert.Equal(2, cache.Atlas!.Pages.Count);
        var (kept, other) = (sheets[7], sheets[8]);
        cache.Atlas.TakeWritten();

        // Those of a scene left behind go after half a minute unseen, leaving one picture in the first page. The move is
        // a drawing into the page, for the frame to send to the driver before it draws from it.
        var framesThatWrote = 0;
        for (var frame = 0; frame < 40 * 60; frame++)
        {
            cache.BeginFrame(1);
            cache.Get(kept, 1);
            cache.Get(other, 1);
            framesThatWrote += cache.Atlas.TakeWritten() ? 1 : 0;
        }

        Assert.Equal(1, framesThatWrote);
        var page = Assert.Single(cache.Atlas.Pages);
        Assert.Equal(page, cache.Get(kept, 1)?.Page);
        Assert.All(cache.Get(kept, 1)!.Probe(), colour => Assert.Equal(colours[7], colour));
        Assert.All(cache.Get(other, 1)!.Probe(), colour => Assert.Equal(colours[8], colour));
    }

    [Fact]
    public void APageEmptiedOfItsPicturesGoesAtTheNextRoundAndNotInTheFrameThatCopiedThemOut()
    {
        // Eight take a page, in four rows of two, so the ninth starts a second one.
        var sheets = Enumerable.Range(0, 9).Select(_ => Sheet.Filled(new(1000, 500), 0x808080)).ToArray();
        Array.ForEach(sheets, sheet => Settle(sheet, 1));
        var (first, kept, other) = (cache.Atlas!.Pages[0], sheets[7], sheets[8]);

        // Those of a scene left behind go, and the one left in the first page moves out of it.
        for (var frame = 0; frame < 40 * 60 && !first.IsEmpty; frame++)
        {
            cache.BeginFrame(1);
            cache.Get(kept, 1);
            cache.Get(other, 1);
        }

        Assert.True(first.IsEmpty);
        Assert.Contains(first, cache.Atlas.Pages);

        // The next round, two seconds on, lets it go.
        for (var frame = 0; frame < 120; frame++)
        {
            cache.BeginFrame(1);
            cache.Get(kept, 1);
            cache.Get(other, 1);
        }

        Assert.Equal(cache.Get(kept, 1)?.Page, Assert.Single(cache.Atlas.Pages));
    }

    [Fact]
    public void APageEmptiedWhenAScenesPicturesWentIsPutToUseAgainByTheNextSceneAndShowsOnlyItsPictures()
    {
        // Eight take a page, in four rows of two, so the ninth starts a second one; the last two stay in sight throughout.
        var (grey, blue) = (0x808080u, 0x2040C0u);
        var first = Enumerable.Range(0, 9).Select(_ => Sheet.Filled(new(1000, 500), grey)).ToArray();
        Array.ForEach(first, sheet => Settle(sheet, 1));
        var (emptied, kept) = (cache.Atlas!.Pages[0], first[7..]);
        var number = emptied.Number;
        var seen = new HashSet<AtlasPage>(cache.Atlas.Pages);

        // The scene's pictures go, half a minute unseen; the one left in the first page moves out, and the page is let go.
        for (var frame = 0; frame < 45 * 60; frame++)
        {
            cache.BeginFrame(1);
            Array.ForEach(kept, sheet => cache.Get(sheet, 1));
        }

        Assert.DoesNotContain(emptied, cache.Atlas.Pages);

        // The next scene needs a second page again, and gets the first back under another number, wholly its own.
        var next = Enumerable.Range(0, 7).Select(_ => Sheet.Filled(new(1000, 500), blue)).ToArray();
        Array.ForEach(next, sheet => Settle(sheet, 1));
        seen.UnionWith(cache.Atlas.Pages);
        Assert.Equal(2, cache.Atlas.Pages.Count);
        Assert.Contains(emptied, cache.Atlas.Pages);
        Assert.NotEqual(number, emptied.Number);
        Assert.Equal(2, seen.Count);
        Assert.All(next, sheet => Assert.All(cache.Get(sheet, 1)!.Probe(), colour => Assert.Equal(blue, colour)));
        Assert.All(kept, sheet => Assert.All(cache.Get(sheet, 1)!.Probe(), colour => Assert.Equal(grey, colour)));
    }

    [Fact]
    public void APictureTallerThanAQuarterOfAPageStartsNoPageButKeepsATextureOfItsOwn()
    {
        // Two in each of ten rows fill the page's height; then one of each row goes with a scene left behind.
        var sheets = Enumerable.Range(0, 20).Select(_ => Sheet.Filled(new(1000, 200), 0x808080)).ToArray();
        Array.ForEach(sheets, sheet => Settle(sheet, 1));
        for (var frame = 0; frame < 40 * 60; frame++)
        {
            cache.BeginFrame(1);
            for (var i = 0; i < sheets.Length; i += 2)
            {
                cache.Get(sheets[i], 1);
            }
        }

        var tall = Sheet.Filled(new(600, 700), 0x808080);
        for (var frame = 0; frame < 500 && cache.Get(tall, 1) is not { IsAlone: true } && cache.Atlas!.Pages.Count == 1; frame++)
        {
            cache.AwaitMissing();
            Thread.Sleep(1);
            cache.BeginFrame(1);
        }

        Assert.Single(cache.Atlas!.Pages);
        Assert.True(cache.Get(tall, 1)?.IsAlone);
    }

    /// <summary>Has a sheet made at a scale and moved into the atlas, as two frames that draw it would.</summary>
    [Fact]
    public void ATextStillSeenMovesOutOfAPageThatIsBeingEmptiedSoThatThePageGoes()
    {
        var texts = new TextImages(cache.Atlas!, TimeSpan.FromMinutes(1));
        cache.EmptyingPage = texts.MoveOutOf;

        // Eight take a page, in four rows of two, so the next five fill more than half of a second one.
        var sheets = Enumerable.Range(0, 13).Select(_ => Sheet.Filled(new(1000, 500), 0x808080)).ToArray();
        Array.ForEach(sheets, sheet => Settle(sheet, 1));
        var (first, kept) = (cache.Atlas!.Pages[0], sheets[8..]);
        var look = new TextLook("12", false, 40, float.PositiveInfinity, 0, 0xFFFFFFFF, 0xFF000000);
        TextImages.Image? Text()
        {
            texts.BeginFrame(cache.Frame);
            return texts.Find(look, Vector2.One, first, 0, static _ => new(new(-20, -10), new(20, 10)), static (_, _) => { });
        }

        // The text goes in the room left at the foot of the first page, beside the pictures drawn from it.
        for (var frame = 0; frame < 5 && Text() is not { Slot: not null }; frame++)
        {
            cache.BeginFrame(1);
        }

        Assert.Equal(first, Text()?.Slot?.Page);

        // The first page's pictures go with a scene left behind, half a minute unseen; the text and the others stay, and
        // the second page is too full to be emptied into the first.
        for (var frame = 0; frame < 40 * 60; frame++)
        {
            cache.BeginFrame(1);
            Array.ForEach(kept, sheet => cache.Get(sheet, 1));
            Text();
        }

        var page = Assert.Single(cache.Atlas.Pages);
        Assert.Equal(page, Text()?.Slot?.Page);
    }

    /// <summary>Draws a sheet at a scale until it is in the atlas, made for that scale or <paramref name="holding"/> another.</summary>
    private void Settle(Sheet sheet, float scale, float? holding = null)
    {
        // A size made while another stands in is not waited for, and the pool's threads may be busy with other tests.
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < TimeSpan.FromSeconds(10); Thread.Sleep(1))
        {
            if (cache.Get(sheet, scale) is { Page: not null } texture && texture.Scale == (holding ?? scale))
            {
                return;
            }

            cache.AwaitMissing();
            cache.BeginFrame(1);
        }

        Assert.Fail($"A texture at {scale} did not settle.");
    }

    /// <summary>Has sheets made at scales and moved into the atlas, each drawn in every frame until all are.</summary>
    private void SettleTogether(params (Sheet Sheet, float Scale)[] sizes)
    {
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < TimeSpan.FromSeconds(10); Thread.Sleep(1))
        {
            var settled = 0;
            foreach (var (sheet, scale) in sizes)
            {
                settled += cache.Get(sheet, scale) is { Page: not null } texture && texture.Scale == scale ? 1 : 0;
            }

            if (settled == sizes.Length)
            {
                return;
            }

            cache.AwaitMissing();
            cache.BeginFrame(1);
        }

        Assert.Fail("The textures did not settle.");
    }

    private static Sheet Square(Action? rasterised = null) => Sheet.Blank(new(16, 16), rasterised ?? (() => { }));

    private static void InterlockedMax(ref int most, int value)
    {
        for (var seen = most; value > seen && Interlocked.CompareExchange(ref most, value, seen) != seen; seen = most)
        {
        }
    }
}
