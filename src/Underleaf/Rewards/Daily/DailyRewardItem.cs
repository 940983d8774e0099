/*
 * Draws one day's gift as a card and restyles it as the player's progress changes. The constructor
 * settles what depends on the row alone, with a full-width layout for the last day.
 * DailyRewardsPopup then hands its DailyProgress to Setup, which sets each varying part anew and
 * so can run again after a claim.
 */
using Underleaf.Design;
using Underleaf.UiKit;

namespace Underleaf.Rewards;

/// <summary>One day's card in the week of gifts.</summary>
public sealed class DailyRewardItem : Widget
{
    private const float Gap = 24;
    /// <summary>
    /// Three cards and the two gaps between them add up to the popup's content width.
    /// </summary>
    private const float CardWidth = (Kit.PopupContentWidth - 2 * Gap) / 3;

    private readonly DailyRewardsData row;
    private readonly Image face = new Image().Filling();
    private readonly Image currentIcon = new Image("ui/offer-halo").Filling(-14);
    private readonly Image shade = new Image("ui/plate").Filling(5).Tinted(Palette.Ink.WithAlpha(0.4f));
    private readonly Image claimedIcon = Kit.Image("icons/check", 104).Docked(Anchor.Right, -4, -14);
    private readonly RewardItem gift;
    private readonly bool isLast;

    public DailyRewardItem(DailyRewardsData row)
    {
        this.row = row;
        isLast = row == DailyRewardsData.LastValue;
        gift = isLast ? new RewardItem(190, 56).At(220, 4) : new RewardItem(150, 50).At(0, -18);
        this.Sized(isLast ? Kit.PopupContentWidth : CardWidth, 316).Named($"day-{row.day}");
        this.With(currentIcon, face, isLast ? GrandPrize() : Plain(), gift, shade, claimedIcon);
    }

    public void Setup(DailyProgress progress)
    {
        gift.SetupCard(row.reward);
        claimedIcon.Active = row.day <= progress.Claimed;
        currentIcon.Active = row.day == progress.DayOnOffer;
        // A claimed day that is on offer again for an ad stays unshaded under its tick. With day 3
        // claimed today, days 1 and 2 are shaded, while day 3 is ticked and gold.
        shade.Active = claimedIcon.Active && !currentIcon.Active;
        face.Picture = currentIcon.Active ? "ui/offer-gold" : isLast ? "ui/offer-purple" : "ui/offer-blue";
    }

    protected override void OnCreate() =>
        currentIcon.FadeTo(0.5f, 0.5f).Eased(Ease.Linear).Looped(Tween.Forever, LoopMode.Yoyo);

    private Widget Plain() => new Widget(
        Kit.Image("ui/glow", 240).At(0, 6),
        Kit.Text($"Day {row.day}", 42).Docked(Anchor.Top, 0, 18)).Filling();

    private Widget GrandPrize() => new Widget(
        new LightEffect(620) { Alpha = 0.7f }.At(220, 20),
        Kit.Image("ui/chest-open", 290).At(-250, 6),
        Kit.Text($"Day {row.day}", 64).At(-4, 0))
    { Clips = true }.Filling(10, 8, 10, 20);
}
