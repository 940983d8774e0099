namespace Underleaf.UiKit;

/// <summary>
/// The bobbing hand. Add it to what is to be pressed: it takes up no room, points at its own position, and lifts the control
/// that it is in above any mask, so that what it points at can always be pressed.
/// </summary>
public sealed class TutorialHand : Widget
{
    private const float Bob = 30;

    /// <summary>How far the hand reaches to the right of and below its fingertip.</summary>
    private static readonly Vector2 Reach = new(150, 200);

    private readonly Widget finger;
    private Tween? moveTween;
    private Control? lifted;

    public TutorialHand()
    {
        Picture hand = "ui/hand";
        this.Sized(0).Docked(Anchor.Center);
        IgnoresPointer = Raised = true;
        finger = Add(new Widget(new Image(hand).At(hand.Bounds.Center)));
    }

    protected override void OnEnable()
    {
        moveTween = finger.At(0, -Bob).MoveLocalYTo(0, 1).Eased(Ease.Linear).Looped(Tween.Forever, LoopMode.Yoyo);
        lifted = FindInParents<Control>();
        lifted?.Raised = true;
    }

    /// <summary>Near the right or bottom edge the hand comes from the other side, so that it is never cut off.</summary>
    protected override void OnLateUpdate()
    {
        var (tip, room) = (Position, Screen.SafeArea);
        LocalScale = new(tip.X + Reach.X > room.Max.X ? -1 : 1, tip.Y - Reach.Y < room.Min.Y ? -1 : 1);
    }

    protected override void OnDisable()
    {
        moveTween?.Kill();
        lifted?.Raised = false;
    }
}
