/*
 * Follows the tutorial's hand to the end, with a shot for each new target. A target equal to the
 * last one followed is pressed again without a shot, so shot numbers count changes of target, not
 * steps.
 */
using Underleaf.Records;

namespace Underleaf.Playtest;

/// <summary>Everything that the tutorial's hand points at, in order.</summary>
public sealed class TutorialPage : IGalleryPage
{
    public void Draw(Gallery gallery)
    {
        var player = new Player();
        player.WaitForLoading();
        Node? last = null;
        for (var shots = 0; NewUserData.Cache.tutorialStep < TutorialSteps.Finished; last = player.FollowHand().Node)
        {
            if (player.WaitForHand() is var target && target.Node != last)
            {
                player.Wait(1);
                gallery.Add($"tutorial-{++shots:00}-step-{NewUserData.Cache.tutorialStep}", player);
            }
        }
    }
}
