namespace Underleaf.UiKit;

/// <summary>The bobbing hand. Add it to what is to be pressed: it takes up no room and points at its own position.</summary>
public sealed class TutorialHand : Widget
{
    private const float Bob = 30;

    private readonly Widget finger;
    private Tween? moveTween;

    public TutorialHand()
    {
        Picture hand = "ui/hand";
        this.Sized(0).Docked(Anchor.Center);
        IgnoresPointer = Raised = true;
        finger = Add(new Widget(new Image(hand).At(hand.Bounds.Center)));
    }

    protected override void OnEnable() =>
        moveTween = finger.At(0, -Bob).MoveLocalYTo(0, 1).Eased(Ease.Linear).Looped(Tween.Forever, LoopMode.Yoyo);

    protected override void OnDisable() => moveTween?.Kill();
}
