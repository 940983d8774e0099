using Underleaf.Design;
using Underleaf.UiKit;

namespace Underleaf.Collection;

public partial class GeneralCard
{
    private static readonly Color LockedColor = new(0.62f, 0.62f, 0.74f);
    private static readonly Color LockedPortraitColor = new(0.24f, 0.22f, 0.32f);

    private readonly Label level = Kit.Text();
    private readonly Label cardRewardNum = Kit.Text();
    private readonly Label CP = Kit.PaperText("", 36);
    private readonly Image levelImage = new("ui/disc");
    private readonly Image lockedIcon = new("icons/lock");
    private readonly Image notificationMark = Kit.Image("icons/arrow-up", 72).Hidden();
    private readonly Image appliedOutline = new Image("ui/plate").Tinted(Palette.Gold).Filling(-4, 22, -4, -4).Hidden();
    private readonly TutorialHand tutorialHand = new TutorialHand().Hidden();
    private Widget levelBadge = null!;
    private Bar cardNum = null!;
    private int? shownReward;
    private (int Held, int Level)? shownProgress;

    /// <summary>A dark copy of the frame over the picture. Its alpha says how far the card is in the shade.</summary>
    public Image Shade { get; } = new Image { Color = Color.Hex(0x170F1E), Alpha = 0 }.Filling();

    /// <summary>The framed picture, without the bar and the numbers under it.</summary>
    public BugCard Face { get; private set; } = null!;

    private void Build(float width)
    {
        Face = new BugCard(width: width);
        Face.Add(appliedOutline).SiblingIndex = 0;
        Face.Add(Shade).SiblingIndex = Face.ClassIcon.SiblingIndex;
        var badgeSize = width * 0.26f;
        level.FontSize = Math.Max(36, width * 0.135f);
        cardRewardNum.FontSize = width * 0.22f;
        Face.With(
            levelBadge = new Widget(Kit.Image("ui/disc", badgeSize).Tinted(Palette.Ink), levelImage.Sized(badgeSize - 10), level)
                .At(-Face.ClassIcon.LocalPosition.X, Face.ClassIcon.LocalPosition.Y),
            lockedIcon.Sized(width * 0.3f).At(Face.Portrait.LocalPosition),
            // At the portrait's lower right, where the hand hides neither the bug's face nor its name.
            tutorialHand.At(width * 0.4f, 0));
        cardNum = Kit.Bar(width * 0.9f, 54).With(notificationMark.Docked(Anchor.Left, -18, 4).With(new HeavingUIFx(1.15f)));
        // The reward sits a little lower, clear of the bar above it.
        Add(Kit.Column(Face, cardNum, CP.Within(width), cardRewardNum.Sized(null, width * 0.26f).At(0, -10)).Spaced(0));
    }

    private void Dress(BugsEnum bug)
    {
        Face.Show(bug);
        Shade.Picture = Face.Frame.Picture;
        levelImage.Color = Palette.Of(GameDesign.Bugs.GetBugModel(bug).Rarity);
    }

    private void ShowLevel()
    {
        var isLocked = currentLevel < 0;
        level.Text = Math.Max(currentLevel, 0).ToString();
        Face.Frame.Color = isLocked ? LockedColor : Color.White;
        Face.Portrait.Color = isLocked ? LockedPortraitColor : Color.White;
        lockedIcon.Active = isLocked;
        Interactable = !isLocked;

        // A prize of a bug not yet owned has no level to show; its place is the new bug's banner.
        levelBadge.Active = !isLocked && (currentLevel > 0 || !IsReward);
        CP.Active = ShowsPower && !IsReward && currentLevel > 0;
        CP.Text = $"CP {GameUtilities.FormatNumber(GameDesign.AntData.GetCP(BugName, currentLevel))}";
    }

    private void ShowHeld(int held)
    {
        if (shownProgress == (held, currentLevel))
        {
            return;
        }

        shownProgress = (held, currentLevel);
        var needed = CardToUpgrade(currentLevel);
        var isMax = BugUpgrade.IsMax(currentLevel);
        cardNum.Label.Text = isMax ? "Max" : $"{held}/{needed}";
        cardNum.Value = isMax ? 1 : (float)held / needed;
        cardNum.Fill.Picture = isMax ? "ui/bar-yellow" : held < needed ? "ui/bar-blue" : "ui/bar-green";
    }

    private void ShowReward(int cards)
    {
        if (shownReward != cards)
        {
            (shownReward, cardRewardNum.Text) = (cards, $"×{cards}");
        }
    }
}
