/*
 * Shows a pack's picture, name and contents, and grants the pack when its button is pressed. Init
 * has to come first: it keeps the very object that it shows, and Purchase later pays out that same
 * object.
 */
using Underleaf.UiKit;

namespace Underleaf.Shopping;

/// <summary>The card of a pack of several things: a bundle, or the starter pack.</summary>
public sealed class BundleItem : OfferCard
{
    private readonly IAPProductId pack;
    private readonly PackItems items = new(210);
    private PackContents contents = new();

    public BundleItem(IAPProductId pack, string name, Picture picture, string color) : base(color, Wide)
    {
        this.pack = pack;
        this.Spaced(16).With(
            Kit.Row(
                Hero(picture, 210),
                new Label(name, 56) { Outline = Palette.Ink, Align = Anchor.Left }.Growing(),
                Kit.Button("Get", Purchase).Sized(250, 130).Named(ButtonName(pack))).Stretched(),
            items);
    }

    public event Action? Purchased;

    public void Init(PackContents offered) => items.Show(contents = offered);

    private void Purchase()
    {
        Packs.Grant(pack, contents);
        // Raised after the grant, so a listener finds the starter pack's flag already set.
        Purchased?.Invoke();
    }
}
