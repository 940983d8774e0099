using Underleaf.UiKit;

namespace Underleaf.Shopping;

/// <summary>The look that the shop's cards share: a column on a coloured backing, narrow or wide.</summary>
public class OfferCard : Stack
{
    public const float Wide = 948;
    public const float Narrow = (Wide - 2 * 24) / 3;

    /// <param name="color">One of the <c>ui/offer-*</c> pictures, by its last word.</param>
    public OfferCard(string color, float width, params ReadOnlySpan<Node> content)
        : base(Axis.Vertical, [Kit.Background($"ui/offer-{color}"), .. content]) =>
        this.Spaced(10).Sized(width, null).Padded(24, 24, 24, 30);

    /// <summary>The name of the button that grants a pack, such as <c>get-bundle-1</c>.</summary>
    public static string ButtonName(IAPProductId pack) => "get-" + pack.ToString().Replace('_', '-');

    /// <summary>A pack's picture in a glow.</summary>
    public static Widget Hero(Picture picture, float size) =>
        new Widget(Kit.Image("ui/glow", size * 1.4f), Kit.Image(picture, size)).Sized(size);

    /// <summary>A sticker.</summary>
    public static Widget Tag(Label words) =>
        new Widget(Kit.Background("ui/tag"), words).Sized(null, 76).Padded(52, 0, 26, 4).Turned(5);
}
