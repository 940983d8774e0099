using System.Globalization;

namespace Underleaf.Tests;

/// <summary>An outlined label as a window draws it: from the atlas while its words stay, as vectors while they keep changing.</summary>
public sealed class LabelTests : IDisposable
{
    private readonly TestApp app = new();
    private readonly Renderer renderer = Renderer.InMemory();
    private readonly Label counter = new("300", 48) { Outline = Color.Hex(0x222222) };

    public LabelTests() => app.Add(new Canvas(0, counter));

    public void Dispose() => renderer.Dispose();

    [Fact]
    public void ACounterIsDrawnAsVectorsWhileItTicksAndFromTheAtlasOnceItHasStayedForASecond()
    {
        // A text that stays is one quad from the atlas within a few frames.
        Assert.Equal(1, QuadsIn(frames: 5, last: true));

        // A new number every fourth frame, for two seconds: each would otherwise be rasterised and copied into the
        // atlas for the frame or two left to it.
        var quads = 0;
        for (var frame = 0; frame < 100; frame++)
        {
            counter.Text = (299 - frame / 4).ToString(CultureInfo.InvariantCulture);
            quads += QuadsIn(frames: 1);
        }

        Assert.Equal(0, quads);

        // The last number stays: it is still taken for a counter for a second, then goes back to the atlas.
        Assert.Equal(0, QuadsIn(frames: 57));
        Assert.Equal(1, QuadsIn(frames: 10, last: true));
    }

    [Fact]
    public void ALabelDrawnForTheFirstTimeIsNotTakenForACounter()
    {
        var other = new Label("Victory", 48) { Outline = Color.Hex(0x222222) }.Docked(Anchor.Top, 0, 100);
        counter.Active = false;
        QuadsIn(frames: 5);
        app.Add(new Canvas(1, other));

        Assert.Equal(1, QuadsIn(frames: 5, last: true));
    }

    /// <returns>The textured quads of those frames, or with <paramref name="last"/> of the last of them.</returns>
    private int QuadsIn(int frames, bool last = false)
    {
        var quads = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            app.Frame();
            renderer.DrawInMemory(270, 480, always: true);
            quads = last ? renderer.QuadsDrawn : quads + renderer.QuadsDrawn;
        }

        return quads;
    }
}
