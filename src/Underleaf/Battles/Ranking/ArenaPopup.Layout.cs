/*
 * Lays out the arena popup: the stakes of a battle, the scrolling ranking, the player's own row
 * beneath it and the Battle button. The list starts empty; Init fills itemContainer after the
 * ranking has loaded, and LoadData resets the scroll offset, the hand and the button.
 */
using Underleaf.UiKit;

namespace Underleaf.Battles;

public sealed partial class ArenaPopup
{
    private readonly Stack itemContainer = Kit.Column().Spaced(12);
    /// <summary>
    /// The player has two rows. This one moves within the scrolling list to the player's place,
    /// while yourRank stays below the list and so remains in view at any scroll offset.
    /// </summary>
    private readonly PlayerItem yourRankItem = new(isPlayerRank: true);
    private readonly PlayerItem yourRank = new(isPlayerRank: true);
    private readonly TutorialHand battleTutHand = new TutorialHand().At(140, -10).Hidden();
    private ScrollView scrollRect = null!;
    private TextButton battleBtn = null!;

    protected override Node Build() => Kit.Popup("Arena",
        Kit.CloseButton(HidePopup),
        Kit.Stage(250,
            Kit.Image(Icon.Trophy, 210),
            Stake("Win", $"+{ArenaProperties.TrophiesWon}", Palette.Green).At(-260, 0),
            Stake("Lose", $"-{ArenaProperties.TrophiesLost}", Palette.LightRed).At(260, 0)),
        scrollRect = new ScrollView(itemContainer).Sized(Kit.PopupContentWidth, 640).Named("ranking"),
        yourRank,
        battleBtn = new TextButton("Battle", ButtonStyle.Primary, "icons/swords")
            .OnClick(Battle).Sized(520, 150).With(battleTutHand).Named("arena-battle")).Docked(Anchor.Top, 0, BelowProfile);

    /// <summary>The top of the frame, below the main screen's profile plate with room for the ribbon that stands on it.</summary>
    private const float BelowProfile = 224 + 96;

    private static Stack Stake(string outcome, string trophies, Color color) =>
        Kit.Column(Kit.Text(outcome, 42), Kit.Row(Kit.Text(trophies, 64).Tinted(color), Kit.Image(Icon.Trophy, 64)).Spaced(8))
            .Spaced(0);
}
