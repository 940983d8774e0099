/*
 * Builds small widget trees with known faults, or with none, and compares what LayoutCheck reports
 * for them. Show replaces the canvases under the scene root with a new one holding the given
 * widgets and runs a frame, after which Check reads the root. Expected texts in the table are
 * fragments of a finding, while the overlap test compares the whole list and so also catches a
 * fault reported twice.
 */
using Underleaf.Playtest;

namespace Underleaf.Tests;

public sealed class LayoutCheckTests
{
    private readonly TestApp app = new();

    /// <summary>
    /// A row holds a description, a builder and a fragment of the expected finding. The builder is
    /// a function so that its widgets are made inside the test, when its TestApp already exists.
    /// </summary>
    public static TheoryData<string, Func<Widget>, string> Faults => new()
    {
        {
            "a title wider than the clipping window round it",
            () => new Widget(new Label("Golden Atlas Beetle", 40)) { Clips = true }.Named("window").Sized(200, 120),
            "Label \"Golden Atlas Beetle\" in window is cut off by window"
        },
        {
            "a button's caption with a break in it",
            () => new Button(new Label("Play\n(5/5)", 54)).Named("play").Sized(420, 150),
            "Label \"Play (5/5)\" in play is broken over 2 lines where it is laid out on one"
        },
        {
            "a wrapping text that had to shrink to keep to one line's height",
            () => new Widget(new Label("Bring back your bugs and half of your ants", 40).Wrapped(200).Sized(200, 50)).Named("note"),
            "Label \"Bring back your bugs and half of your ants\" in note is broken over"
        },
        {
            "a text set below the smallest size",
            () => new Widget(new Label("Lv. 7", 28)).Named("tag"),
            "Label \"Lv. 7\" in tag is 28 high, below 34"
        },
        {
            "a text that shrinks below the smallest size to keep within its width",
            () => new Widget(new Label("999,999,999", 40).Within(130)).Named("counter"),
            "below 34"
        },
        {
            "a button too flat for a thumb",
            () => new Button(new Label("No thanks", 44)).Named("no-thanks").Sized(300, 100),
            "no-thanks \"No thanks\" is 300x100, smaller than 120x120 to touch"
        },
        {
            "a button that sticks out of the screen's left side",
            () => new Button().Named("back").Sized(140).Docked(Anchor.Left, -30),
            "back runs past the edge of the screen"
        },
        {
            "two buttons side by side, one a little over the other",
            () => new Widget(new Button().Named("team").Sized(200, 140).At(-90, 0), new Button().Named("fight").Sized(200, 140).At(90, 0)),
            "fight overlaps team"
        },
        {
            "a panel over a button that was drawn before it",
            () => new Widget(new Button().Named("gems").Sized(160), new Widget().Named("list").Blocking().Sized(400, 300).At(0, -100)),
            "list covers gems"
        },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void FindsTheFault(string what, Func<Widget> build, string expected)
    {
        Show(build());

        var findings = LayoutCheck.Check(world: false, app.App.Scenes.Root);

        // Other findings may stand beside the expected one; a failure shows the description and
        // what was found instead.
        Assert.True(findings.Exists(finding => finding.Contains(expected, StringComparison.Ordinal)), $"{what}: {string.Join("; ", findings)}");
    }

    [Fact]
    public void FindsTheOverlapOfTwoButtonsOnceAndNotAgainForTheirCaptions()
    {
        Show(new Widget(
            new Button(new Label("Team", 54)).Named("team").Sized(300, 140).At(-100, 0),
            new Button(new Label("Fight", 54)).Named("fight").Sized(300, 140).At(100, 0)));

        // The buttons span -250 to 50 and -50 to 250, which leaves 100 in common over the full
        // height of 140. The captions must add no finding of their own.
        Assert.Equal(["fight \"Fight\" overlaps team \"Team\" by 100x140"], LayoutCheck.Check(world: false, app.App.Scenes.Root));
    }

    [Fact]
    public void PassesWhatLiesInsideItsParentAndWhatIsHiddenBehindADimming()
    {
        // A badge on its button, a caption and a price in it, a long text with room for its lines, and a list inside
        // its window: all within their parents.
        var button = new Button(new Image().Filling(), new Stack(Axis.Horizontal, new Label("Recruit", 54), new Label("270", 46)))
            .Sized(460, 140).With(new Button().Named("badge").Sized(120).Docked(Anchor.TopRight, -40, -40));
        var words = new Label("Breed five ants of each kind to gather food, then tap the nest.", 44).Wrapped(600);
        // Nine buttons of 140 need at least 1,260 in a window 500 high, so much of the list is out
        // of view, and that is no fault.
        var list = new ScrollView(new Stack(Axis.Vertical, [.. Enumerable.Range(1, 9).Select(_ => new Button().Sized(400, 140))])).Sized(440, 500);
        Show(new Stack(Axis.Vertical, button, words, list).Spaced(30));
        Assert.Empty(LayoutCheck.Check(world: false, app.App.Scenes.Root));

        // Two buttons on top of each other, behind a popup's dimming: the player cannot see them.
        Show(new Widget(new Button().Sized(200).At(-50, 0), new Button().Sized(200).At(50, 0)),
            new ColorBox(Color.Hex(0x170F1E) with { A = 0.74f }).Filling(-200));
        // The buttons span -150 to 50 and -50 to 150, so they do overlap; the box added after them
        // is what keeps the list empty.
        Assert.Empty(LayoutCheck.Check(world: false, app.App.Scenes.Root));
    }

    private void Show(params Widget[] widgets)
    {
        // Canvases of an earlier call go first, so that a test can call Show twice and have each
        // picture judged alone.
        foreach (var canvas in app.App.Scenes.Root.FindAll<Canvas>())
        {
            canvas.DestroyNow();
        }

        var added = app.Add(new Canvas(0));
        foreach (var widget in widgets)
        {
            added.Add(widget);
        }

        // TestApp throws here if the run has logged an exception, so a widget that breaks in its
        // first frame does not pass as faultless.
        app.Frame();
    }
}
