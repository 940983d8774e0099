/*
 * Plays the opening of a chest: one large card rises for each reward in turn, and then a board
 * shows all of them. ShowReward resets the view and starts Reveal, which reuses a single large
 * card for the rise and fills the small cards at the end. The claim button merely hides the
 * widget.
 */
using Underleaf.Design;
using Underleaf.UiKit;

namespace Underleaf.Collection;

/// <summary>
/// Lifts reward cards out of a chest one by one, then lays them out together. It only shows them: it grants nothing.
/// </summary>
public sealed class ChestRewardUI : Widget
{
    public const int Slots = 6;

    private const float BigCardWidth = 440;
    private const float Rise = 500;
    private const float RiseTime = 0.75f;
    private const float StretchTime = 0.15f;
    private const float LookTime = 1;

    private static readonly Vector2 RestingPlace = new(0, 250);
    /// <summary>
    /// Widens the card by 10 units, 450 / 440 or about 1.023 times, for the small bounce on
    /// arrival.
    /// </summary>
    private static readonly Vector2 Stretch = new((BigCardWidth + 10) / BigCardWidth, 1);

    private readonly GachaCard showUpCard = new(BigCardWidth);
    private readonly GachaCard[] cards = [.. Enumerable.Range(0, Slots).Select(_ => new GachaCard(262))];
    private readonly Widget showUpContent;
    private readonly Widget finalContent;

    public ChestRewardUI() => this.Filling().Hidden().With(
        new ColorBox(Palette.Dim).Filling(-Screen.Height).Blocking(),
        showUpContent = new Widget(
            new LightEffect(1200).At(RestingPlace),
            Kit.Image("ui/chest-open", 520).At(0, -450),
            showUpCard),
        finalContent = Kit.Popup("Rewards",
            Kit.Row(cards.AsSpan(..(Slots / 2))).Spaced(18),
            Kit.Row(cards.AsSpan((Slots / 2)..)).Spaced(18),
            Kit.Button("Claim", () => Active = false).Sized(480, 140).Named("claim-chest")));

    /// <param name="rewards">Bugs and their numbers of cards, at most <see cref="Slots"/> of them.</param>
    public void ShowReward(IReadOnlyDictionary<BugsEnum, int> rewards)
    {
        // A reveal still running would move the same large card, so it is stopped before a new one
        // begins.
        StopAllRoutines();
        (Active, showUpContent.Active, finalContent.Active) = (true, true, false);
        Array.ForEach(cards, card => card.Active = false);
        // The rewards are copied into an array here, so later changes to the dictionary do not
        // disturb the reveal.
        StartRoutine(Reveal([.. rewards]));
    }

    private IEnumerator<Wait> Reveal(KeyValuePair<BugsEnum, int>[] rewards)
    {
        foreach (var (bug, amount) in rewards)
        {
            showUpCard.Init(bug, amount);
            // Puts the reused card back at its start, (0, 250 - 500) = (0, -250), invisible and at
            // zero size.
            showUpCard.At(RestingPlace - new Vector2(0, Rise)).Scaled(0).Alpha = 0;
            yield return Wait.For(new Sequence(this)
                .Append(showUpCard.MoveLocalTo(RestingPlace, RiseTime))
                .Join(showUpCard.FadeTo(1, RiseTime))
                .Join(showUpCard.ScaleTo(1, RiseTime))
                .Append(showUpCard.ScaleTo(Stretch, StretchTime))
                .Append(showUpCard.ScaleTo(1, StretchTime)));
            // Each reward takes 0.75 + 0.15 + 0.15 + 1 = 2.05 seconds, so six take about 12.3.
            yield return Wait.Seconds(LookTime);
        }

        (showUpContent.Active, finalContent.Active) = (false, true);
        // Zip stops at the shorter side: with four rewards, the last two cards stay hidden.
        foreach (var (card, (bug, amount)) in cards.Zip(rewards))
        {
            // The card is activated before Init because a reward card starts its count only while
            // active in the scene.
            card.Active = true;
            card.Init(bug, amount);
        }
    }
}
