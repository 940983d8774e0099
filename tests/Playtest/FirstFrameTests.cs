/*
 * Compares the shipped loading picture byte for byte with one drawn afresh, so a change to the
 * loading screen fails until the picture is drawn again, and checks that ScreenImage.Read takes
 * only a picture.
 */
using Underleaf.Services;

namespace Underleaf.Tests;

/// <summary>The picture of the loading screen that the window shows while the game is being built.</summary>
public sealed class FirstFrameTests
{
    [Fact]
    public void TheShippedPictureIsTheLoadingScreenAsItFirstShowsNow()
    {
        using var file = Content.Open(LoadingManager.FirstFrame);
        using var shipped = new MemoryStream();
        file.CopyTo(shipped);

        Assert.True(
            shipped.ToArray().AsSpan().SequenceEqual(FirstFrame.Draw()),
            $"The loading screen has changed since {FirstFrame.Shipped} was drawn. Draw it again with: Playtest first-frame {FirstFrame.Shipped}");
    }

    [Theory]
    [InlineData(LoadingManager.FirstFrame, true)]
    [InlineData("nowhere.png", false)]
    [InlineData("art/clips.json", false)]
    public void OnlyAPictureIsShownAndAnythingElseIsLeftOut(string file, bool read)
    {
        using var picture = ScreenImage.Read(file);

        // A missing file and a file of another kind both give null, not an exception.
        Assert.Equal(read, picture is not null);
    }
}
