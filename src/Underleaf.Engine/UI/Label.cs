namespace Underleaf.Engine;

/// <summary>A text with <c>&lt;color=#RRGGBB&gt;</c> runs. It never spills: in too small a place it shrinks.</summary>
public class Label(string text = "", float fontSize = 36) : Widget, IColored
{
    private const float OutlineShare = 0.2f;
    private const float DropShare = 0.07f;

    /// <summary>
    /// How long after its words last changed on the screen a label is taken to be ticking, as a counter does, and is
    /// drawn as vectors rather than from the atlas: a second.
    /// </summary>
    private const int TickingFrames = 60;

    private readonly TextBlock block = new();
    private (string, float, float?, float?, bool, bool)? blockMadeFor;

    // The words last drawn, and the frame in which they last changed from those before.
    private string? drawnText;
    private long changedInFrame = long.MinValue / 2;

    public string Text { get; set => Change(ref field, value); } = text;
    public float FontSize { get; set => Change(ref field, value); } = fontSize;
    public Color Color { get; set; } = Color.White;

    /// <summary>The colour of the stroke behind the letters, if any.</summary>
    public Color? Outline { get; set; }

    /// <summary>Breaks lines at blanks to keep within <see cref="Widget.Width"/>.</summary>
    public bool Wraps { get; set => Change(ref field, value); }

    /// <summary>Shows markup as it stands. Whatever the player has typed is shown this way.</summary>
    public bool IsPlain { get; set => Change(ref field, value); }

    /// <summary>The label is as wide as its text, but no wider than this.</summary>
    public float MaxWidth { get; set => Change(ref field, value); } = float.PositiveInfinity;

    public Anchor Align { get; set; } = Anchor.Center;

    /// <summary>The text as the player reads it.</summary>
    public string ShownText => IsPlain ? Text : TextBlock.WithoutMarkup(Text);

    /// <summary>The size of the letters as they are drawn, after any shrinking to fit, in the label's own units.</summary>
    public float ShownFontSize
    {
        get
        {
            var rect = Rect;
            var block = Block();
            return block.FontSize * Math.Min(1, Math.Min(rect.Width / block.Size.X, rect.Height / block.Size.Y));
        }
    }

    /// <summary>The lines that the text is broken into, at its own breaks and, when it wraps, at blanks.</summary>
    public int LineCount => Block().LineCount;

    /// <summary>Writes a text letter by letter.</summary>
    public Tween TypeText(string full, float duration) =>
        new Tween(this, duration, t => Text = full[..(int)(full.Length * t)]).Eased(Ease.Linear);

    protected override void OnDraw(Painter painter)
    {
        var rect = LaidOutRect;
        if (Text.Length == 0 || !painter.CanSee(rect.Grown(FontSize)))
        {
            return;
        }

        var runs = Block().Runs(Align.Direction().X);
        var fit = Math.Min(1, Math.Min(rect.Width / block.Size.X, rect.Height / block.Size.Y));
        var placement = Matrix3x2.CreateScale(fit, -fit) * Matrix3x2.CreateTranslation(Align.Direction() * (rect.Size - block.Size * fit) / 2);
        if (Outline is { } ink)
        {
            var side = Align.Direction().X;
            var look = new TextLook(Text, IsPlain, block.FontSize, block.Widest, side, Color.WithAlpha(1).Pack(1), ink.Pack(1));
            if (drawnText is not null && !string.Equals(drawnText, Text, StringComparison.Ordinal))
            {
                changedInFrame = painter.Frame;
            }

            drawnText = Text;
            var ticking = painter.Frame - changedInFrame < TickingFrames;
            painter.Draw(look, runs, placement, Color, ink, FontSize * OutlineShare, FontSize * DropShare, ticking);
            return;
        }

        foreach (var (blob, color) in runs)
        {
            painter.Draw(blob, placement, color?.WithAlpha(Color.A) ?? Color);
        }
    }

    private protected override Vector2 MeasureContent() => Block().Size with { X = Math.Min(block.Size.X, MaxWidth) };

    private TextBlock Block()
    {
        var wish = (Text, FontSize, Width, Height, Wraps, IsPlain);
        if (blockMadeFor != wish)
        {
            blockMadeFor = wish;
            block.Set(Text, IsPlain);
            var size = FontSize;
            do
            {
                block.Break(size, Wraps && Width is { } width ? width : float.PositiveInfinity);
                size *= 0.92f;
            }
            while (Wraps && block.Size.Y > Height && size > FontSize / 2);
        }

        return block;
    }
}

public static class LabelExtensions
{
    /// <summary>Breaks the text into lines of a width.</summary>
    public static T Wrapped<T>(this T label, float width) where T : Label
    {
        (label.Width, label.Wraps) = (width, true);
        return label;
    }

    /// <summary>Shrinks the text rather than let it grow wider than this.</summary>
    public static T Within<T>(this T label, float width) where T : Label
    {
        label.MaxWidth = width;
        return label;
    }
}
