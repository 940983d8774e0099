using Underleaf.UiKit;

namespace Underleaf.Collection;

/// <summary>A popup's cross that the tutorial can lift above its mask and point at.</summary>
internal sealed class GuidedCross : Widget
{
    private readonly TutorialHand hand = new TutorialHand().Hidden();

    public GuidedCross(Action onClick) => this.Filling().With(Kit.CloseButton(onClick).With(hand));

    public void Point(bool point) => hand.Active = point;
}
