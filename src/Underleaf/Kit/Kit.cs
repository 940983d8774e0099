namespace Underleaf.UiKit;

/// <summary>The pieces that every screen is declared from, so that all of them share one look.</summary>
public static partial class Kit
{
    /// <summary>The distance that controls keep from the screen's edge.</summary>
    public const float Margin = 24;

    /// <summary>No text of the game is smaller.</summary>
    public const float SmallestText = 34;

    /// <summary>The groove behind every progress bar's fill.</summary>
    public const string BarTrack = "ui/bar-track";

    /// <summary>White with an ink outline: for buttons, pictures and anything over the world.</summary>
    public static Label Text(string text = "", float size = 40) => new(text, size) { Outline = Palette.Ink };

    /// <summary>Plain brown: for writing on paper.</summary>
    public static Label PaperText(string text = "", float size = 40) => new(text, size) { Color = Palette.Brown };

    public static Stack Row(params ReadOnlySpan<Node> children) => new(Axis.Horizontal, children);

    public static Stack Column(params ReadOnlySpan<Node> children) => new(Axis.Vertical, children);

    /// <summary>Empty room that pushes its neighbours apart.</summary>
    public static Widget Spacer() => new Widget().Growing();

    public static Image Image(Picture? picture, float size) => new Image(picture).Sized(size);

    /// <summary>A stretchable picture behind its parent's content.</summary>
    public static Image Background(Picture picture) => new Image(picture).Filling();

    /// <summary>The red mark in a corner that says something is waiting.</summary>
    public static Image Badge() => Image("ui/badge", 56).Docked(Anchor.TopRight, -10, -10);

    /// <summary>An icon with a number beside it.</summary>
    public static Amount Amount(Picture icon, float size = 44) => new(Axis.Horizontal, Image(icon, size * 1.5f), Text("", size), gap: 8);

    /// <summary>A reward: a large icon over its number, in a well.</summary>
    public static Amount Prize(Picture icon, float width = 240) =>
        new Amount(Axis.Vertical, Image(icon, width * 0.56f), Text("", 52).Within(width - 24), gap: 0, Background("ui/inset"))
            .Sized(width, null).Padded(0, 20);

    /// <summary>A dark pill with an icon on its end: a balance or a timer.</summary>
    public static Amount Counter(Picture icon, float width = 260) =>
        new Amount(Axis.Horizontal, Image(icon, 88).Docked(Anchor.Left, -8), Text().Growing(), gap: 8, new Image("ui/pill").Filling(28, 0, 0, 0))
            .Sized(width, 72).Padded(88, 0, 20, 4);

    /// <summary>A paper speech bubble whose tail points down.</summary>
    public static Stack Bubble(params ReadOnlySpan<Node> content) =>
        Row([Background("ui/bubble"), new Image("ui/bubble-tail").Docked(Anchor.Bottom, 0, -20), .. content]).Spaced(10).Padded(28, 12, 28, 20);

    /// <summary>A line to type into.</summary>
    public static InputField Field(float width = 640, int maxLength = 64) =>
        new InputField(Background("ui/field"), PaperText("", 48).Within(width - 72)) { MaxLength = maxLength }.Sized(width, 120);

    /// <summary>A progress bar; <paramref name="fill"/> is one of the <c>ui/bar-*</c> pictures.</summary>
    public static Bar Bar(float width, float height = 62, string fill = "ui/bar-yellow") => new Bar(fill, height).Sized(width, height);
}
