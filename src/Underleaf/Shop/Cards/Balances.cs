/*
 * Shows the player's rice, weed, larvae and gems in a row of counters, read anew from the cached
 * profile in each late update, so no card of the shop has to tell it of a change.
 */
using Underleaf.Records;
using Underleaf.UiKit;

namespace Underleaf.Shopping;

/// <summary>What the player owns, over the shop, which hides the main screen's counters.</summary>
public sealed class Balances : Stack
{
    private readonly Amount rice = Kit.Counter(Icon.Rice, 232);
    private readonly Amount weed = Kit.Counter(Icon.Weed, 232);
    private readonly Amount larvae = Kit.Counter(Icon.Larva, 232);
    private readonly Amount gems = Kit.Counter(Icon.Gem, 232);

    public Balances() : base(Axis.Horizontal) => this.Spaced(8).With(rice, weed, larvae, gems);

    protected override void OnLateUpdate()
    {
        var user = NewUserData.Cache;
        (rice.Value, weed.Value, larvae.Value, gems.Value) = (user.riceNum, user.weedNum, user.larvalNum, user.gemNum);
    }
}
