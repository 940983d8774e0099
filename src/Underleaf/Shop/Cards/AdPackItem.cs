using Underleaf.UiKit;

namespace Underleaf.Shopping;

/// <summary>The card of a pack that an ad pays for, with how many are left today.</summary>
public sealed class AdPackItem : OfferCard
{
    private readonly AdPack pack;
    private readonly Amount amount;
    private readonly TextButton button;
    private readonly Widget mask = Kit.Background("ui/plate").Filling(4).Tinted(Palette.Ink.WithAlpha(0.45f));
    private readonly Widget badge = Kit.Badge();

    /// <param name="name">What the pack holds, as its button and amount are named.</param>
    public AdPackItem(AdPack pack, string name, Picture picture, Picture icon, Action onClick) : base("green", Narrow)
    {
        this.pack = pack;
        amount = Kit.Amount(icon, 46).Named(name);
        button = Kit.AdButton("", onClick).Sized(null, 124).Padded(0, 0, 0, 16).Stretched().Named($"ad-{name}");
        button.Label.FontSize = 42;
        button.Content.Spaced(8).Find<Image>()!.Sized(68);
        this.With(Hero(picture, 200), amount, button, mask, badge);
    }

    public void Show(long value)
    {
        var isAvailable = pack.IsAvailable && value > 0;
        amount.Value = value;
        button.Text = $"{pack.LeftToday}/{AdPack.DailyLimit}";
        button.Interactable = badge.Active = isAvailable;
        mask.Active = !isAvailable;
    }
}
