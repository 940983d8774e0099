/*
 * Checks how images of texts are rasterised, kept in an atlas, shared and given up. A text is
 * first noticed, then painted when seen in a second frame, and found with its place in the atlas
 * from the third. The helpers begin a numbered frame and then look texts up, so the frame numbers
 * stand in for time. The painting callback draws nothing and only counts its calls in a field,
 * which starts at zero as xUnit makes a new instance for each test.
 */
namespace Underleaf.Tests;

public sealed class TextImagesTests : IDisposable
{
    private static readonly Vector2 Scale = new(2, 2);

    private readonly Atlas atlas = Atlas.InMemory(pages: 2);
    private readonly TextImages texts;
    private int painted;

    // A budget that a busy machine cannot run out of, so that what is rasterised depends on the frames alone.
    public TextImagesTests() => texts = new(atlas, TimeSpan.FromMinutes(1));

    public void Dispose() => atlas.Dispose();

    [Fact]
    public void ATextIsRasterisedOnceWhenSeenInASecondFrameAndThenSharedByEveryLabelThatSaysIt()
    {
        var look = Look("20");
        // Two lookups in one frame count as one sighting, so nothing is painted yet.
        Assert.Equal((null, null), (Find(look, frame: 1), Find(look, frame: 1)));
        Assert.Equal(0, painted);

        Assert.Null(Find(look, frame: 2));
        Assert.Equal(1, painted);

        var image = Find(look, frame: 3);
        // The string is built anew so that it is a different object with the same letters: texts
        // are matched by their content.
        var other = Find(Look(new string(['2', '0'])), frame: 3);
        Assert.NotNull(image?.Slot);
        Assert.Same(image, other);
        Assert.Equal(Scale, image.Scale);
        Assert.Equal(1, painted);

        // The image covers what the text does at its scale, with a pixel to spare for smoothing.
        Assert.Equal((new Vector2(-41, -21), new Vector2(82, 42)), (image.Offset, image.Size));
    }

    [Fact]
    public void TheAtlasTellsOnceOfTheFrameThatPutATextInItAndNeverOfOneTooLargeForAPage()
    {
        var (look, large) = (Look("20"), Look("Victory"));
        for (var frame = 1; frame <= 2; frame++)
        {
            Find(look, frame);
            Find(large, frame, scale: 30);
            // The second frame paints the text but does not yet put it in the atlas, so there is
            // nothing to tell.
            Assert.False(atlas.TakeWritten(), $"frame {frame}");
        }

        Find(look, frame: 3);
        Find(large, frame: 3, scale: 30);
        Assert.True(atlas.TakeWritten());
        // Asking clears the answer until something is written again.
        Assert.False(atlas.TakeWritten());

        for (var frame = 4; frame <= 6; frame++)
        {
            // Passes whether there is no image at all or one without a place in the atlas.
            Assert.Null(Find(large, frame, scale: 30)?.Slot);
            Assert.False(atlas.TakeWritten(), $"frame {frame}");
        }
    }

    [Theory]
    [InlineData("21", 0xFFFFFFFF, 0xFF000000)]
    [InlineData("20", 0xFFFF0000, 0xFF000000)]
    [InlineData("20", 0xFFFFFFFF, 0xFF0000FF)]
    public void TextsThatDifferInWordsOrColoursHaveImagesOfTheirOwn(string text, uint fill, uint outline)
    {
        var look = Look("20");
        var other = new TextLook(text, false, 40, float.PositiveInfinity, 0, fill, outline);
        Find(look, frame: 1);
        Find(look, frame: 2);

        // This is the other text's first sighting. If the two were taken for one, the image of the
        // first would come back here.
        Assert.Null(Find(other, frame: 3));
        Assert.NotNull(Find(look, frame: 3));
    }

