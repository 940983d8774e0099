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
}
