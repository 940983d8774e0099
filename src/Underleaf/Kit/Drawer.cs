/*
 * Slides its content between 0 and Travel inside a clipped widget. IsShowing changes as soon as a
 * slide starts, but after a Hide the widget stays active until the slide ends, so that the
 * movement can be seen.
 */
namespace Underleaf.UiKit;

/// <summary>Content that slides down from behind its own top edge, and back up.</summary>
public sealed class Drawer : Widget
{
    public const float ANIM_TIME = 0.4f;

    private const float Travel = 500;

    private readonly Widget content;
    private Tween? slide;

    public Drawer(Widget content, bool isShowing = false) : base(content)
    {
        (this.content, Clips) = (content, true);
        Active = IsShowing = isShowing;
        content.At(0, isShowing ? 0 : Travel);
    }

    public bool IsShowing { get; private set; }

    public void Show(Action? then = null)
    {
        Active = true;
        Slide(show: true, then);
    }

    public void Hide(Action? then = null) => Slide(show: false, then);

    private void Slide(bool show, Action? then)
    {
        // A repeated request does nothing, and its callback is not run.
        if (IsShowing == show)
        {
            return;
        }

        IsShowing = show;
        // Left running, an interrupted Hide would pull against the new slide and deactivate the
        // drawer at its end.
        slide?.Kill();
        slide = content.MoveLocalYTo(show ? 0 : Travel, ANIM_TIME).Eased(show ? Ease.OutQuad : Ease.InQuad).Then(() =>
        {
            Active = show;
            then?.Invoke();
        });
    }
}
