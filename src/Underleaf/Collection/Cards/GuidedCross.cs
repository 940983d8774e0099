using Underleaf.UiKit;

namespace Underleaf.Collection;

/// <summary>A popup's cross that the tutorial can lift above its mask and point at.</summary>
internal sealed class GuidedCross : Widget
{
    // Mirrored, so that it stays on the screen.
    private readonly TutorialHand hand = new TutorialHand { LocalScale = new(-1, 1) }.Hidden();

    public GuidedCross(Action onClick) => this.Filling().With(Kit.CloseButton(onClick).With(hand));

    public void Point(bool point) => Raised = hand.Active = point;
}
