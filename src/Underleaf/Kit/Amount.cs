namespace Underleaf.UiKit;

/// <summary>An icon and how much of it. <see cref="Kit"/> makes it in several looks.</summary>
public sealed class Amount : Stack
{
    private long? shown;

    internal Amount(Axis axis, Image icon, Label label, float gap, params ReadOnlySpan<Node> behind) : base(axis, [.. behind, icon, label]) =>
        (Icon, Label, Gap) = (icon, label, gap);

    public Image Icon { get; }
    public Label Label { get; }

    /// <summary>The number, in the game's short form.</summary>
    public long Value
    {
        get => shown ?? 0;
        set
        {
            if (shown != value)
            {
                Text = GameUtilities.FormatNumber(value);
                shown = value;
            }
        }
    }

    /// <summary>For what is no plain number, such as a time.</summary>
    public string Text
    {
        get => Label.Text;
        set => (Label.Text, shown) = (value, null);
    }

    public Amount Of(long value)
    {
        Value = value;
        return this;
    }

    /// <summary>Shows an amount, or hides when there is none of it.</summary>
    public void ShowIfAny(long value) => (Value, Active) = (value, value > 0);
}
