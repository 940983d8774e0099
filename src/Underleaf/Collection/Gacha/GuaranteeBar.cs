/*
 * Shows how many picks count towards the next guaranteed bug, as a notched bar beside a tilted
 * mystery card. The constructor builds the parts and draws zero; after that, UpdateGuaranteeSlider
 * sets the text, colours and card at once and slides the bar to the new count. Both routes end in
 * ShowPicks, which keeps the bar and its number in step.
 */
using Underleaf.Design;
using Underleaf.Records;
using Underleaf.UiKit;

namespace Underleaf.Collection;

/// <summary>The picks made towards the next guaranteed bug, in the colours of its rarity.</summary>
public sealed class GuaranteeBar : Widget
{
    private const int Picks = GachaPlan.PicksPerGuarantee;
    private const float BarWidth = 740;
    private const float SlideTime = 0.5f;

    private readonly Label promise = Kit.PaperText("", 38).Within(BarWidth - 40);
    private readonly Bar guaranteeSlider = Kit.Bar(BarWidth, 66);
    private readonly Image bugCardGuaranteeImage = new Image().Sized(100, null);
    private readonly LightEffect lightFx = new(300);
    private Tween? sliding;
    /// <summary>
    /// Starts at a count that cannot occur, so the constructor's ShowPicks(0) sees a change and
    /// writes the first number.
    /// </summary>
    private int shownPicks = -1;

    public GuaranteeBar()
    {
        guaranteeSlider.MaxValue = Picks;
        for (var pick = 1; pick < Picks; pick++)
        {
            var notch = new ColorBox(Palette.Ink.WithAlpha(0.3f)).Sized(3, 48);
            // Offsets run from the bar's centre over 722 units, its width less 18. With ten picks,
            // the first notch would sit at 722 * (0.1 - 0.5) = -288.8.
            guaranteeSlider.Add(notch.At((BarWidth - 18) * ((float)pick / Picks - 0.5f), 0));
        }

        // The notches were added after the label and would otherwise lie over it.
        guaranteeSlider.Label.MoveToFront();
        this.Sized(Kit.PopupContentWidth, null).With(
            Kit.Column(promise, guaranteeSlider).Spaced(8).At(-30, 0),
            new Widget(lightFx, bugCardGuaranteeImage, Kit.Text("?", 68).Tinted(Palette.Gold).At(0, 6))
                .Turned(-9).Docked(Anchor.Right, 14, -12));
        ShowPicks(0);
    }

    public void UpdateGuaranteeSlider(GachaData data)
    {
        var rarity = GachaPlan.NextGuarantee(data);
        var picksLeft = Picks - data.rollCount;
        promise.Text = picksLeft switch
        {
            <= 0 => $"{rarity} bug on the next board!",
            1 => $"{rarity} bug on offer after 1 recruit",
            _ => $"{rarity} bug on offer after {picksLeft} recruits",
        };
        guaranteeSlider.Fill.Picture = rarity == GeneralRarity.Epic ? "ui/bar-purple" : "ui/bar-yellow";
        bugCardGuaranteeImage.Picture = UIData.RarityCardSprite[(int)rarity];
        lightFx.Active = picksLeft <= 0;
        sliding?.Kill();
        // The slide starts from the value on show, so a slide cut short by Kill carries on without
        // a jump. Only this value is clamped; picksLeft may fall below zero, which the text and
        // the light accept.
        sliding = this.TweenTo(() => guaranteeSlider.Value, ShowPicks, Math.Clamp(data.rollCount, 0, Picks), SlideTime);
    }

    private void ShowPicks(float picks)
    {
        guaranteeSlider.Value = picks;
        // The bar moves by fractions, but the text is rewritten only when the rounded count
        // changes, not at each step of the slide.
        var whole = (int)MathF.Round(picks);
        if (whole != shownPicks)
        {
            (shownPicks, guaranteeSlider.Label.Text) = (whole, $"{whole}/{Picks}");
        }
    }
}
