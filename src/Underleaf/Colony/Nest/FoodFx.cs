using Underleaf.UiKit;

namespace Underleaf.Colony;

/// <summary>The amount that floats up from the nest when rice or weed comes in.</summary>
public sealed class FoodFx : PooledObject
{
    public static readonly PoolTemplate<FoodFx> Rice = new(() => new FoodFx(Icon.Rice));
    public static readonly PoolTemplate<FoodFx> Weed = new(() => new FoodFx(Icon.Weed));

    private const float Duration = 1;
    private const float Rise = 4;

    private readonly Label numText = Kit.Text("", 34);
    private readonly WorldUi content;
    private long shown;
    private float age;

    private FoodFx(Picture icon) =>
        content = Add(new WorldUi(WorldOrder.Labels, Kit.Row(Kit.Image(icon, 42), numText).Spaced(4)));

    public void Show(long amount)
    {
        // Most loads are alike, and a busy colony shows dozens a second.
        if (amount != shown)
        {
            (shown, numText.Text) = (amount, "+" + GameUtilities.FormatNumber(amount));
        }

        (age, Alpha) = (0, 0);
    }

    protected override void OnUpdate()
    {
        age += Time.Delta;
        var left = 1 - age / Duration;
        Alpha = 1 - left * left;
        content.At(0, Rise * Alpha);
        if (left <= 0)
        {
            ReturnToPool();
        }
    }
}
