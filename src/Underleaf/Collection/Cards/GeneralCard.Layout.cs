using Underleaf.Design;
using Underleaf.UiKit;

namespace Underleaf.Collection;

public partial class GeneralCard
{
    private static readonly Color LockedColor = new(0.5f, 0.5f, 0.5f);
    private static readonly Color LockedPortraitColor = new(0.2f, 0.17f, 0.22f);

    private readonly Label level = Kit.Text();
    private readonly Label cardRewardNum = Kit.Text();
    private readonly Label CP = Kit.PaperText("", 36);
    private readonly Image levelImage = new("ui/disc");
    private readonly Image lockedIcon = new("icons/lock");
    private readonly Image notificationMark = Kit.Image("icons/arrow-up", 72).Hidden();
    private readonly Image appliedOutline = new Image("ui/plate").Tinted(Palette.Gold).Filling(-4, 22, -4, -4).Hidden();
    private readonly TutorialHand tutorialHand = new TutorialHand().Hidden();
    private BugCard face = null!;
    private Widget levelBadge = null!;
    private Bar cardNum = null!;
    private int? shownReward;
    private (int Held, int Level)? shownProgress;

    /// <summary>A dark copy of the frame over the picture. Its alpha says how far the card is in the shade.</summary>
    public Image Shade { get; } = new Image { Color = Color.Hex(0x170F1E), Alpha = 0 }.Filling();

    private void Build(float width)
    {
        face = new BugCard(width: width);
        face.Add(appliedOutline).SiblingIndex = 0;
        face.Add(Shade).SiblingIndex = face.ClassIcon.SiblingIndex;
        var badgeSize = width * 0.26f;
        level.FontSize = Math.Max(36, width * 0.135f);
        cardRewardNum.FontSize = width * 0.21f;
        face.With(
            levelBadge = new Widget(Kit.Image("ui/disc", badgeSize).Tinted(Palette.Ink), levelImage.Sized(badgeSize - 10), level)
                .At(-face.ClassIcon.LocalPosition.X, face.ClassIcon.LocalPosition.Y),
            lockedIcon.Sized(width * 0.36f).At(face.Portrait.LocalPosition),
            cardRewardNum.Docked(Anchor.Right, width * 0.08f, -width * 0.2f),
            tutorialHand);
        cardNum = Kit.Bar(width * 0.9f, 54).With(notificationMark.Docked(Anchor.Left, -18, 4).With(new HeavingUIFx(1.15f)));
        Add(Kit.Column(face, cardNum, CP.Within(width)).Spaced(0));
    }

    private void Dress(BugsEnum bug)
    {
        face.Show(bug);
        Shade.Picture = face.Frame.Picture;
        levelImage.Color = Palette.Of(GameDesign.Bugs.GetBugModel(bug).Rarity);
    }

    private void ShowLevel()
    {
        var isLocked = currentLevel < 0;
        level.Text = Math.Max(currentLevel, 0).ToString();
        face.Frame.Color = isLocked ? LockedColor : Color.White;
        face.Portrait.Color = isLocked ? LockedPortraitColor : Color.White;
        lockedIcon.Active = isLocked;
        Interactable = levelBadge.Active = !isLocked;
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
