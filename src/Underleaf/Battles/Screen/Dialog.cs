using Underleaf.UiKit;

namespace Underleaf.Battles;

/// <summary>
/// A panel that belongs to a screen rather than to the popup manager. It starts hidden, and pops up over a dimmed screen
/// whenever it is activated.
/// </summary>
public class Dialog : Widget
{
    private const float AnimTime = 0.2f;

    private readonly ColorBox dimming = new ColorBox(Palette.Dim).Filling(-Screen.Height).Blocking();
    private Tween? animation;

    public Dialog(params ReadOnlySpan<Node> content) => this.Filling().Hidden().With(dimming, Panel.With(content));

    protected Widget Panel { get; } = new();

    /// <summary>Shrinks away and then deactivates itself.</summary>
    public void Dismiss()
    {
        Interactable = false;
        Animate(to: 0).Then(() => Active = false);
    }

    protected override void OnEnable()
    {
        (Interactable, dimming.Alpha, Panel.Scale) = (true, 0, 0);
        Animate(to: 1);
    }

    protected override void OnDisable() => animation?.Kill();

    private Tween Animate(float to)
    {
        animation?.Kill();
        return animation = new Sequence(this).Append(dimming.FadeTo(to, AnimTime)).Join(Panel.ScaleTo(to, AnimTime));
    }
}
