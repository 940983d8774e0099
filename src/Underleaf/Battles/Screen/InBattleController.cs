/*
 * Shows the standing of a battle along the top of the screen. SetUI takes the players from
 * AntBattleManager, which must hold both by then, and the counts from its caller. UpgradeScore can
 * then refresh the counts alone, and SetRewarded fills the prize line independently of both.
 */
using Underleaf.UiKit;

namespace Underleaf.Battles;

/// <summary>The head of the battle screen: both players, how many of their bugs still stand, and what a win pays.</summary>
public sealed class InBattleController : Singleton<InBattleController>
{
    /// <summary>
    /// The two portraits mirror each other: the left one has its name on the right and the right
    /// one on the left, so both names face the score in the middle.
    /// </summary>
    private readonly AvatarPlayer avatarP1 = new(176, Anchor.Right, Kit.Text().Within(300).At(4, 56));
    private readonly AvatarPlayer avatarP2 = new(176, Anchor.Left, Kit.Text().Within(300).At(-4, 56));
    private readonly UIBattleScore score = new();
    private readonly Amount txtRice = Kit.Amount(Icon.Rice, 38);
    private readonly Amount txtWeed = Kit.Amount(Icon.Weed, 38);
    private readonly Amount txtGem = Kit.Amount(Icon.Gem, 38);

    public InBattleController() => Add(new Widget(
        new Image("ui/canopy-top").Docked(Anchor.Top, 0, -40),
        avatarP1.Docked(Anchor.TopLeft, Kit.Margin, Kit.Margin),
        avatarP2.Docked(Anchor.TopRight, Kit.Margin, Kit.Margin),
        score.Docked(Anchor.Top, 0, 96),
        Kit.Row(Kit.Background("ui/pill"), Kit.Text("Win", 38).Tinted(Palette.Gold), txtRice, txtWeed, txtGem)
            .Sized(null, 74).Padded(32, 0).Docked(Anchor.Top, 0, 190))
    { IgnoresPointer = true }.Filling());

    public void SetUI(int scoreP1, int scoreP2)
    {
        avatarP1.Init(AntBattleManager.I.infoPlayer);
        avatarP2.Init(AntBattleManager.I.infoOtherPlayer);
        UpgradeScore(scoreP1, scoreP2);
    }

    /// <summary>
    /// The split is derived from the same two counts that are shown, so the two cannot disagree.
    /// </summary>
    public void UpgradeScore(int p1, int p2) => score.SetScore(p1, p2, UIBattleScore.Split(p1, p2));

    /// <summary>
    /// Writes plain numbers, so a prize of zero reads 0 and its icon stays.
    /// </summary>
    public void SetRewarded(Spoils value) =>
        (txtRice.Text, txtWeed.Text, txtGem.Text) = ($"{value.Rice}", $"{value.Weed}", $"{value.Gems}");
}
