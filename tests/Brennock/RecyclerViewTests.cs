/*
 * Checks which rows a recycling list creates, binds and shows while it scrolls. Open puts a list
 * with room for three rows on a canvas and runs a frame to lay it out. Numbers counts the rows it
 * creates and records each bind, and its rows show their index as text, so Shown can tell which
 * items are in view.
 */
namespace Underleaf.Tests;

public sealed class RecyclerViewTests
{
    private const float Row = 100;

    [Fact]
    public void ARowThatComesBackFromTheCacheIsNotBoundAgain()
    {
        var (_, list) = Open(new Numbers(50));
        list.ScrollTo(10);
        list.ScrollTo(11);
        list.Bound.Clear();

        // With Bound emptied just before, any row bound again on the way back would show up in it.
        list.ScrollTo(10);

        Assert.Empty(list.Bound);
        Assert.StartsWith("Attached: {9,10,11,12,13,14,}", list.ToString());
    }

    [Fact]
    public void GlidingThroughALongListReusesAFewRowsAndShowsTheRightItems()
    {
        var (app, list) = Open(new Numbers(500));

        list.ScrollBy(1);
        app.Wait(20);

        Assert.Equal(["497", "498", "499"], Shown(list));
        // At most 12 rows may be made on the way through 500 items, so a row has to serve many of
        // them.
        Assert.InRange(list.Created, 1, 12);
    }

    [Fact]
    public void AReversedListStartsAtTheBottomAndAPressStopsItsGlide()
    {
        var (app, list) = Open(new Numbers(500) { IsReverse = true });
        Assert.Equal(["2", "1", "0"], Shown(list));

        list.SmothScrollTo(400);
        app.Wait(1);
        app.App.Input.PointerDown(Vector2.Zero);
        app.Frame();
        var stoppedAt = list.Offset;
        app.Wait(1);

        Assert.Equal(stoppedAt, list.Offset);
        // Item 0 was in view at the start, so its absence proves that the glide had moved before
        // the press. Equal offsets alone would also fit a list that never moved.
        Assert.DoesNotContain("0", Shown(list));
    }

    [Fact]
    public void AnEmptyListMakesNoRow() => Assert.Equal(0, Open(new Numbers(0)).List.Created);

    private static (TestApp App, Numbers List) Open(Numbers list)
    {
        var app = new TestApp();
        app.Add(new Canvas(0, list.Sized(400, 3 * Row)));
        list.NotifyDatasetChanged();
        app.Frame();
        return (app, list);
    }

    /// <summary>
    /// A larger Y is higher up, so the texts come from top to bottom.
    /// </summary>
    private static IEnumerable<string> Shown(Numbers list) =>
        list.FindAll<Label>().Where(row => row.IsVisible).OrderByDescending(row => row.Position.Y).Select(row => row.Text);

    private sealed class Numbers(int count) : RecyclerView<ViewHolder>(Row)
    {
        public List<int> Bound { get; } = [];
        public int Created { get; private set; }

        public override int GetItemCount() => count;

        protected override ViewHolder OnCreateViewHolder()
        {
            Created++;
            return new(new Label().Sized(400, Row));
        }

        protected override void OnBindViewHolder(ViewHolder holder, int index)
        {
            Bound.Add(index);
            ((Label)holder.ItemView).Text = $"{index}";
        }
    }
}
