using Underleaf.Design;

namespace Underleaf.UiKit;

/// <summary>A bug's picture in the frame of its rarity.</summary>
public abstract class BugFrame : Widget
{
    private protected BugFrame(Vector2 size, float portraitSize, Vector2 portraitAt)
    {
        this.Sized(size.X, size.Y);
        Frame = Add(new Image().Filling());
        Portrait = Add(Kit.Image(null, portraitSize).At(portraitAt));
        ClassIcon = Add(Kit.Image(null, size.X * 0.27f));
    }

    public Image Frame { get; }
    public Image Portrait { get; }
    public Image ClassIcon { get; }
    public BugsEnum Bug { get; private set; } = BugsEnum.None;

    /// <summary>Shows a bug, or with <see cref="BugsEnum.None"/> the frame that stands for none.</summary>
    public void Show(BugsEnum bug)
    {
        Bug = bug;
        var row = bug == BugsEnum.None ? null : GameDesign.Bugs.GetBugModel(bug);
        Portrait.Picture = row is null ? null : UIData.BugUISpriteDict[bug];
        Portrait.Scale = row is null ? 1 : UIData.RarityItemScale[(int)row.Rarity];
        ClassIcon.Picture = row is null ? null : Icon.Of(row.Type);
        Dress(row);
    }

    private protected abstract void Dress(BugDataStats? row);
}

/// <summary>A full card: stars, class and name. Face down for no bug.</summary>
public sealed class BugCard : BugFrame
{
    private const float DrawnWidth = 304;

    public BugCard(BugsEnum bug = BugsEnum.None, float width = DrawnWidth)
        : base(new Vector2(DrawnWidth, 444) * width / DrawnWidth, width * 0.74f, new Vector2(0, 26) * width / DrawnWidth)
    {
        var scale = width / DrawnWidth;
        ClassIcon.At(-118 * scale, 152 * scale);

        // The plate spans the frame's inner width, 264, so that a long name keeps as much of its size as it can.
        Caption = Add(Kit.Text("", Math.Max(36 * scale, Kit.SmallestText)).Within(264 * scale).At(0, -159 * scale));
        Show(bug);
    }

    /// <summary>The plate at the foot; it holds the name unless something else is written there.</summary>
    public Label Caption { get; }

    private protected override void Dress(BugDataStats? row) =>
        (Frame.Picture, Caption.Text) = row is null ? ("ui/card-back", "") : (UIData.RarityCardSprite[(int)row.Rarity], row.Name);
}

/// <summary>A small square portrait. Empty for no bug.</summary>
public sealed class BugTile : BugFrame
{
    public BugTile(BugsEnum bug = BugsEnum.None, float size = 160) : base(new(size), size * 0.8f, Vector2.Zero)
    {
        ClassIcon.Docked(Anchor.TopLeft, -6, -6);
        Show(bug);
    }

    private protected override void Dress(BugDataStats? row) =>
        Frame.Picture = row is null ? "ui/tile-empty" : UIData.RarityItemSprite[(int)row.Rarity];
}