    [Fact]
    public void WhileTheSizeKeepsChangingTheNearestSizeStandsInAndOnlyASettledSizeIsRasterised()
    {
        var look = Look("20");
        Find(look, frame: 1, scale: 1);
        // A text with no image yet is painted on its second sighting even though its size has just
        // changed, so that there is something to stand in.
        Find(look, frame: 2, scale: 1.1f);
        Assert.Equal(1, painted);

        for (var frame = 3; frame < 10; frame++)
        {
            // The scale asked for runs from 1.3 to 1.9, a new one in each frame, and the image
            // painted at 1.1 serves them all.
            Assert.Equal(new Vector2(1.1f), Find(look, frame, scale: 1 + frame / 10f)?.Scale);
        }

        Assert.Equal(1, painted);
        Find(look, frame: 10, scale: 2);
        // The same scale in two frames running counts as settled, and brings the second painting.
        Find(look, frame: 11, scale: 2);
        Assert.Equal(2, painted);
        Assert.Equal(new Vector2(2), Find(look, frame: 12, scale: 2)?.Scale);
    }

    [Fact]
    public void ScalesThatDifferOnlyInTheirLastDigitsAreOneSize()
    {
        var look = Look("20");
        Find(look, frame: 1);
        Find(look, frame: 2);

        for (var frame = 3; frame < 8; frame++)
        {
            // The scale flips between two values a hair either side of 2. Compared exactly,
            // neither would match the image painted at 2.
            Assert.Equal(Scale, Find(look, frame, scale: frame % 2 == 0 ? 2.0000005f : 1.9999995f)?.Scale);
        }

        Assert.Equal(1, painted);
    }

    [Fact]
    public void TheBudgetIsSpentOnRasterisingAloneHoweverLongTheRestOfTheFrameTakes()
    {
        // These two locals hide the fields of the same names, as this test needs a short budget
        // and the order of the words painted.
        var texts = new TextImages(atlas, TimeSpan.FromMilliseconds(30));
        var painted = new List<string>();
        string[] words = ["slow", "next"];
        for (var frame = 1; frame <= 2; frame++)
        {
            texts.BeginFrame(frame);
            // Painting falls in the second frame. Its wait of 50 ms is longer than the whole
            // budget of 30 ms, so if it counted, not even the first word would be painted.
            Thread.Sleep(frame == 2 ? 50 : 0);
            foreach (var word in words)
            {
                texts.Find(Look(word), Scale, null, word, static _ => new(new(-20, -10), new(20, 10)), (_, text) =>
                {
                    painted.Add(text);
                    // 40 ms overruns the budget, so the next word is put off.
                    Thread.Sleep(text == "slow" ? 40 : 0);
                });
            }
        }

        // The frame's wait before its texts is not counted; the slow one uses up what is left of it.
        Assert.Equal(["slow"], painted);
    }

