/*
 * Shows three balances out of the cached user record, each inside a button that runs the same
 * openShop. An update of one balance, or enabling the row, redraws all three.
 */
using Underleaf.Records;
using Underleaf.UiKit;

namespace Underleaf.MainScreen;

/// <summary>The balances of rice, weed and gems. Each is a short cut to the shop.</summary>
public sealed class FoodNumber : Stack
{
    private const float CounterWidth = 272;

    private readonly Amount rice = Counter(Icon.Rice);
    private readonly Amount weed = Counter(Icon.Weed);
    private readonly Amount gems = Counter(Icon.Gem);

    public FoodNumber(Action openShop) : base(Axis.Horizontal)
    {
        this.Spaced(22).With(Tappable(rice, "more-rice"), Tappable(weed, "more-weed"), Tappable(gems, "more-gems"));
        this.Listen(EventID.OnRiceUpdate, Redraw);
        this.Listen(EventID.OnWeedUpdate, Redraw);
        this.Listen(EventID.OnGemUpdate, Redraw);

        // The button is 120 high round a counter of 72, so presses just above or below the pill
        // count too.
        Button Tappable(Amount counter, string name) => new Button(counter).Sized(null, 120).Named(name).OnClick(openShop);
    }

    protected override void OnEnable() => Redraw();

    /// <summary>
    /// Padding of 86 and 64 leaves 122 of the 272 for the number, clear of the plus.
    /// </summary>
    private static Amount Counter(Picture icon) =>
        Kit.Counter(icon, CounterWidth).Padded(86, 0, 64, 4).With(new Image("ui/plus").Docked(Anchor.Right, 4));

    private void Redraw()
    {
        var user = NewUserData.Cache;
        (rice.Value, weed.Value, gems.Value) = (user.riceNum, user.weedNum, user.gemNum);
    }
}
