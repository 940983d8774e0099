namespace Underleaf.UiKit;

public static partial class Kit
{
    /// <summary>A glossy button, as wide as its label unless sized.</summary>
    public static TextButton Button(string text, Action onClick, ButtonStyle style = ButtonStyle.Primary) =>
        new TextButton(text, style).OnClick(onClick);

    /// <summary>A button whose offer is paid by watching an ad.</summary>
    public static TextButton AdButton(string text, Action onClick) =>
        new TextButton(text, ButtonStyle.Ad, "icons/ad").OnClick(onClick);

    /// <summary>A price in a dark well, to put on a button.</summary>
    public static Amount Price(Picture icon) =>
        new Amount(Axis.Horizontal, Image(icon, 60), Text("", 46), gap: 8, Background("ui/plate").Tinted(Palette.Ink.WithAlpha(0.35f)))
            .Padded(14, 6, 22, 6);

    /// <summary>The quiet way out of an offer: just words.</summary>
    public static Button Link(string text, Action onClick) =>
        new Button(PaperText(text, 44)) { AnswersEscape = true }.Sized(null, 120).Padded(40, 0).OnClick(onClick);

    /// <summary>The red cross on a popup's corner. Escape presses it too.</summary>
    public static Button CloseButton(Action onClick) =>
        new Button(Image("ui/button-close", 120)) { AnswersEscape = true }.Docked(Anchor.TopRight, -30, -36).Named("close").OnClick(onClick);

    /// <summary>A square button that is only an icon.</summary>
    public static Button IconButton(Picture icon, Action onClick, ButtonStyle style = ButtonStyle.Wood) =>
        new Button(Background(style.Picture()), Image(icon, 76).At(0, 7)).Sized(120).OnClick(onClick);

    /// <summary>A round button with a caption under it, which opens something from the edge of a screen.</summary>
    public static Button Opener(Picture icon, string caption, Action onClick) => new Button(
        Image("ui/button-round", 148),
        Image(icon, 104).At(0, 4),
        Text(caption, 36).Within(180).Docked(Anchor.Bottom, 0, -22)).OnClick(onClick);

    public static Dropdown Dropdown(IReadOnlyList<string> options, float width) => new Dropdown(
        Background(ButtonStyle.Paper.Picture()),
        PaperText().Within(width - 48).At(0, 6),
        options,
        Background("ui/inset"),
        option => new Button(PaperText(option).Within(width - 48)).Sized(width, 120)).Sized(width, 120);
}
