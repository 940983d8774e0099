/*
 * Draws a ranking row from left to right: medal or rank number, avatar with name, then trophies.
 * Init fills it from a player's record and can be called again on the same row, as happens when
 * the player's record changes. UpdateRankText replaces only the rank, which lets the list number
 * its rows by position.
 */
using Underleaf.Records;
using Underleaf.UiKit;

namespace Underleaf.Battles;

/// <summary>One row of the ranking. The first three places wear medals, and the player's own row is golden.</summary>
public sealed class PlayerItem : Stack
{
    /// <summary>
    /// Indexed by rank - 1, so it needs one colour for each rank that earns a medal in
    /// UpdateRankText.
    /// </summary>
    private static readonly ImmutableArray<Color> PodiumNames = [Color.Hex(0xC9650F), Color.Hex(0x1F5FC4), Color.Hex(0xA82332)];

    private readonly Image rankIMG = Kit.Image(null, 104);
    private readonly Label rankText = Kit.PaperText("", 48).Within(116);

    // Room for the longest name that a player may give, at the smallest size.
    private readonly AvatarPlayer avatarPlayer = new(108, Anchor.Right, Kit.PaperText("", 42).Within(320));
    private readonly Amount trophyNum = Kit.Amount(Icon.Trophy, 42);
    private readonly bool isPlayerRank;

    public PlayerItem(bool isPlayerRank) : base(Axis.Horizontal)
    {
        this.isPlayerRank = isPlayerRank;
        this.Spaced(8).Sized(Kit.PopupContentWidth, 132).Padded(14, 0, 28, 0).With(
            Kit.Background(isPlayerRank ? "ui/inset-gold" : "ui/inset"),
            new Widget(rankIMG, rankText).Sized(120),
            avatarPlayer,
            Kit.Spacer(),
            trophyNum);
    }

    public InfoPlayer infoPlayer { get; private set; } = new();

    /// <summary>The rank that the row shows.</summary>
    public int Rank { get; private set; }

    public PlayerItem Init(InfoPlayer info)
    {
        infoPlayer = info;
        avatarPlayer.Init(info);
        trophyNum.Text = $"{info.trophy}";
        UpdateRankText(info.rank);
        return this;
    }

    public void UpdateRankText(int rank)
    {
        Rank = rank;
        // Guards both the medal picture and the index into PodiumNames: rank 3 reads entry 2, and
        // rank 4 or a rank of 0 reads neither.
        var hasMedal = rank is >= 1 and <= 3;
        rankIMG.Picture = hasMedal ? Picture.Load($"icons/medal-{rank}") : null;
        // Ranks from Unranked upwards share one label, that number with a plus sign.
        rankText.Text = rank >= ArenaRanks.Unranked ? $"{ArenaRanks.Unranked}+" : $"{rank}";
        rankText.Active = !hasMedal;
        avatarPlayer.txtName.Color = hasMedal && !isPlayerRank ? PodiumNames[rank - 1] : Palette.Brown;
    }

    public void FadeIn(float delay)
    {
        // Hidden at once rather than after the delay, so a row that waits its turn is not seen
        // early.
        Alpha = 0;
        this.FadeTo(1, 0.5f).Delayed(delay);
    }
}
