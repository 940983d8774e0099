namespace Underleaf.UiKit;

/// <summary>
/// A notice that stays on top of every screen for as long as something is wrong, unlike the toast, which passes. It
/// survives scene loads.
/// </summary>
public sealed class StandingNotice : Node
{
    private const int CanvasOrder = 190;

    /// <summary>Below the header's counters.</summary>
    private const float Top = 250;

    private readonly Widget panel;

    public StandingNotice(string text)
    {
        panel = Kit.Row(
                Kit.Background("ui/toast"),
                Kit.Image("ui/badge", 56),
                Kit.Text(text, 40).Tinted(Palette.Paper))
            .Spaced(20).Padded(48, 26).Docked(Anchor.Top, 0, Top).Hidden();
        Add(new Canvas(CanvasOrder, panel));
    }

    public bool Shown
    {
        get => panel.Active;
        set => panel.Active = value;
    }
}
