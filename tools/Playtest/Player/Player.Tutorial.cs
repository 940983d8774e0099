using Underleaf.Records;
using Underleaf.UiKit;

namespace Underleaf.Playtest;

public sealed partial class Player
{
    /// <summary>The longest that the tutorial may leave a player without a hand: a whole battle.</summary>
    private const double LongestBattle = 180;

    /// <summary>Far more presses than the tutorial has: one that goes round in circles fails.</summary>
    private const int MostTutorialPresses = 200;

    /// <summary>What a press on the fingertip of each visible hand would reach.</summary>
    public List<Target> PointedAt() =>
        [.. Active<TutorialHand>().Where(hand => hand.Find<Image>()!.IsVisible).Select(UnderFingertip).OfType<Target>()];

    /// <summary>Waits, closing any ad, until a hand points at something that can be pressed.</summary>
    public Target WaitForHand()
    {
        Until(IsHandReady, LongestBattle, $"a hand at tutorial step {NewUserData.Cache.tutorialStep}");
        return PointedAt()[0];

        bool IsHandReady()
        {
            DismissAds();
            return PointedAt().Count > 0;
        }
    }

    /// <summary>Presses whatever the hand points at next, and returns it.</summary>
    public Target FollowHand()
    {
        var target = WaitForHand();
        Tap(target.Point);
        return target;
    }

    /// <summary>Follows the hand until the profile has reached a step.</summary>
    /// <param name="afterPress">Hears of each press once it is made.</param>
    public void PlayTutorial(int untilStep = TutorialSteps.Finished, Action<Target>? afterPress = null)
    {
        for (var presses = 0; NewUserData.Cache.tutorialStep < untilStep; presses++)
        {
            if (presses == MostTutorialPresses)
            {
                throw new PlayException($"The tutorial does not get past step {NewUserData.Cache.tutorialStep}.\n{Look()}");
            }

            var pressed = FollowHand();
            afterPress?.Invoke(pressed);
        }
    }

    private static Target? UnderFingertip(TutorialHand hand)
    {
        var tip = hand.Position;
        Node? reached = Canvas.WidgetAt(tip) switch
        {
            null => Input.ColliderAt(tip),
            var widget => widget.FindInParents<Control>() is { IsUsable: true } control && hand.IsInside(control) ? control : null,
        };
        return reached is null ? null : new Target(reached, tip);
    }
}
