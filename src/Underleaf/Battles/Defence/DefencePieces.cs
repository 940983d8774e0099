/*
 * Supplies the pieces that show an attack on the player's colony: the two opponents, the food at
 * stake and the prizes for a won defence. Each builds its widgets once and is filled through Show,
 * which may be called again with other data. The two rows read their amounts by position from the
 * arrays of UnderAttackDatas, so the order of those arrays matters.
 */
using Underleaf.Records;
using Underleaf.UiKit;

namespace Underleaf.Battles;

/// <summary>The player and their attacker, face to face in a popup's window.</summary>
public sealed class Matchup : Widget
{
    private readonly AvatarPlayer player1 = new(220, Anchor.Bottom, Kit.Text("", 42).Within(290));
    private readonly AvatarPlayer player2 = new(220, Anchor.Bottom, Kit.Text("", 42).Within(290).Tinted(Palette.LightRed));

    public Matchup(Picture between) => Add(Kit.Stage(370, Kit.Image(between, 230), player1.At(-250, 0), player2.At(250, 0)));

    public void Show(InfoPlayer attacker)
    {
        player1.Init(InfoPlayerDatas.Cache.GetMyInfo());
        player2.Init(attacker);
    }
}

/// <summary>The rice and weed that an attack takes.</summary>
public sealed class PenaltyRow : Stack
{
    private readonly Amount rice;
    private readonly Amount weed;

    /// <param name="look">Makes the amount of an icon.</param>
    public PenaltyRow(Func<Picture, Amount> look) : base(Axis.Horizontal)
    {
        (rice, weed) = (Add(look(Icon.Rice)), Add(look(Icon.Weed)));
        // Set after look has made both amounts, so this red replaces whatever label colour look
        // chose.
        rice.Label.Color = weed.Label.Color = Palette.LightRed;
    }

    /// <summary>
    /// An amount of zero or less is hidden: penalties of 120 and 0 show the rice with a minus sign
    /// and no weed.
    /// </summary>
    public void Show(long ricePenalty, long weedPenalty)
    {
        (rice.Text, rice.Active) = ("-" + GameUtilities.FormatNumber(ricePenalty), ricePenalty > 0);
        (weed.Text, weed.Active) = ("-" + GameUtilities.FormatNumber(weedPenalty), weedPenalty > 0);
    }

    /// <summary>
    /// Rice must come first and weed second; an array with fewer than two entries throws.
    /// </summary>
    public void Show(UnderAttackDatas attack) => Show(attack.arrPenaltyRewards[0], attack.arrPenaltyRewards[1]);
}

/// <summary>The four things that a won defence pays.</summary>
public sealed class DefenceRewardRow : Stack
{
    private const float PrizeWidth = 198;

    private readonly Amount[] prizes = [.. new[] { Icon.Rice, Icon.Weed, Icon.Gem, Icon.Larva }.Select(icon => Kit.Prize(icon, PrizeWidth))];

    public DefenceRewardRow() : base(Axis.Horizontal) => this.Spaced(16).With(prizes);

    public void Show(UnderAttackDatas attack)
    {
        // Zip pairs by position, so the amounts must run rice, weed, gem, larva. It stops at the
        // shorter sequence: with three amounts, the larva prize would keep its earlier value.
        foreach (var (prize, amount) in prizes.Zip(attack.arrWinRewards))
        {
            prize.Value = amount;
        }
    }
}
