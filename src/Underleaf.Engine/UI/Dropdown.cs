namespace Underleaf.Engine;

/// <summary>A button that shows one of several options and opens a list of them all.</summary>
public class Dropdown : Button
{
    /// <summary>The name of the open list of options.</summary>
    public const string ListName = "drop-down-list";

    private const float LongestList = 720;

    private readonly Label caption;
    private readonly IReadOnlyList<string> options;
    private readonly Widget list;

    /// <param name="makeRow">Makes the button of one option.</param>
    public Dropdown(Widget look, Label caption, IReadOnlyList<string> options, Widget listBackground, Func<string, Button> makeRow)
        : base(look, caption)
    {
        (this.caption, this.options, Value) = (caption, options, 0);
        var rows = new Stack(Axis.Vertical, [.. options.Select((option, index) => makeRow(option).OnClick(() => Choose(index)))]).Spaced(0);
        var scroll = new ScrollView(rows).Sized(null, Math.Min(rows.Wanted.Y, LongestList));
        var outside = new Button { Dips = false }.Filling(-Screen.Height).OnClick(() => list!.Active = false);
        list = Add(new Widget(outside, listBackground.Filling(-12), scroll) { Raised = true }.Docked(Anchor.Top).Named(ListName).Hidden());
        Clicked += () => list.Active = true;
    }

    public event Action<int>? ValueChanged;

    public int Value
    {
        get;
        set => caption.Text = options[field = value];
    }

    private void Choose(int index)
    {
        Value = index;
        list.Active = false;
        ValueChanged?.Invoke(index);
    }
}
