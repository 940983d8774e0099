/*
 * Displays the gift but pays nothing itself: Claim runs the action passed in, TutorialUI's
 * ClaimTutorialReward, which closes the popup and credits the same constants that are shown here.
 */
using Underleaf.Design;
using Underleaf.UiKit;

namespace Underleaf.Tutorial;

/// <summary>The gift of the second stage: the first bug, and enough to raise it twice.</summary>
public sealed class TutorialRewardPopup(Action claim) : PopupSingleton<TutorialRewardPopup>
{
    public const BugsEnum Bug = BugsEnum.TankerAnt;
    public const int Cards = 11;
    public const int Larvae = 800;

    protected override Node Build() => Kit.Popup(Kit.Ribbon("Your first bug!", "ui/ribbon-gold"),
        Kit.Stage(540, new BugCard(Bug)),
        Kit.PaperText("A guard has come to join your colony"),
        Kit.Row(Kit.Prize("icons/cards", 260).Of(Cards), Kit.Prize(Icon.Larva, 260).Of(Larvae)),
        Kit.Button("Claim", claim).Sized(460, 150).With(new TutorialHand().At(150, -10)).Named("claim"));

    /// <summary>
    /// Nothing to refresh, since the contents are constants set out in Build.
    /// </summary>
    protected override void LoadData() { }
}
