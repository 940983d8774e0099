/*
 * Checks the layout, text and input of widgets in canvas units, with the origin in the middle of
 * the screen and y pointing up. Show puts widgets on a new canvas, where later ones lie over
 * earlier ones, and Drag presses, moves and lets go; with both points the same it is a tap.
 * Buttons and the world's trigger report to clicks, which is not emptied during a test, so a
 * comparison covers everything since its start.
 */
using Underleaf.UiKit;

namespace Underleaf.Tests;

public sealed class WidgetTests
{
    private readonly TestApp app = new();
    private readonly List<string> clicks = [];

    [Fact]
    public void LayoutFollowsContentAndClosesTheGapOfAHiddenChild()
    {
        Widget first = Box(100, 50), second = Box(200, 80), badge = Box(20, 20).Docked(Anchor.TopRight, 5, 5), back = new Widget().Filling();
        var row = new Stack(Axis.Horizontal, back, first, second, badge).Spaced(10).Padded(20, 0).Docked(Anchor.BottomLeft);
        Show(row);
        // The row is 20 + 100 + 10 + 200 + 20 = 350 wide and as high as its tallest child, 80. The
        // filling back and the docked badge add neither width nor gaps; the badge's centre lies 5
        // + 10 inside the top right corner.
        Assert.Equal(new(new(-540, -960), new(-190, -880)), back.CanvasRect);
        Assert.Equal((new(-310, -920), new(-205, -895)), (second.Position, badge.Position));

        first.Active = false;

        // Without the first box its gap goes too: 20 + 200 + 20 = 240, and the second box moves to
        // -540 + 20 + 100 = -420.
        Assert.Equal((new(240, 80), new(-420, -920)), (row.Size, second.Position));
    }

    [Fact]
    public void AColumnRunsDownwardsAndAGrowingChildTakesWhatIsLeft()
    {
        // The growing child's own height of 9000 does not count: it gets 1000 - 100 = 900, and
        // Stretched widens it from 10 to the column's 400.
        Widget top = Box(10, 100), rest = Box(10, 9000).Growing().Stretched();
        Show(new Stack(Axis.Vertical, top, rest).Spaced(0).Sized(400, 1000));

        Assert.Equal(450, top.Position.Y);
        Assert.Equal(new(new(-200, -500), new(200, 400)), rest.CanvasRect);
    }

    [Fact]
    public void TextWrapsAndMarkupTakesNoRoomUnlessItIsPlain()
    {
        Label bare = new("ant"), marked = new("<color=#FF0000>ant</color>"), plain = new(marked.Text) { IsPlain = true };
        // Two and a half words of width hold two words and a space, so the third word makes a
        // second line.
        var wrapped = new Label("ant ant ant").Wrapped(bare.Size.X * 2.5f);

        Assert.Equal(bare.Size, marked.Size);
        Assert.True(plain.Size.X > 3 * bare.Size.X);
        Assert.Equal(2 * bare.Size.Y, wrapped.Size.Y);
    }

    [Fact]
    public void AMaskStopsThePointerExceptOnWhatIsRaised()
    {
        var button = Button("a");
        var group = new Widget(button);
        Show(group, new Widget().Filling().Blocking());
        Drag(Vector2.Zero, Vector2.Zero);
        Assert.Empty(clicks);

        // Raised lifts the button over the blocking widget although its group still lies below it.
        button.Raised = true;
        Drag(Vector2.Zero, Vector2.Zero);
        // Letting go at x = 500, far outside the button's 200 units of width, is no click. After
        // that the group's Interactable turns off the button inside it, so one click remains.
        Drag(Vector2.Zero, new(500, 0));
        group.Interactable = false;
        Drag(Vector2.Zero, Vector2.Zero);

        Assert.Equal(["a"], clicks);
    }

