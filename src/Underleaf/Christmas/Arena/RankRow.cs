using Underleaf.UiKit;

namespace Underleaf.Christmas;

/// <summary>A line of the leaderboard: a cup for the first three, the place, the name and the experience.</summary>
public sealed class RankRow : Widget
{
    /// <summary>The most letters of a name that the column shows; a longer one is cut.</summary>
    public const int NameLength = 10;

    public static readonly Color MissingNameColor = new(1, 0.9216f, 0.0157f, 1);

    private static readonly ImmutableArray<string> Places = [.. Enumerable.Range(1, 20).Select(place => place.ToString(System.Globalization.CultureInfo.InvariantCulture))];

    private readonly ImmutableArray<Color> colorsOfRank;
    private readonly ColorBox own = new(Palette.Ally.WithAlpha(0.45f));

    public RankRow(ImmutableArray<Color> colorsOfRank)
    {
        this.colorsOfRank = colorsOfRank;
        this.With(
            own.Filling(),
            Kit.Row(
                new Widget(cupIcon = Kit.Image("icons/trophy", 44), rankText = Kit.Text("", 36)).Sized(60, 56),
                nameText = Kit.Text("", 36).Sized(226, 56),
                scoreText = Kit.Text("", 36).Sized(84, 56)).Spaced(6))
            .Sized(400, 58);
        nameText.Align = Anchor.Left;
        scoreText.Align = Anchor.Right;
    }

    public Image cupIcon { get; }
    public Label rankText { get; }
    public Label nameText { get; }
    public Label scoreText { get; }

    private string? shownName;
    private int? shownScore;

    /// <summary>Called whenever a score changes, so the texts are made again only when what they show has changed.</summary>
    public void SetData(int rankIdx, string? name, int score, bool isOwn = false)
    {
        if (!ReferenceEquals(name, shownName) || shownScore is null)
        {
            var missing = string.IsNullOrEmpty(name);
            nameText.Color = missing ? MissingNameColor : Color.White;
            nameText.Text = missing ? "???" : name!.Length > NameLength ? name[..NameLength] : name;
        }

        if (score != shownScore)
        {
            scoreText.Text = Utils.NumberToKMB(score);
        }

        (shownName, shownScore) = (name, score);
        cupIcon.Active = rankIdx < colorsOfRank.Length;
        if (cupIcon.Active)
        {
            cupIcon.Color = colorsOfRank[rankIdx];
        }

        rankText.Text = rankIdx < Places.Length ? Places[rankIdx] : (rankIdx + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        own.Active = isOwn;
    }
}
