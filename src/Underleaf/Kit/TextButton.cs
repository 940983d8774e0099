/*
 * Turns a button style into a picture and builds a labelled button on it. The Style setter keeps
 * the style's picture in colored, and OnLateUpdate chooses between that and grey from
 * Interactable. Callers extend the button through Content, the row that holds the label.
 */
namespace Underleaf.UiKit;

public enum ButtonStyle { Primary, Secondary, Ad, Blue, Red, Paper, Wood, Disabled }

public static class ButtonStyles
{
    /// <summary>
    /// Primary gives ui/button-primary, so a new style needs a picture named after it.
    /// </summary>
    public static Picture Picture(this ButtonStyle style) => $"ui/button-{style.ToString().ToLowerInvariant()}";
}

/// <summary>A glossy button with a label. It turns grey while it is not interactable.</summary>
public sealed class TextButton : Button
{
    private static readonly Picture Grey = ButtonStyle.Disabled.Picture();

    private readonly Image face = new Image().Filling();
    private Picture colored = Grey;

    public TextButton(string text, ButtonStyle style, Picture? icon = null)
    {
        Label = Kit.Text(text, 54);
        Content = Kit.Row(Label).Spaced(16);
        this.With(face, Content).Sized(null, 140).Padded(48, 0, 48, 16);
        if (icon is not null)
        {
            // Add puts the icon after the label, so index 0 moves it to the front.
            Content.Add(Kit.Image(icon, 84)).SiblingIndex = 0;
        }

        // Goes through the setter, which colours the label, so Label must exist by now.
        Style = style;
    }

    public Label Label { get; }

    /// <summary>The row that holds the label.</summary>
    public Stack Content { get; }

    public string Text
    {
        get => Label.Text;
        set => Label.Text = value;
    }

    public ButtonStyle Style
    {
        get;
        set
        {
            face.Picture = colored = (field = value).Picture();
            (Label.Color, Label.Outline) = value == ButtonStyle.Paper ? (Palette.Brown, (Color?)null) : (Color.White, Palette.Ink);
        }
    }

    /// <summary>Puts something after the label, such as a price.</summary>
    public TextButton Showing(Widget extra)
    {
        Content.Add(extra);
        return this;
    }

    protected override void OnEnable() => OnLateUpdate();

    protected override void OnLateUpdate() => face.Picture = Interactable ? colored : Grey;
}
