/*
 * Keeps its text in the label and its focus in the router, which holds one field at a time, so
 * focusing this one takes the keys from another. Type adds characters and Press handles the
 * editing keys.
 */
using System.Globalization;

namespace Underleaf.Engine;

/// <summary>One line of text to type into. It takes the keys from a press or <see cref="Focus"/> until it is hidden or another does.</summary>
public class InputField : Control
{
    private readonly Label label;
    private readonly ColorBox caret;

    public InputField(Widget background, Label label) : base(background)
    {
        this.label = label;
        label.IsPlain = true;
        caret = new ColorBox(label.Color).Sized(4, label.FontSize);
        Add(new Stack(Axis.Horizontal, label, caret).Spaced(4));
    }

    /// <summary>Raised with the text when Enter is pressed.</summary>
    public event Action<string>? Submitted;

    public int MaxLength { get; init; } = 64;

    public string Text
    {
        get => label.Text;
        set => label.Text = value;
    }

    public bool HasFocus => App.Current.Router.Focus == this;

    public void Focus() => App.Current.Router.Focus = this;

    internal void Type(string typed)
    {
        foreach (var character in typed.EnumerateRunes())
        {
            // Length counts UTF-16 units, and a character of two is taken whole or skipped: at 63
            // of 64 an emoji is left out, yet a letter after it still fits.
            if (!System.Text.Rune.IsControl(character) && Text.Length + character.Utf16SequenceLength <= MaxLength)
            {
                Text += character;
            }
        }
    }

    internal void Press(Key key)
    {
        if (key == Key.Backspace && Text.Length > 0)
        {
            // Cuts at the start of the last text element, so a letter goes together with its
            // combining accents.
            Text = Text[..StringInfo.ParseCombiningCharacters(Text)[^1]];
        }
        else if (key == Key.Enter)
        {
            Submitted?.Invoke(Text);
        }
    }

    protected override void OnPress() => Focus();

    /// <summary>
    /// Blinks in real time, shown for 0.6 of each second, even while game time stands still.
    /// </summary>
    protected override void OnUpdate() => caret.Alpha = HasFocus && Time.Real % 1 < 0.6 ? 1 : 0;

    protected override void OnDisable()
    {
        base.OnDisable();
        if (HasFocus)
        {
            App.Current.Router.Focus = null;
        }
    }
}
