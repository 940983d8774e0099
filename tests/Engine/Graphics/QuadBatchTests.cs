using System.Diagnostics;

namespace Underleaf.Tests;

public sealed class QuadBatchTests : IDisposable
{
    private readonly TestApp app = new();
    private readonly Renderer renderer = Renderer.InMemory();

    public void Dispose() => renderer.Dispose();

    [Theory]
    [InlineData("inside", 0, 0, 10_000)]
    [InlineData("half past the right edge", 540, 0, 5_000)]
    [InlineData("wholly past the bottom", 0, -1500, 0)]
    [InlineData("turned, inside", 0, 0, 10_000)]
    [InlineData("a pie of three eighths, inside", 0, 0, 3_750, 0.375f)]
    [InlineData("a pie of a half, its centre on the left edge", -540, 0, 5_000, 0.5f)]
    public void CountsTheWindowsPixelsThatTheDrawnPicturesCover(string where, float x, float y, double expected, float pie = 1)
    {
        // 400 x 400 on a canvas of 1080 x 1920 is 100 x 100 in a window of 270 x 480. A pie is drawn in wedges of an
        // eighth, each a quad with two corners at the centre.
        var picture = new Image("ui/disc") { Radial = pie < 1, FillAmount = pie }.Sized(400, 400).At(x, y);
        picture.LocalRotation = where.StartsWith("turned", StringComparison.Ordinal) ? 30 : 0;
        app.Add(new Canvas(0, picture));
        // Its texture is made on another thread, and the frames go on without it until it has come.
        var patience = Stopwatch.StartNew();
        for (var frame = 0; frame < 10 || (!renderer.DrewEverything && patience.Elapsed < TimeSpan.FromSeconds(10)); frame++)
        {
            app.Frame();
            renderer.DrawInMemory(270, 480, always: true);
        }

        Assert.True(Math.Abs(expected - renderer.PixelsCovered) < 1, $"{where}: {renderer.PixelsCovered} in {renderer.QuadsDrawn} quads, whole {renderer.DrewEverything}, {patience.Elapsed}");
    }
}
