using System.Runtime.CompilerServices;

namespace Underleaf.Tests;

/// <summary>The window draws only frames whose picture differs from the one it shows, and never leaves out one that moves.</summary>
public sealed class RedrawTests : IDisposable
{
    private const int Width = 270;
    private const int Height = 480;

    private readonly TestApp app = new();
    private readonly Renderer renderer = Renderer.InMemory();
    private readonly ColorBox box = new ColorBox(Color.Hex(0x3366AA)).Sized(200, 100);
    private readonly Label label = new("12", 48);

    public RedrawTests() => app.Add(new Canvas(0, box, label.Docked(Anchor.Top, 0, 100)));

    public void Dispose() => renderer.Dispose();

    [Fact]
    public void AStillScreenIsDrawnOnceAndThenNoMoreUntilSomethingOnItChanges()
    {
        Assert.True(Frame());

        // A text takes a few frames to move into the atlas, and is then drawn from there as it stays.
        Frames(10);
        Assert.Equal(0, Frames(60));

        label.Text = "13";
        Assert.True(Frame());
        Frames(10);
        box.Color = Color.Hex(0x3366AB);
        Assert.True(Frame());
        Assert.False(Frame());
        box.LocalPosition += new Vector2(0, 0.5f);
        Assert.True(Frame());
        Assert.False(Frame());
    }

    [Theory]
    [InlineData("a move")]
    [InlineData("a turn")]
    [InlineData("a fade")]
    [InlineData("typing")]
    public void EveryFrameInWhichSomethingMovesIsDrawn(string motion)
    {
        Frames(20);
        _ = motion switch
        {
            "a move" => box.MoveLocalTo(box.LocalPosition + new Vector2(300, 0), 1),
            "a turn" => box.RotateBy(90, 1),
            "a fade" => new Tween(box, 1, share => box.Alpha = 1 - share),
            _ => label.TypeText("A whole brood hatches", 1),
        };

        // A second at 50 frames a second. Typing empties the label and then shows one more of the 21 letters every few
        // frames; the frames between draw the same picture.
        var (changed, drawn, shown) = (0, 0, Seen());
        for (var frame = 0; frame < 50; frame++)
        {
            drawn += Frame() ? 1 : 0;
            changed += Seen() != shown ? 1 : 0;
            shown = Seen();
        }

        Assert.Equal(motion == "typing" ? 22 : 50, changed);
        Assert.Equal(changed, drawn);
        Frames(20);
        Assert.Equal(0, Frames(10));
    }

    [Fact]
    public void AFrameIsDrawnWhenTheWindowAsksForItOrChangesSize()
    {
        Frames(20);
        Assert.False(Frame());

        Assert.True(renderer.DrawInMemory(Width, Height, always: true));
        Assert.False(Frame());
        Assert.True(renderer.DrawInMemory(Width * 2, Height * 2));
        Assert.False(renderer.DrawInMemory(Width * 2, Height * 2));
    }

    [Theory]
    [InlineData("whole", false)]
    [InlineData("half its size", true)]
    [InlineData("faded a little", true)]
    [InlineData("turned a little", true)]
    [InlineData("with the motion in front of it", true)]
    [InlineData("with the motion raised", true)]
    [InlineData("no longer said to hide", true)]
    public void APageThatHidesTheWholeScreenStandsStillOverMotionBehindIt(string cover, bool drawn)
    {
        // The moving box stands behind the page, on a canvas below it, unless it is moved onto the page's canvas.
        var page = new ColorBox(Color.Hex(0xF2E3C6)).Filling();
        page.HidesWhatIsBehind = true;
        _ = cover switch
        {
            "half its size" => page.Scale = 0.5f,
            "faded a little" => page.Alpha = 0.99f,
            "turned a little" => page.LocalRotation = 1,
            _ => 0,
        };
        app.Add(cover switch
        {
            "with the motion in front of it" => new Canvas(1, page, box),
            "with the motion raised" => new Canvas(1, box, page),
            _ => new Canvas(1, page),
        });
        box.Raised = cover == "with the motion raised";
        page.HidesWhatIsBehind = cover != "no longer said to hide";
        box.MoveLocalTo(box.LocalPosition + new Vector2(300, 0), 2);

        Frames(20);
        Assert.Equal(drawn ? 30 : 0, Frames(30));
    }

    [Fact]
    public void APageThatHidesTheScreenHoldsNothingOnceDestroyed()
    {
        // As a scene goes with its shop in it, and no other such page comes after it.
        var gone = SceneWithAPageDestroyed();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(gone.IsAlive);
    }

    /// <returns>The scene, whose page still knows it as its parent.</returns>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference SceneWithAPageDestroyed()
    {
        var scene = app.Add(new Node(new ColorBox(Color.Hex(0xF2E3C6)) { HidesWhatIsBehind = true }, new Sprite()));
        app.Frame();
        scene.DestroyNow();
        app.Frame();
        return new(scene);
    }

    private (Vector2, float, float, string) Seen() => (box.LocalPosition, box.LocalRotation, box.Alpha, label.ShownText);

    private bool Frame()
    {
        app.Frame();
        return renderer.DrawInMemory(Width, Height);
    }

    /// <returns>How many of them were drawn.</returns>
    private int Frames(int count)
    {
        var drawn = 0;
        for (var i = 0; i < count; i++)
        {
            drawn += Frame() ? 1 : 0;
        }

        return drawn;
    }
}