    [Fact]
    public void DraggingAListScrollsItWithoutClickingAndClippedRowsCannotBeHit()
    {
        var rows = Enumerable.Range(0, 10).Select(row => Button($"{row}")).ToArray();
        var list = new ScrollView(new Stack(Axis.Vertical, rows).Spaced(0)).Sized(200, 300);
        Show(list);
        // The list shows y from 150 down to -150. Row 3 would lie at -200 if it were not clipped,
        // so a tap there must do nothing.
        Drag(new(0, -200), new(0, -200));
        Drag(Vector2.Zero, new(0, 40));
        Assert.Empty(clicks);

        app.Wait(3);
        // The pointer moved 40 units, so an offset of at least 100 means that the list ran on
        // after the release.
        Assert.InRange(list.Offset, 100, 700);

        list.Offset = list.OffsetOf(rows[6]);
        Drag(Vector2.Zero, Vector2.Zero);
        // Ten rows of 100 in a view of 300 leave 700 to scroll, where the wheel has to stop. A
        // wheel turn used by the list must not count as a pinch.
        app.App.Input.Wheel(-50);
        app.Frame();

        Assert.Equal(["6"], clicks);
        Assert.Equal((700, 0), (list.Offset, Input.Pinch));
    }

    [Fact]
    public void AFieldTakesWholeCharactersUpToItsLimit()
    {
        var field = Kit.Field(maxLength: 4);
        Show(field);
        // Typed before the tap gives the field the focus, so it is lost.
        app.App.Input.Text("no");
        Drag(Vector2.Zero, Vector2.Zero);
        // The newline is dropped. The ant is two UTF-16 units and fills the limit of 4 after a and
        // b; Backspace removes both units together. Counted as one, it would leave room for c and
        // survive the Backspace.
        app.App.Input.Text("a\nb🐜cd");
        app.App.Input.KeyDown(Key.Backspace);
        app.Frame();

        Assert.Equal("ab", field.Text);
    }

    [Fact]
    public void ADropdownChoosesFromItsListAndASliderFollowsThePointer()
    {
        var dropdown = Kit.Dropdown(["one", "two", "three"], 300);
        var slider = Kit.Bar(400).At(0, 600);
        slider.Interactable = slider.BlocksPointer = true;
        Show(dropdown, slider);
        // The bar spans x from -200 to 200, so x = 100 is (100 + 200) / 400 = 0.75 of it.
        Drag(new(0, 600), new(100, 600));
        Drag(Vector2.Zero, Vector2.Zero);
        Drag(new(0, -190), new(0, -190));

        Assert.Equal((2, 0.75f), (dropdown.Value, slider.Value));
    }

    [Theory]
    [InlineData(JoystickMode.Fixed, 1)]
    [InlineData(JoystickMode.Floating, -0.5)]
    public void AJoystickMeasuresFromItsPlaceOrFromThePress(JoystickMode mode, float horizontal)
    {
        var stick = new Joystick(Box(200, 200), Box(50, 50)) { Mode = mode }.Filling();
        Show(stick);
        // The base has a radius of 100. Measured from the middle, 350 is beyond it and is cut to
        // 1; measured from the press, it is (350 - 400) / 100 = -0.5.
        app.App.Input.PointerDown(new(400, 0));
        app.App.Input.PointerMove(new(350, 0));
        app.Frame();
        Assert.Equal(new(horizontal, 0), stick.Direction);

        app.App.Input.PointerUp(new(350, 0));
        app.App.Input.KeyDown(Key.Up);
        app.Frame();
        Assert.Equal(Vector2.UnitY, stick.Direction);
    }

    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(4, false, 1)]
    [InlineData(6, false, 0)]
    [InlineData(0, true, 0)]
    public void AThingOfTheWorldIsTappedOnlyByAStillPointerWithNothingOverIt(float slip, bool covered, int taps)
    {
        app.Add(new Camera().At(50, 50));
        app.Add(new ColliderEventTrigger(new CircleCollider(3), () => clicks.Add("tap")).At(50, 50));
        Show(new Widget { BlocksPointer = covered }.Filling());
        Drag(Vector2.Zero, new(slip, 0));

        Assert.Equal(taps, clicks.Count);
    }

    private static Widget Box(float width, float height) => new Widget().Sized(width, height);

    private Button Button(string name) => new Button().Sized(200, 100).OnClick(() => clicks.Add(name));

    private void Show(params ReadOnlySpan<Node> widgets) => app.Add(new Canvas(0, widgets));

    /// <summary>
    /// The press and the move share a frame and the release gets the next, so a widget sees the
    /// pointer held for one frame before it is let go.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        app.App.Input.PointerDown(from);
        app.App.Input.PointerMove(to);
        app.Frame();
        app.App.Input.PointerUp(to);
        app.Frame();
    }
}
