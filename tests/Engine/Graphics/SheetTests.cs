namespace Underleaf.Tests;

public sealed class SheetTests
{
    [Fact]
    public void ASheetLargeEnoughToBePaintedInBandsLooksAsIfPaintedWhole()
    {
        // The loading screen's backdrop at the size of a window: gradients, clips and faded groups cross every band.
        var sheet = Picture.Load("ui/loading").Sheet;
        using var banded = sheet.Bake(0.9f, inBands: true);
        using var whole = sheet.Bake(0.9f);
        var (expected, actual) = (whole.Pixels(), banded.Pixels());
        Assert.Equal((972 * 1728 * 4, 972 * 1728 * 4), (expected.Length, actual.Length));

        // A curve that crosses a band's edge is cut there, so the smoothing of its edge may come out a shade apart; a
        // band out of place, missing or painted twice changes whole shapes.
        var pixels = expected.Length / 4;
        var apart = Enumerable.Range(0, pixels)
            .Select(pixel => Enumerable.Range(4 * pixel, 4).Max(at => Math.Abs(expected[at] - actual[at])))
            .ToArray();
        Assert.InRange(apart.Count(levels => levels > 0), 0, pixels / 20);
        Assert.InRange(apart.Count(levels => levels > 32), 0, pixels / 2000);
    }

    [Theory]
    // Premultiplied RGBA worked out from the file's two gradients: the shade is 0F4A3C, from nothing at 0.6 of 0.72 of
    // the screen's half extents to 0.55 at the edge of that; the sunshine F4FF9E, 0.3 at (0, -60) to nothing at its
    // ellipse's edge.
    [InlineData(0, 0, 8, 39, 32, 134)] // a corner: 0.707 out, the shade at 0.525, no sunshine
    [InlineData(0, 864, 2, 10, 8, 33)] // the left edge's middle: 0.5 out, the shade at 0.129
    [InlineData(486, 864, 66, 69, 43, 69)] // the middle: no shade, the sunshine 0.094 out at 0.272
    public void ASoftPictureIsMadeSmallAndLooksTheSameStretchedToTheScreen(int x, int y, int red, int green, int blue, int alpha)
    {
        // The daylight over the colony, 1080 by 1920 design pixels, in a window 972 pixels wide.
        var daylight = Picture.Load("colony/day-vignette");
        using var small = daylight.Sheet.Bake(0.9f);
        Assert.Equal(288 * 512 * 4, small.Pixels().Length);

        var pixels = daylight.ToPixels(1728);
        var at = 4 * (1728 * y + x);
        Assert.All(new[] { red, green, blue, alpha }.Select((level, channel) => (level, pixels[at + channel])),
            pair => Assert.InRange(pair.Item2, pair.level - 3, pair.level + 3));
    }
}