    [Fact]
    public void AFrameOfTextsAlreadyRasterisedAllocatesNothing()
    {
        string[] numbers = ["1", "2", "20", "300"];
        // Three frames take the texts through sighting, painting and entering the atlas, so that
        // the measured frames only look them up.
        for (var frame = 1; frame <= 3; frame++)
        {
            FindAll(numbers, frame);
        }

        // Counted for this thread alone, so tests running beside this one do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 4; frame < 200; frame++)
        {
            FindAll(numbers, frame);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(4, painted);
    }

    [Fact]
    public void ATextUnusedForAWhileGivesBackItsRoom()
    {
        var look = Look("20");
        Find(look, frame: 1);
        Find(look, frame: 2);
        var image = Find(look, frame: 3)!;
        // Seen only once, so never painted, but it is counted among the texts from its first
        // sighting.
        Find(Look("passing"), frame: 3);
        Assert.Equal(2, texts.Count);

        texts.BeginFrame(60);
        // The passing text is dropped sooner than the one that has an image.
        Assert.Equal(1, texts.Count);

        for (var frame = 120; frame <= 180; frame += 60)
        {
            texts.BeginFrame(frame);
        }

        Assert.Equal((0, null), (texts.Count, image.Slot));
    }

    [Fact]
    public void ATextUnusedGivesBackItsRoomWhenOnlyOneFrameInThirtyIsDrawn()
    {
        // The first two lookups give null, so the chain goes on to the third frame, which gives
        // the image.
        var image = Find(Look("20"), frame: 1) ?? Find(Look("20"), frame: 2) ?? Find(Look("20"), frame: 3)!;
        Assert.NotNull(image.Slot);

        // The frames between are counted but not drawn, and no drawn one falls on a round number.
        for (var frame = 37; frame <= 37 + 30 * 10; frame += 30)
        {
            // The frames are 37, 67, 97 and so on to 337, each 7 past a multiple of 30. Clearing
            // out only on exact multiples would never happen here.
            texts.BeginFrame(frame);
        }

        Assert.Equal((0, null), (texts.Count, image.Slot));
    }

    [Fact]
    public void AnImageGoesIntoThePageItIsDrawnBesideAndIsNeverGivenAPageOfItsOwn()
    {
        var (first, second) = (atlas.Pages[0], atlas.Pages[1]);
        Assert.Same(first, PageOf(Look("anywhere"), null));
        // With no page named the text went to the first; naming the second is enough to send this
        // one there.
        Assert.Same(second, PageOf(Look("20"), second));

        // Each of these takes a third of a page.
        var large = (Atlas.Largest - 4) / 40f;
        string[] fillers = ["a", "b", "c", "d", "e", "f"];
        Assert.All(fillers, filler => Assert.NotNull(PageOf(Look(filler), null, large)));
        // Three fillers on each of the two pages leave no room for a seventh, and it must go
        // without rather than have a page added.
        Assert.Null(PageOf(Look("g"), null, large));
        Assert.Equal(2, atlas.Pages.Count);
    }

    [Fact]
    public void ATextThatFoundNoRoomGetsSomeOnceOthersHaveGivenTheirsBack()
    {
        var large = (Atlas.Largest - 4) / 40f;
        string[] fillers = ["a", "b", "c", "d", "e", "f"];
        Assert.All(fillers, filler => Assert.NotNull(PageOf(Look(filler), null, large)));

        var frame = 4;
        // Goes on while there is no image or one without a place. The limit of 300 ends the loop
        // if none ever comes, and the range below then fails.
        for (; frame < 300 && Find(Look("g"), frame, large) is not { Slot: not null }; frame++)
        {
        }

        // The fillers go once they have not been drawn for two seconds, and the text tries again within one more.
        Assert.InRange(frame, 120, 250);
    }

    private static TextLook Look(string text) => new(text, false, 40, float.PositiveInfinity, 0, 0xFFFFFFFF, 0xFF000000);

    /// <summary>The page that a text is put in when seen in three frames, if any.</summary>
    private AtlasPage? PageOf(TextLook look, AtlasPage? near, float scale = 2)
    {
        for (var frame = 1; frame <= 3; frame++)
        {
            // An image may exist without a place in the atlas, so the slot is tested and not just
            // the image.
            if (Find(look, frame, scale, near) is { Slot: { } slot })
            {
                return slot.Page;
            }
        }

        return null;
    }

    /// <summary>
    /// Begins the frame once for all the texts. The lambdas are static and get the test as an
    /// argument, because capturing it would allocate and spoil the count of bytes.
    /// </summary>
    private void FindAll(string[] texts, int frame)
    {
        this.texts.BeginFrame(frame);
        foreach (var text in texts)
        {
            this.texts.Find(Look(text), Scale, null, this, static _ => new(new(-20, -10), new(20, 10)), static (_, test) => test.painted++);
        }
    }

    /// <summary>
    /// Beginning the same frame again does not make it a new one, so several texts can be looked up
    /// under one number. The measured box has its corners at (-20, -10) and (20, 10): at scale 2
    /// that is 80 by 40 pixels, and 82 by 42 with one to spare on each side.
    /// </summary>
    private TextImages.Image? Find(TextLook look, int frame, float scale = 2, AtlasPage? near = null)
    {
        texts.BeginFrame(frame);
        return texts.Find(look, new(scale), near, this, static _ => new(new(-20, -10), new(20, 10)), static (_, test) => test.painted++);
    }
}
